namespace module.trade;

/// <summary>
/// The outcome of a sale, ship by ship, with the total profit. Closing it shows the orders that the sale completed, or
/// else looks for gifts that the sale triggered.
/// </summary>
public sealed class TradeSellCompletePanel : Panel
{
    private const float CardStep = 340;
    private const int SaleClosedGiftTrigger = 5;

    private TradeSellCompletePanelData data = null!;
    private UIGroup<TradeSellCompletePanelItem> shipG = null!;
    private Label totalTxt = null!;

    public static void Show(TradeSellCompletePanelData data)
    {
        data.resName = nameof(TradeSellCompletePanel);
        InitPanel<TradeSellCompletePanel>(data);
    }

    public override void ClickClose()
    {
        base.ClickClose();
        if (data.sellData.LatticeUpdate.Count > 0)
            TradeIndentCompletePanel.Show(new TradeIndentCompletePanelData { dataList = data.sellData.LatticeUpdate });
        else
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [SaleClosedGiftTrigger]));
    }

    protected override void InitData(PanelData panelData) => data = (TradeSellCompletePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("贸易结算"));
        SetNotice();
        shipG = new UIGroup<TradeSellCompletePanelItem>(Find("bg/shipG/view/content"), new UIGroupLayout { spX = CardStep });
        totalTxt = Find("bg/totalTxt").Require<Label>();
    }

    protected override void OnLive()
    {
        var sale = data.sellData;
        totalTxt.Text = C.c("总利润：") + MoneyData.GetCurrencySprite(MoneyData.SilverID)
            + NumberUtils.GetSimpleNumPro(sale.TotalMargin);
        shipG.SetData([.. sale.ShipList]);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
