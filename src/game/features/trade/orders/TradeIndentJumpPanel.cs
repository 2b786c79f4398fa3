/*
 * Lists the goods of one order in a pop-up, below the order's card. Show passes the slot to the
 * panel, InitData keeps it, and OnLive looks up the order and the slot's row, shows the card
 * without its button and fills the list from RowsOf. RowsOf gives each goods the kind of its next
 * step, then sorts and numbers the rows. A click in a row comes back through the panel's call list
 * and goes on to TradeIndentJumps.
 */
namespace module.trade;

/// <summary>
/// The goods that an order of several takes, but for those of the order's own city: each with where it is made, what
/// it earns and the way to it, the nearest first.
/// </summary>
public sealed class TradeIndentJumpPanel : Panel
{
    private const float RowStep = 150;
    private const int Rows = 6;
    private const int MoneyType = 1;

    private TradeIndentJumpPanelData data = null!;
    private TradeIndentInfoItem card = null!;
    private UIGroupForLong<TradeIndentJumpPanelItem> list = null!;

    public static void Show(TradeIndentJumpPanelData data)
    {
        // The resource name is taken from the class name, so renaming the class also changes the
        // resource that is asked for.
        data.resName = nameof(TradeIndentJumpPanel);
        InitPanel<TradeIndentJumpPanel>(data);
    }

    /// <summary>The same kinds as on the order card, from a row of the list.</summary>
    public static int GetBtnType(TradeIndentListVInfoVItemData row) => TradeIndentInfoItem.GetBtnType(row.goodInfo, row.plot);

    /// <summary>The nearest way first, and of the same way the best profit.</summary>
    public static int SortGoodList(TradeIndentListVInfoVItemData a, TradeIndentListVInfoVItemData b) =>
        a.btnType != b.btnType ? a.btnType.CompareTo(b.btnType) : b.profit.Num.CompareTo(a.profit.Num);

    /// <summary>The rows of the goods that the slot's order takes from other cities, sorted.</summary>
    /// <param name="fleet">The ships of the trade fleet.</param>
    public static List<TradeIndentListVInfoVItemData> RowsOf(Down.LatticeInfo slot, cfg.Indent order, IReadOnlyList<Down.Ship> fleet)
    {
        // An order whose city is not configured gets 0 here, so goods of any real city stay in the
        // list.
        var cityId = TradeData.GetCityById(order.City)?.Id ?? 0;
        var rows = new List<TradeIndentListVInfoVItemData>();
        foreach (var entry in slot.GoodsList)
        {
            // Goods without configuration are logged and left out, so one unknown id does not cost
            // the player the other rows.
            if (TradeData.GetGoodsById(entry.GoodsId) is not { } goods)
            {
                Log.Warning($"订单的货物{entry.GoodsId}没有配置，不显示");
                continue;
            }

            if (goods.City == cityId)
                continue;

            var row = new TradeIndentListVInfoVItemData
            {
                goodInfo = entry,
                plot = goods,
                profit = new Down.IdNumType { Type = MoneyType, Id = MoneyId.Silver, Num = entry.ActualProfit },
                indent = order,
            };
            // The kind must be set before the sort below, which compares it first.
            row.btnType = TradeIndentInfoItem.GetBtnType(entry, goods, fleet);
            rows.Add(row);
        }

        // Rows of kind 2 with profit 500, kind 1 with 10 and kind 1 with 90 end as 1/90, 1/10,
        // 2/500. The sort is not stable, so rows equal in both may come in either order.
        rows.Sort(SortGoodList);
        // The places are given only now, because each row shades itself by its final position.
        for (var i = 0; i < rows.Count; i++)
            rows[i].idx = i;

        return rows;
    }

    protected override void InitData(PanelData panelData) => data = (TradeIndentJumpPanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("订单货物"));
        card = TradeIndentInfoItem.Over(Find("bg/item"), null);
        GetChild<Self_Txt_UI>("bg/head/goodsTxt").Text = C.c("收购货物");
        GetChild<Self_Txt_UI>("bg/head/cityTxt").Text = C.c("产地");
        GetChild<Self_Txt_UI>("bg/head/profitTxt").Text = C.c("利润");
        // The handlers must stand in the order of TradeIndentJumpPanelItem's call constants: buy,
        // unlock, compose, sell.
        list = new UIGroupForLong<TradeIndentJumpPanelItem>(
            Find("bg/itemList"),
            new UIGroupLayout { spY = -RowStep, columnNum = 1, limitNum = Rows },
            [ClickBuy, ClickUnlock, ClickSynthesize, ClickSell]);
    }

    protected override void OnLive()
    {
        // The content is filled before the panel is made visible.
        OpenInfoV();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void OpenInfoV()
    {
        var slot = data.itemDataSeatInfo;
        var order = TradeData.GetIndentById(slot.IndentId);
        var row = TradeData.GetIndentLatticeUnlockById(slot.LatticeId);
        if (order is null || row is null)
        {
            Log.Warning($"订单{slot.IndentId}或栏位{slot.LatticeId}没有配置");
            // An empty list replaces any rows left from a slot shown earlier.
            list.SetData(new List<TradeIndentListVInfoVItemData>());
            return;
        }

        card.Show(new TradeIndentInfoItemData { info = slot, indentPlot = order, indentLatticeUnlockPlot = row, btnShowType = 1 });
        // The fleet is gathered into a list once, because RowsOf walks through it again for each
        // goods.
        list.SetData(RowsOf(slot, order, [.. Proxies.ship.GetFleetShipList(ShipType.trede).Select(vo => vo.ship)]));
    }

    private static TradeIndentListVInfoVItemData RowOf(UIGroupItem cell) => (TradeIndentListVInfoVItemData)cell.data!;

    private static void ClickBuy(UIGroupItem cell) => TradeIndentJumps.GoBuy(RowOf(cell).plot, RowOf(cell).indent);

    /// <summary>
    /// Unlocking leads to the same market as buying, but does not note the goods and the order for
    /// the trade guidance.
    /// </summary>
    private static void ClickUnlock(UIGroupItem cell) => TradeIndentJumps.GoToMarket(RowOf(cell).plot);

    private static void ClickSynthesize(UIGroupItem cell) => TradeIndentJumps.GoSynthesize(RowOf(cell).plot);

    /// <summary>
    /// The row is not used, since the best city is asked for the cargo and not for the goods of
    /// this row.
    /// </summary>
    private static void ClickSell(UIGroupItem cell) => TradeIndentJumps.GoSell();
}
