namespace module.captain;

/// <summary>
/// The tavern, where captains are bought or won by favour: the shop of the selected tab, or the reveal of a captain
/// just obtained, of which one is shown at a time.
/// </summary>
public sealed class TavernUI : ScenePanel
{
    private const int ShopIdx = 0;
    private const int RevealIdx = 1;

    private TavernUIData data = null!;
    private TavernUIShopV _shopV = null!;
    private TavernUICaptainGetDoneV _getDoneV = null!;

    public static void Show(TavernUIData data)
    {
        data.resName = nameof(TavernUI);
        InitPanel<TavernUI>(data);
    }

    /// <param name="info">The captain to reveal.</param>
    public void ShowView(int idx, object? info = null)
    {
        _shopV.SetActive(idx == ShopIdx);
        _getDoneV.SetActive(idx == RevealIdx);
        if (idx == ShopIdx)
            _shopV.ShowData(data.jumpData);
        else
            _getDoneV.ShowData(info);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (TavernUIData)panelData;

    protected override void InitFace()
    {
        Find("adaptiveBg")!.Add<AdaptiveResolutionNode>().Init(isScale: false, useSelfRate: true);
        SetTitle(C.c("酒馆"));
        _shopV = new TavernUIShopV(nameof(TavernUIShopV), Find("bg/tavernShopT")!, OpenGetCaptainDone);
        _getDoneV = new TavernUICaptainGetDoneV(
            nameof(TavernUICaptainGetDoneV), Find("tavernGetDoneT")!, ClickCloseGetDone);
    }

    protected override void OnLive()
    {
        ShowView(ShopIdx);
        SetVisible(true);
    }

    /// <summary>The shop view stays live in the closed window, which shows it again when it opens: it only stops following the holdings.</summary>
    protected override void OnDead()
    {
        _shopV.StopListening();
        SetVisible(false);
    }

    private void OpenGetCaptainDone(cfg.Captain captain) => ShowView(RevealIdx, captain);

    private void ClickCloseGetDone()
    {
        ShowView(ShopIdx);
        PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.CaptainRecruited]));
    }
}
