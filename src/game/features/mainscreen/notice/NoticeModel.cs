namespace module.main;

/// <summary>The posts of the notice board, fetched afresh for each opening.</summary>
public sealed class NoticeModel : Model
{
    public Down.OpPostUI data = new();

    public void OpenNoticeUI(Action done) => conn.Request<Down.OpPostUI>(CMD.OpPostUI, new Up.OpPostUI(), reply =>
    {
        data = reply;
        done();
    });
}
