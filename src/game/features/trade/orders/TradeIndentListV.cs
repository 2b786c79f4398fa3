/*
 * Pages through cities and shows the order slots of each as cards. OnLive asks for a profit quote,
 * PickCities turns it into the list of pages, and LoadPage asks for one city's slots; ShowSlots
 * then fills the cards, sets the links and makes the board visible. Replies to the quote and to a
 * page are dropped if the board has closed or been given other data. Clicks on a card lead to
 * TradeIndentJumps or the goods pop-up, while a refresh passes a short lock and a cost check
 * before its reply is shown through ShowSlots.
 */
namespace module.trade;

/// <summary>
/// The board of one big city a page: its slots side by side, locked ones with their conditions, open ones with their
/// order and its refresh, and brass links between the slots whose orders one goods serves. It registers no listeners and
/// shows what the last reply said.
/// </summary>
public sealed class TradeIndentListV : ViewPanel
{
    public const int LockedSlotTip = 20903;

    private const float SlotStep = 435;
    private const int PeaceMap = 1;
    private const int RareQuality = 4;
    private const float RefreshLockSeconds = 1;
    private const int ShownLines = 6;

    /// <summary>Numbers with which the board keeps the player from refreshing twice at once.</summary>
    private const sbyte Unlocked = 0;
    private const sbyte Locked = 1;

    /// <summary>
    /// One page for each entry; pages count from 1, so page 1 is entry 0.
    /// </summary>
    public List<int> cityList = [];
    /// <summary>
    /// The slots of the last reply in their order, from which LinksOf takes the places that name
    /// the link lines.
    /// </summary>
    public List<Down.LatticeInfo> latticeList = [];
    public sbyte limitUpdate;

    public UIGroup<TradeOrderExchangeItem> itemList1 = null!;
    private Label cityNameTxt = null!;
    private PageSimpleV pageUi = null!;
    private Node refreshEffectT = null!;
    private Node lineEffectT = null!;
    private Delay delay = null!;

    public TradeIndentListV(Node host)
        : base(nameof(TradeIndentListV), host)
    {
    }

    private TradeIndentListVData ShownData => (TradeIndentListVData)Data!;

    /// <summary>The cities that the board pages through, before any jump or quote narrows them.</summary>
    public static List<int> OrdinaryCities(int currentMapId) => [.. PeaceBigCities()
        .Where(entry => entry.mapId != currentMapId && entry.cityId >= 1)
        .Select(entry => entry.cityId)];

    /// <summary>The pages of the board: the jump's city, else the first city that the cargo sells in, else the others.</summary>
    public static List<int> PickCities(int jumpCityId, int profitCityId, int currentMapId)
    {
        // A jump outranks the quote: jump 7 with profit city 12 gives only city 7, jump 0 gives
        // only city 12, and 0 for both gives the ordinary cities.
        var wanted = jumpCityId >= 1 ? jumpCityId : profitCityId;
        List<int> cities = wanted >= 1
            ? [.. PeaceBigCities().Where(entry => entry.cityId == wanted).Take(1).Select(entry => entry.cityId)]
            : OrdinaryCities(currentMapId);

        // A city that no peace map has as its big city would leave the board without a page.
        return cities.Count > 0 ? cities : OrdinaryCities(currentMapId);
    }

    /// <summary>
    /// The link lines between the open slots whose orders share a goods that the player has unlocked, named by the places of
    /// the two slots, and the slots that they join.
    /// </summary>
    public static (HashSet<string> lines, HashSet<int> linked) LinksOf(IReadOnlyList<Down.LatticeInfo> slots)
    {
        // The first map leads from an order to its slot's id, the second from that id to the
        // slot's place on the board, counted from 1.
        var latticeOfIndent = new Dictionary<int, int>();
        var placeOfLattice = new Dictionary<int, int>();
        var goods = new List<Down.GoodsInfo>();
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Status != OrderSlotStatus.Open)
                continue;

