namespace module.trade;

/// <summary>The market of the city where the fleet lies: buys goods into the holds and sells the cargo.</summary>
public sealed class TradeMarketUI : ScenePanel
{
    private const float GoodsStep = 340;
    private const float CabinStep = 170;
    private TradeMarketUIData data = null!;
    private Label cityTxt = null!;
    private XButton actionBtn = null!;
    private UIGroup<TradeMarketItem> goodsG = null!;
    private NodeRect goodsList = null!;

    /// <summary>The width of the list of goods in the view, and of one card. Cards beyond the list scroll through it.</summary>
    private float goodsListWidth, cardWidth;
    private UIGroup<TradeIconItem> cabinG = null!;
    private List<TradeMarketItemData> goodsDataList = [];

    /// <summary>Asks for the market, and opens the screen once it has come.</summary>
    public static void Show(TradeMarketUIData data)
    {
        data.pm = new TradeModel();
        data.pm.OpenCityMarket(data.cityId, market =>
        {
            data.marketData = market;
            data.resName = nameof(TradeMarketUI);
            InitPanel<TradeMarketUI>(data);
        });
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (TradeMarketUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("市场"));
        Find("bg/hold/caption").Require<Label>().Text = C.c("船舱：");
        cityTxt = Find("bg/cityTxt/txt").Require<Label>();
        goodsG = new UIGroup<TradeMarketItem>(
            Find("bg/goodsG/view/content"),
            new UIGroupLayout { spX = GoodsStep },
            [ClickGoodUp, ClickGoodUnlock, ClickBuy]);
        goodsList = Find("bg/goodsG").Rect;
        goodsListWidth = goodsList.Size.X;
        cardWidth = Find("bg/goodsG/view/content/items/item").Rect.Size.X;
        cabinG = new UIGroup<TradeIconItem>(Find("bg/hold/cabinG"), new UIGroupLayout { spX = CabinStep }, null);
        actionBtn = new XButton(Find("bg/hold/actionBtn"));
        _ = new InfoButton(Find("bg/infoBtn"), InfoContentType.市场, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        cityTxt.Text = TradeData.GetCityById(data.cityId)?.Name ?? "";
        SetGoodsList();
        SetShipCabin();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void SetGoodsList()
    {
        goodsDataList = [];
        foreach (var info in data.marketData.GoodsList)
        {
            if (TradeData.GetGoodsById(info.GoodsId) is not { } goods)
            {
                Log.Warning($"市场的货物{info.GoodsId}没有配置，不显示");
                continue;
            }

            var bonus = info.IndentIdList.Where(id => id >= 1).Sum(OrderBonusOf);
            goodsDataList.Add(new TradeMarketItemData(info, goods, bonus));
            GuideStepConditionData.AddCondition(
                (GuideStepConditionType.货物是否解锁, info.GoodsId, info.Status), needTrigger: false, triggerType: 0);
        }

        goodsDataList.Sort((a, b) => a.goodPlot.Sort.CompareTo(b.goodPlot.Sort));
        goodsG.SetData(goodsDataList);
        // A city of few goods has them stand together in the middle.
        var cards = goodsDataList.Count * GoodsStep - (GoodsStep - cardWidth);
        goodsList.Size = goodsList.Size with { X = Math.Clamp(cards, cardWidth, goodsListWidth) };
    }

    /// <summary>The bonus of an order on the goods that it takes; an order without a row adds nothing.</summary>
    private static int OrderBonusOf(int indentId)
    {
        if (TradeData.GetIndentById(indentId) is { } order)
            return order.Profitadd;

        Log.Warning($"订单{indentId}没有配置，不计入订单加成");
        return 0;
    }

    /// <summary>The holds, and the bottom button that follows from them and the city.</summary>
    private void SetShipCabin()
    {
        var fleet = Proxies.ship.GetFleetShipList(ShipType.trede);
        cabinG.SetData(fleet);
        actionBtn.clickHandler = null;
        if (fleet.All(vo => vo.ship.GoodsNum < 1))
            SetAction("查看订单", ClickJumpIndent);
        else if (SellsHere(fleet))
            SetAction("立即出售", ClickSale);
        else
            SetAction("前往出售", ClickGoSale);
    }

    /// <summary>
    /// Whether the city where the fleet lies takes some of the cargo, as the server's sale asks: a big city, and goods
    /// that it does not make. The label and the action both follow from it, so "立即出售" sells.
    /// </summary>
    private static bool SellsHere(IEnumerable<ShipVo> fleet) =>
        MapData.GetCityById(Proxies.map.curCityId) is { Type: CityType.BigCity } city
        && fleet.Any(vo => vo.ship.GoodsNum >= 1 && TradeData.GetGoodsById(vo.ship.GoodsId) is { } goods && goods.City != city.Id);

    private void SetAction(string label, Action action)
    {
        actionBtn.SetBtnLabel(C.c(label));
        actionBtn.clickHandler = action;
    }

    private void ClickBuy(UIGroupItem cell)
    {
        var item = (TradeMarketItemData)cell.data!;
        data.pm.SendBuyGoods(item.goodInfo.GoodsId, item.goodPlot, SetShipCabin);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_买入货物);
    }

    private void ClickGoodUnlock(UIGroupItem cell) => TradeGoodsOperationPanel.Show(new TradeGoodsOperationPanelData
    {
        type = TradeGoodsOperationPanelData.Unlock,
        goodsPlot = ((TradeMarketItemData)cell.data!).goodPlot,
        done = ToGoodsUnlock,
    });

    private void ClickGoodUp(UIGroupItem cell) => TradeGoodsOperationPanel.Show(new TradeGoodsOperationPanelData
    {
        type = TradeGoodsOperationPanelData.Upgrade,
        goodsPlot = ((TradeMarketItemData)cell.data!).goodPlot,
        done = ToGoodsUp,
    });

    private void ToGoodsUnlock(cfg.Goods goods) => data.pm.SendUnlockGoods(goods, ToGetCityMarketData);

    private void ToGoodsUp(cfg.Goods goods) => data.pm.SendUpgradeGoods(goods, () =>
    {
        ToGetCityMarketData();
        SynCompleteDonePanel.Show(new SynCompleteDonePanelData { type = SynCompleteDonePanelData.GoodsLevelUp, goodsPlot = goods });
    });

    private void ClickSale() => data.pm.SendSellGoods(sale =>
    {
        ToGetCityMarketData();
        if (sale is null)
        {
            Proxies.player.SendGetCityProfit(trySale: 1, needJump: 1);
            return;
        }

        TradeSellCompletePanel.Show(new TradeSellCompletePanelData { sellData = sale });
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_卖出货物);
    });

    private static void ClickGoSale() => Proxies.player.SendGetCityProfit(trySale: 0, needJump: 1);

    private static void ClickJumpIndent() => JumpUtil.StartJump(new JumpToData(JumpType.订单));

    private void ToGetCityMarketData() => data.pm.OpenCityMarket(data.cityId, market =>
    {
        data.marketData = market;
        OnLive();
    });
}
