namespace module.story;

/// <summary>The rank centre's requests, with the board that the server sent last.</summary>
public sealed class RankCenterModel : Model
{
    /// <summary>The last board; a like changes its count of likes given. Null until the first.</summary>
    public Down.RankingUI? data;

    public void GetRankInfoUI(int rankType, Action done) =>
        conn.Request<Down.RankingUI>(CMD.RankingUI, new Up.RankingUI { RankingId = rankType }, reply =>
        {
            data = reply;
            done();
        });

    /// <summary>Likes an entry of the board shown; what liking gives floats up, with no pop-up.</summary>
    public void SendClickLike(int rankType, string roleId, Action done)
    {
        var request = new Up.RankingLike { RankingId = rankType, PeerId = roleId };
        conn.Request<Down.RankingLike>(CMD.RankingLike, request, reply =>
        {
            Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply));
            data?.LikeNum = reply.LikeNum;
            done();
        });
    }
}
