namespace managers;

/// <summary>Sends the requests of the furnace and applies their replies.</summary>
public sealed class EquipModel : Model
{
    private const int Decomposed = 1;

    /// <summary>Breaks so many pieces of a ship material down into other goods.</summary>
    public void SendItemDecompose(ulong snId, int num, Action<AwardVo>? done) =>
        conn.Request<Down.ItemDecompose>(CMD.ItemDecompose, new Up.ItemDecompose { ItemId = snId, Num = num }, reply =>
        {
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            done?.Invoke(award);
            if (reply.Result == Decomposed)
                AlertUtil.ShowHint(C.c("分解成功"));
        });
}
