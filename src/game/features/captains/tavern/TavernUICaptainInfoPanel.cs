/*
 * Shows one captain and passes an agreed purchase or recruit back to the opener through callBuy;
 * it sends no request itself. OnLive decides from the obtained count and canGet whether the button
 * appears. A click then runs through the confirmation in ClickGet, the cost check in GetOk where
 * there is a price, and CheckDone, which closes the panel and invokes the callback.
 */
namespace module.captain;

/// <summary>
/// A captain of the tavern: picture, figures at the base level, how often they have been recruited, and the button
/// that buys or recruits them after a confirmation.
/// </summary>
public sealed class TavernUICaptainInfoPanel : Panel
{
    private const int LacksMoney = 10213;

    private TavernUICaptainInfoPanelData data = null!;
    private CaptainInfoV _infoV = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI getNumTxt = null!;
    private Self_Txt_UI limitTxt = null!;
    private Self_Image bodyImg = null!;
    private MButton btn = null!;

    public static void Show(TavernUICaptainInfoPanelData data)
    {
        data.resName = nameof(TavernUICaptainInfoPanel);
        InitPanel<TavernUICaptainInfoPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = (TavernUICaptainInfoPanelData)panelData;

    protected override void InitFace()
    {
        _infoV = new CaptainInfoV(Find("infoV/view/content"));
        nameBg = GetChild<Self_Image>("figure/nameBg");
        nameTxt = GetChild<Self_Txt_UI>("figure/nameTxt");
        bodyImg = GetChild<Self_Image>("figure/mask/body");
        getNumTxt = GetChild<Self_Txt_UI>("getNumTxt");
        limitTxt = GetChild<Self_Txt_UI>("limitTxt");
        limitTxt.Text = C.c("招募次数已达上限，无需继续招募");
        btn = new MButton(Find("btn"), C.c("招募"), ClickGet, useSpacing: true);
        btn.xbtn.SetSoundClick2();
    }

    protected override void OnLive()
    {
        var captain = data.captainPlot;
        _infoV.ShowData(captain, 0);
        nameTxt.Text = ProcessUtil.GetName(captain, needColor: false);
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(captain.Quality));
        bodyImg.ShowFace(captain.Half);
        // A captain without a record counts as obtained 0 times.
        var got = Proxies.captain.GetCaptainVoByConfigId(captain.Id)?.captain.ObtainNum ?? 0;
        getNumTxt.Text = C.c("已招募次数：") + TextStyleUtil.SetColor($"{got}", TextStyleUtil.Red);
        // A Maxget of 0 still allows one recruit: with 0 obtained the limit is not reached, with 1
        // it is.
        var isFull = got >= Math.Max(1, captain.Maxget);
        limitTxt.Node.SetActive(isFull);
        // Showing a cost shows the button too, so a cost is shown only where the button is offered.
        var offered = !isFull && data.canGet == 1;
        btn.SetActive(offered);
        // An offered recruit has no price, so its button's icon data is cleared instead of set.
        if (offered && data.price is { } price)
            btn.SetData(price, useCheckSelf: false);
        else if (offered)
            btn.ClearIconData();

        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>A recruit costs nothing, so it is confirmed without a price.</summary>
    private void ClickGet()
    {
        var text = data.price is { } price
            ? string.Format(C.c("是否花费{0}招募该船长？"), MoneyData.GetMoneyNumForAlert(price.Id, price.Num))
            : C.c("是否招募该船长？");
        var alert = new AlertUIData(text, "") { isCenter = true };
        alert.SetAction(GetOk);
        AlertUI.Show(alert);
    }

    /// <summary>
    /// Without a price there is nothing to check, and 0 tells the callback that no exchange was
    /// agreed. With one, the button, given its price in OnLive, checks the cost and hands CheckDone
    /// the exchange value.
    /// </summary>
    private void GetOk()
    {
        if (data.price is null)
            CheckDone(0);
        else
            btn.CheckCostPassForCallBack(LacksMoney, CheckDone);
    }

    private void CheckDone(int exchange)
    {
        // Both values are read before the panel closes, so the callback does not depend on what
        // data holds after ClickClose. With no callback the panel just closes.
        var (callBuy, goodsId) = (data.callBuy, data.goodsId);
        ClickClose();
        callBuy?.Invoke(goodsId, exchange);
    }
}
