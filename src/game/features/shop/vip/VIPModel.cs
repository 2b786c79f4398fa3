namespace module.shop;

/// <summary>Asks for the player's VIP score, level and reward states, and claims a level's reward.</summary>
public sealed class VIPModel : Model
{
    /// <summary>The last VIP state.</summary>
    public Down.VipUI data = new();

    public void GetVipUI(Action done) => conn.Request<Down.VipUI>(CMD.VipUI, new Up.VipUI(), reply =>
    {
        data = reply;
        Proxies.player.vo.VipLevel = reply.VipLevel;
        done();
    });

    public void GetVipReward(int vipId, Action done) =>
        conn.Request<Down.ClaimVipReward>(CMD.ClaimVipReward, new Up.ClaimVipReward { VipLevel = vipId }, reply =>
        {
            if (data.VipStatusList.FirstOrDefault(entry => entry.Id == reply.VipLevel) is { } entry)
                entry.Num = reply.Status;

            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award });
            done();
        });
}
