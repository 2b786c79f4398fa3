namespace module.trade;

/// <summary>
/// The outcome of a sale, ship by ship, with the total profit. Closing it shows the orders that the sale completed, or
/// else looks for gifts that the sale triggered.
/// </summary>
public sealed class TradeSellCompletePanel : Panel
{
    private const float CardStep = 340;

    /// <summary>The narrowest window, which leaves room about the total.</summary>
    private const float NarrowestWindow = 1000;

    private TradeSellCompletePanelData data = null!;
    private UIGroup<TradeSellCompletePanelItem> shipG = null!;
    private Label totalTxt = null!;
    private NodeRect window = null!;
    private NodeRect shipList = null!;

    /// <summary>The widths of the window and of its list in the view. Cards beyond the list scroll through it.</summary>
    private float windowWidth, shipListWidth;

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
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.GoodsSold]));
    }

    protected override void InitData(PanelData panelData) => data = (TradeSellCompletePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("贸易结算"));
        SetNotice();
        shipG = new UIGroup<TradeSellCompletePanelItem>(Find("bg/shipG/view/content"), new UIGroupLayout { spX = CardStep });
        totalTxt = Find("bg/totalTxt").Require<Label>();
        window = Find("bg").Rect;
        windowWidth = window.Size.X;
        shipList = Find("bg/shipG").Rect;
        shipListWidth = shipList.Size.X;
    }

    protected override void OnLive()
    {
        var sale = data.sellData;
        totalTxt.Text = C.c("总利润：") + MoneyData.GetCurrencySprite(MoneyId.Silver)
            + NumberUtils.GetSimpleNumPro(sale.TotalMargin);
        shipG.SetData([.. sale.ShipList]);
        // Fewer cards than the list holds stand together in its middle, and the window narrows about them.
        var cards = MathF.Min(shipListWidth, sale.ShipList.Count * CardStep);
        shipList.Size = shipList.Size with { X = cards };
        window.Size = window.Size with { X = MathF.Max(NarrowestWindow, windowWidth - shipListWidth + cards) };
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