            // If two open slots hold the same order, the first one stands for it.
            latticeOfIndent.TryAdd(slot.IndentId, slot.LatticeId);
            placeOfLattice[slot.LatticeId] = i + 1;
            goods.AddRange(slot.GoodsList);
        }

        var groups = new List<SortedSet<int>>();
        foreach (var entry in goods.Where(entry => entry.Status >= GoodsStatus.Unlocked))
        {
            // The group holds the ids of the open slots on this board whose orders the goods
            // serves; orders elsewhere are filtered out. A set keeps a slot from counting twice.
            var group = new SortedSet<int>(entry.IndentIdList
                .Where(latticeOfIndent.ContainsKey)
                .Select(id => latticeOfIndent[id]));
            // A group of one has nothing to join. The same goods can be listed under each order
            // that it serves, so a group already known is skipped.
            if (group.Count >= 2 && !groups.Any(known => known.SetEquals(group)))
                groups.Add(group);
        }

        var lines = new HashSet<string>();
        var linked = new HashSet<int>();
        foreach (var group in groups)
        {
            foreach (var a in group)
            {
                // Each pair is taken once, the smaller slot id first. If slots 11, 12 and 13 stand
                // at places 1, 2 and 3 and a goods serves the orders of 11 and 13, the line is
                // "1-3".
                foreach (var b in group.Where(b => a < b))
                    lines.Add($"{placeOfLattice[a]}-{placeOfLattice[b]}");

                // These are slot ids and not places, because SetIndentEffect compares them with
                // LatticeId.
                linked.Add(a);
            }
        }

        return (lines, linked);
    }

    protected override void InitFace()
    {
        itemList1 = new UIGroup<TradeOrderExchangeItem>(
            Find("itemList1/view/content")!, new UIGroupLayout { spX = SlotStep }, [ClickSlot, ClickRefresh]);
        cityNameTxt = Find("cityNameTxt/txt")!.Require<Label>();
        pageUi = new PageSimpleV(Find("pageUi")!, LoadPage, LoadPage);
        refreshEffectT = Find("refreshEffectT")!;
        lineEffectT = Find("lineEffectT")!;
        delay = new Delay(bodyNode);
        latticeList = [];
        cityList = [];
    }

    /// <summary>The start: the quote decides which cities the board shows.</summary>
    protected override void OnLive()
    {
        // OnDead clears the timer that would lift the refresh lock, so a lock still held at
        // closing has to be lifted here.
        limitUpdate = Unlocked;
        cityList = [];
        // The data of this showing is remembered so that the callback can tell whether the board
        // has been given other data in the meantime.
        var shown = Data;
        // GoSell sends the same request with needJump 1; here it is 0, because only the list of
        // cities is wanted.
        Proxies.player.SendGetCityProfit(trySale: 0, needJump: 0, quote =>
        {
            if (shown != Data || !isOnLive)
                return;

            // This takes the first city with a margin of at least 1, not the one with the highest;
            // with none, 0 makes PickCities fall back on the ordinary cities.
            var profitCity = quote.CityList.FirstOrDefault(city => city.CityMargin >= 1)?.CityId ?? 0;
            cityList = PickCities(ShownData.jumpCityId, profitCity, Proxies.map.curSceneId);
            pageUi.SetActive(cityList.Count > 1);
            // LoadPage reads an entry of cityList, so it must not be called while the list is
            // empty.
            if (cityList.Count == 0)
                ShowEmpty();
            else
                LoadPage(1);
        });
    }

    /// <summary>The board stays out of sight until the slots of its first city have come.</summary>
    protected override void OnShow()
    {
    }

    protected override void OnDead()
    {
        delay.ClearTimeOut();
        StopEffects();
    }

    /// <summary>
    /// A map without a big city yields 0, which both users of this list leave out by asking for ids
    /// of at least 1.
    /// </summary>
    private static IEnumerable<(int mapId, int cityId)> PeaceBigCities() => MapData.GetMapsByType(PeaceMap)
        .Select(map => (map.Id, MapData.GetBigCityByMapId(map.Id)?.Id ?? 0));

    private void LoadPage(int page)
    {
        var cityId = cityList[page - 1];
        cityNameTxt.Text = (TradeData.GetCityById(cityId)?.Name ?? "") + C.c("城市订单");
        var shown = Data;
        ShownData.pm.GetCityIndentInfo(cityId, reply =>
        {
            if (shown == Data && isOnLive)
                ShowSlots(reply.LatticeList);
        });
        pageUi.UpdatePage(page, Math.Max(1, cityList.Count));
        GuideStepConditionData.AddCondition((GuideStepConditionType.指定订单列表所属城市, cityId, 0), needTrigger: true, triggerType: 0);
    }

    /// <summary>No peace map has a big city to show.</summary>
    private void ShowEmpty()
    {
        cityNameTxt.Text = C.c("暂无城市订单");
        // The slots are emptied before SetIndentEffect runs, so that it finds no links and
        // switches the lines off.
        latticeList = [];
        itemList1.SetData(new List<TradeOrderExchangeItemData>());
        SetIndentEffect();
        // OnShow does nothing on purpose, so the board has to be made visible here, as in
        // ShowSlots.
        SetVisible(true);
    }

    private void ShowSlots(IReadOnlyList<Down.LatticeInfo> slots)
    {
        latticeList = [.. slots];
        var cards = new List<TradeOrderExchangeItemData>();
        foreach (var slot in latticeList)
        {
            // A slot without a configured row is logged and gets no card, while the others are
            // still shown.
            if (TradeData.GetIndentLatticeUnlockById(slot.LatticeId) is not { } row)
            {
                Log.Warning($"订单栏位{slot.LatticeId}没有配置，不显示");
                continue;
            }

            var order = slot.IndentId >= 1 ? TradeData.GetIndentById(slot.IndentId) : null;
            if (slot.Status != OrderSlotStatus.Locked && order is null)
                Log.Warning($"订单{slot.IndentId}没有配置，栏位{slot.LatticeId}不显示");

            // An open slot whose order is unknown is still passed on with a null order, for which
            // TradeIndentInfoItem hides its card.
            cards.Add(new TradeOrderExchangeItemData(slot, row, order));
        }

        itemList1.SetData(cards);
        // The calls are set after SetData, once the cells match the cards, and must follow the
        // order of TradeIndentInfoItem's call constants.
        foreach (var item in itemList1.itemList.Cast<TradeOrderExchangeItem>())
            item.infoCalls = [ClickDetails, ClickGoBuy, ClickGoSell, ClickGoUnlock, ClickGoSynthesize];

        SetIndentEffect();
        SetVisible(true);
    }

    private void SetIndentEffect()
    {
        var (lines, linked) = LinksOf(latticeList);
        // The lines are child nodes named like "1-2" and are matched by that name. The smaller of
        // the two counts keeps the loop within the nodes that exist.
        for (var i = 0; i < Math.Min(ShownLines, lineEffectT.ChildCount); i++)
        {
            var line = lineEffectT.Child(i);
            line.SetActive(lines.Contains(line.Name));
        }

        // Cells without data have no slot to compare, so they are passed over.
        foreach (var item in itemList1.itemList.Cast<TradeOrderExchangeItem>().Where(item => item.data is not null))
            item.SetLinked(linked.Contains(item.Slot.info.LatticeId));
    }

    /// <summary>
    /// ClickDetails expects the inner card, so the slot hands over its infoItem and not itself.
    /// </summary>
    private void ClickSlot(UIGroupItem cell) => ClickDetails(((TradeOrderExchangeItem)cell).infoItem);

    private void ClickRefresh(UIGroupItem cell)
    {
        if (limitUpdate == Locked)
            return;

        limitUpdate = Locked;
        // The lock ends by time and not by the reply: further clicks on any slot's refresh are
        // ignored for one second.
        delay.SetTimeOut(() => limitUpdate = Unlocked, RefreshLockSeconds);
        var item = (TradeOrderExchangeItem)cell;
        // The slot's id is read at the click, so the request names that slot even if the cell is
        // refilled before the player confirms.
        var latticeId = item.Slot.info.LatticeId;
        // Only a cost in coins asks for confirmation first; a free refresh or a cost of another
        // type goes straight on.
        if (item.refreshCost is { Type: cfg.ItemTypeEnum.COIN } cost)
        {
            AlertForSwitch.Show(new AlertForSwitchData(
                string.Format(C.c("是否确认花费{0}刷新订单？"), MoneyData.GetMoneyNumForAlert(cost.Id, cost.Num)),
                "")
            {
                type = GameTempData.jumpTradeIndentUpdateHintType,
                isCenter = true,
                okAction = () => CheckAndRefresh(item, latticeId),
            });
            return;
        }

        CheckAndRefresh(item, latticeId);
    }

    private void CheckAndRefresh(TradeOrderExchangeItem item, int latticeId)
    {
        // The cost check calls this with its useMoneyChange value; without a cost there is nothing
        // to check and 0 is sent.
        void Send(int useMoneyChange) => ShownData.pm.SendRefreshCityIndentInfo(latticeId, 1, useMoneyChange, Refreshed);

        if (item.refreshCost is not null)
            item.updateBtn.CheckCostPassForCallBack(C.c("{0}不足"), Send);
        else
            Send(0);
    }

    private void Refreshed(int latticeId, Down.RefreshLattice reply)
    {
        if (!isOnLive)
            return;

        // The new slots are shown first, so that the card found below and its quality belong to
        // the refreshed order.
        ShowSlots(reply.LatticeList);
        var card = itemList1.itemList.Cast<TradeOrderExchangeItem>()
            .FirstOrDefault(item => item.data is not null && item.Slot.info.LatticeId == latticeId);
        if (card is null)
            return;

        // The bursts are shared by all cards, so one still running is cleared before the node
        // moves to another card.
        StopEffects();
        // Child 0 is the burst for qualities below 4, child 1 the one for 4 and above.
        var burst = refreshEffectT.Child(card.curQ < RareQuality ? 0 : 1);
        refreshEffectT.Position = card.transformList[0].Need("fxAnchor").Position;
        foreach (var emitter in burst.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Play();
    }

    private void StopEffects()
    {
        foreach (var emitter in refreshEffectT.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Stop(clear: true);
    }

    private static void ClickDetails(UIGroupItem cell)
    {
        var record = ((TradeIndentInfoItem)cell).Record;
        if (record.info.Status == OrderSlotStatus.Locked)
        {
            AlertUtil.ShowWarm(LockedSlotTip);
            return;
        }

        // An order without goods also takes this way, not only one with several.
        if (record.info.GoodsList.Count != 1)
        {
            TradeIndentJumpPanel.Show(new TradeIndentJumpPanelData { itemDataSeatInfo = record.info });
            return;
        }

        if (FirstGoods(cell) is { } goods)
            TradeIndentJumps.GoToMarket(goods);
    }

    private static void ClickGoBuy(UIGroupItem cell)
    {
        // Buying needs both the goods and the order, since GoBuy notes the two together; if either
        // is missing the click does nothing.
        if (FirstGoods(cell) is { } goods && ((TradeIndentInfoItem)cell).Record.indentPlot is { } order)
            TradeIndentJumps.GoBuy(goods, order);
    }

    private static void ClickGoSell(UIGroupItem cell) => TradeIndentJumps.GoSell();

    private static void ClickGoUnlock(UIGroupItem cell)
    {
        if (FirstGoods(cell) is { } goods)
            TradeIndentJumps.GoToMarket(goods);
    }

    private static void ClickGoSynthesize(UIGroupItem cell)
    {
        if (FirstGoods(cell) is { } goods)
            TradeIndentJumps.GoSynthesize(goods);
    }

    /// <summary>
    /// Only the first goods is read. That is enough for the action button, which gets its buy,
    /// sell, unlock and compose calls only when the order has exactly one. An empty list or an
    /// unknown id gives null, and the callers then do nothing.
    /// </summary>
    private static cfg.Goods? FirstGoods(UIGroupItem cell) =>
        ((TradeIndentInfoItem)cell).Record.info.GoodsList is [var first, ..] ? TradeData.GetGoodsById(first.GoodsId) : null;
}
