namespace module.activities;

/// <summary>The time-limited rankings of one opening of their screen, and the marks of the tabs that were opened.</summary>
public sealed class OpRankActivityModel : Model
{
    /// <summary>The rankings of the last reply, by their order.</summary>
    public List<Down.IapRankActInfo> dataList = [];

    public void GetUI(Action done) =>
        conn.Request<Down.IapRankRewardUI>(CMD.IapRankRewardUI, new Up.IapRankRewardUI(), reply =>
        {
            dataList = [.. reply.ActList];
            dataList.Sort(Sort);
            done();
        });

    /// <summary>By order, the smaller first; rankings of equal order come in no fixed order.</summary>
    public static int Sort(Down.IapRankActInfo i1, Down.IapRankActInfo i2) => i1.Order.CompareTo(i2.Order);

    /// <summary>Tells the server that a ranking's tab has been opened; a reply of 0 changes nothing.</summary>
    public void SetTitleBtn(int actId, int actType, Action? callBack)
    {
        var request = new Up.ClickRankRewardLabel { ActId = actId, ActType = actType };
        conn.Request<Down.ClickRankRewardLabel>(CMD.ClickRankRewardLabel, request, reply =>
        {
            if (reply.Result == ReplyResult.Refused)
                return;

            foreach (var activity in dataList.Where(activity => activity.ActId == actId && activity.ActCate == actType))
                activity.Clicked = SeenMark.Seen;

            callBack?.Invoke();
        });
    }
}
