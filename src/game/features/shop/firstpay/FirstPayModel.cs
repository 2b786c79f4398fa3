namespace module.shop;

/// <summary>The requests of the first-recharge pop-up. It keeps only the last state that the server sent.</summary>
public sealed class FirstPayModel : Model
{
    /// <summary>The last reply; empty until the first.</summary>
    public Down.IapFirstRechargeUI data = new();

    public void GetFirstPayUI(Action done) =>
        conn.Request<Down.IapFirstRechargeUI>(CMD.IapFirstRechargeUI, new Up.IapFirstRechargeUI(), reply =>
        {
            data = reply;
            done();
        });

    /// <summary>Claims the reward. The entry on the main screen goes, and the pop-up closes before the gains show.</summary>
    public void GetFirstPayAward(int id, Action done) =>
        conn.Request<Down.ClaimFstRecReward>(CMD.ClaimFstRecReward, new Up.ClaimFstRecReward { Id = id }, reply =>
        {
            Proxies.player.vo.FstRechargeReward = 0;
            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            Proxies.pay.DispatchEvent(PayEvent.AnyOpDynamicFuncChange);
            done();
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("领取成功") });
        });
}
