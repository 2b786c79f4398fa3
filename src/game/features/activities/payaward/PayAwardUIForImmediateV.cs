using System.Globalization;

namespace module.activities;

/// <summary>
/// A payback: the share of every recharge that comes back in a currency, what was recharged, and "立即领取" for what
/// is due; with nothing due, the hint that any recharge earns some.
/// </summary>
public sealed class PayAwardUIForImmediateV : ViewPanel
{
    private readonly Action<int, int, int, int> clickGetReward;
    private Self_Image faceImg = null!;
    private Self_Image moneyFace = null!;
    private Self_Txt_UI rateTxt = null!;
    private Self_Txt_UI curPayNumTxt = null!;
    private Self_Txt_UI getAwardHintTxt = null!;
    private MButton getBtn = null!;
    private XButton jumpBtn = null!;

    /// <param name="clickGetReward">Claims: activity, amount recharged, category, 0.</param>
    public PayAwardUIForImmediateV(string bodyResName, Node host, Action<int, int, int, int> clickGetReward)
        : base(bodyResName, host) => this.clickGetReward = clickGetReward;

    /// <summary>The share as a percentage, rounded up to one decimal and without trailing zeros: 1234 is "12.4".</summary>
    public static string RateOf(int odds) =>
        NumberUtils.ToOnePointPerCeil(odds, WireShare.Whole).ToString("0.#", CultureInfo.InvariantCulture);

    protected override void InitFace()
    {
        faceImg = GetChild<Self_Image>("mask/face");
        rateTxt = GetChild<Self_Txt_UI>("rateTxt");
        GetChild<Self_Txt_UI>("txt1").Text = C.c("已充值");
        GetChild<Self_Txt_UI>("getBtn/txt2").Text = C.c("可领取");
        curPayNumTxt = GetChild<Self_Txt_UI>("curPayNumTxt");
        getAwardHintTxt = GetChild<Self_Txt_UI>("getAwardHintTxt");
        getAwardHintTxt.Text = C.c("充值任意金额即可领取奖励");
        getBtn = new MButton(bodyNode.Need("getBtn"), C.c("立即领取"), ClickGetAward, bodyNode.Need("getBtn/getGold"));
        jumpBtn = new XButton(bodyNode.Need("jumpBtn"), C.c("前往充值"), ClickJump);
        jumpBtn.SetSoundClick2();
        moneyFace = GetChild<Self_Image>("moneyFace");
        GetChild<Self_Txt_UI>("title").Text = C.c("充值立即奖励");
    }

    protected override void OnLive()
    {
        if (Data is not Down.IapRechActInfo act)
            return;

        var ratio = act.RwdRatio ?? new Down.IapRechRwdRatio();
        AABUtils.ShowRes(moneyFace, MoneyData.GetMoneyData(ratio.MoneyId)?.Icon ?? "");
        AABUtils.ShowResReName(faceImg, act.Pic);
        rateTxt.Text = "×" + RateOf(ratio.Odds) + "%";
        curPayNumTxt.Text = PayProxy.GetPriceCentForGoldNum(act.RechargeNum) + C.c("元");
        var isDue = act.RwdValue >= 1;
        getBtn.SetActive(isDue);
        getAwardHintTxt.Node.SetActive(!isDue);
        if (!isDue)
            return;

        var due = new Down.IdNumType { Type = (int)cfg.ItemTypeEnum.COIN, Id = ratio.MoneyId, Num = act.RwdValue };
        getBtn.SetData(due, useCheckSelf: false);
    }

    private void ClickGetAward()
    {
        if (Data is Down.IapRechActInfo act)
            clickGetReward(act.ActId, act.RechargeNum, act.ActCate, 0);
    }

    private void ClickJump() => JumpUtil.StartJump(new JumpToData(JumpType.金币商城, 0, 0, 0));
}
