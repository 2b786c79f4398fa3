/*
 * Lists goods cards by trade map, one tab per map, beside the details of the chosen card. Show
 * asks the server before the panel opens; OnLive then selects a tab, SetCardItemTab fills the list
 * and picks a card, and SelectCard fills the content view. Jumps to a card and steps back run that
 * same chain, steered by data.jumpCardId, while isAutoJump and the stack keep the way back.
 */
namespace module.trade;

/// <summary>
/// The goods cards of every trade sea: what composing one costs, whether it may be composed and, if not, the conditions
/// that unlock it, which may lead to other cards and back.
/// </summary>
public sealed class TradeCardSynUI : ScenePanel
{
    public const int LacksItemsForCompose = 10103;
    public const int LacksMoneyForCompose = 10204;

    private const float TabStep = 90;
    private const float CardStep = 110;
    private const int CardCells = 10;
    private const int TradeMap = 1;

    private TradeCardSynUIData data = null!;
    private TabGroupPro<TabGroupItemRed> tabG = null!;
    private TabGroupForLong<TradeCardTabItem> cardList = null!;
    private TradeCardContentV _contentV = null!;
    /// <summary>
    /// The cards of the open tab only, in list order, so that cardList.selectIdx can index them.
    /// </summary>
    private List<TradeCardData> cards = [];
    /// <summary>
    /// Set just before a jump or a step back selects its tab, so that SelectCard can tell it from a
    /// pick by hand and keep the stack.
    /// </summary>
    private bool isAutoJump;
    private readonly Stack<int> jumpToGoodIdList = new();
    private List<int> mapIdList = [];

    /// <summary>Asks which cards may be composed, and opens the screen once the answer has come.</summary>
    public static void Show(TradeCardSynUIData data)
    {
        data.pm = new TradeModel();
        data.pm.GetTradeCardListUnlock(reply =>
        {
            // Must be filled before the panel opens, since building the cards and the red dots
            // reads it.
            data.unlockIdList = reply.GoodsCardList;
            data.resName = nameof(TradeCardSynUI);
            InitPanel<TradeCardSynUI>(data);
        });
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = (TradeCardSynUIData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("货物卡"));
        tabG = new TabGroupPro<TabGroupItemRed>(
            Find("bg/tabG/view/content"), new TabUIGroupLayout { spY = -TabStep }, SelectTab, SoundType.SFX_点击标签1);
        cardList = new TabGroupForLong<TradeCardTabItem>(
            Find("bg/cardList"),
            new UIGroupLayout { spY = -CardStep, columnNum = 1, limitNum = CardCells },
            SelectCard,
            sound: SoundType.SFX_点击标签2);
        _contentV = new TradeCardContentV(Find("bg/contentV"), ClickCallSyn, ClickJumpCard, ClickBack);
    }

    protected override void OnLive()
    {
        var maps = MapData.GetMapsByType(TradeMap);
        // Runs parallel to the tab names: tab i shows mapIdList[i].
        mapIdList = [.. maps.Select(map => map.Id)];
        // The trail is reset before the tab is selected, because that selection ends in
        // SelectCard, which reads both.
        isAutoJump = false;
        jumpToGoodIdList.Clear();
        tabG.SetData([.. maps.Select(map => map.Name)]);
        tabG.Select(GetJumpTabIdx(), must: true, backAction: true);
        tabG.SetBtnSound(SoundType.SFX_点击标签1);
        SetVisible(true);
        SetRed();
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The tab of the card or map asked for, else the one selected now.</summary>
    private int GetJumpTabIdx()
    {
        var current = Math.Max(0, tabG.GetSelectedIdx());
        // A card asked for wins over a map. With maps 3, 5, 8 and a card of map 8 the result is
        // tab 2; a card without a row gives map 0, and a map not in the list leaves the current
        // tab.
        var target = data.jumpCardId >= 1
            ? TradeData.GetGoodsCardById(data.jumpCardId)?.Map ?? 0
            : data.jumpMapId >= 1 ? data.jumpMapId : mapIdList.ElementAtOrDefault(current);
        var found = mapIdList.IndexOf(target);
        return found >= 0 ? found : current;
    }

    private void SelectTab(int index) => SetCardItemTab(index);

    private void SetCardItemTab(int index)
    {
        var mapId = mapIdList.ElementAtOrDefault(index);
        var list = TradeData.GetGoodsCardListByMapId(mapId)
            .Select(card => (card, item: ItemData.GetItemById(card.Id)))
            .Where(entry => entry.item is not null)
            .Select(entry => MakeCard(entry.card, entry.item!))
            .OrderBy(card => card.cardPlot.Sort)
            .ToList();
        // Numbered after the sort, so that dataIdx is the place in the list; MakeCard only puts in
        // 0.
        for (var i = 0; i < list.Count; i++)
            list[i].dataIdx = i;

        cards = list;
        if (list.Count == 0)
        {
            cardList.SetData(list);
            return;
        }

        // The card asked for comes first, then the first red one, then the first of all: FindIndex
        // gives -1 for no match, which Math.Max turns into 0.
        var picked = list.FindIndex(card => card.cardSynPlot.Id == data.jumpCardId);
        if (picked < 0)
            picked = Math.Max(0, list.FindIndex(card => card.showRed));

        cardList.SetData(list);
        cardList.Select(picked, must: true, backAction: true);
    }

    private TradeCardData MakeCard(cfg.GoodsCard card, cfg.Item item)
    {
        var unlocked = data.unlockIdList.Contains(card.Id);
        return new TradeCardData(0, card, item)
        {
            data = unlocked,
            showRed = unlocked && CostUtil.CheckCostListPass(item.Composeitem),
        };
    }

    private void SelectCard(TabGroupForLongData selected)
    {
        // A pick by hand starts afresh, so the cards jumped from are forgotten.
        if (!isAutoJump)
            jumpToGoodIdList.Clear();

        var card = (TradeCardData)selected;
        _contentV.ShowData(card, jumpToGoodIdList.Count > 0);
        data.pm.GetTradeCardInfo(card.cardSynPlot.Id, overview =>
        {
            // The reply may come after another card was chosen; comparing ids keeps one card's
            // conditions off another.
            if (overview.Unlocked == 0 && _contentV.CardId == card.cardSynPlot.Id)
                _contentV.SetLock(overview.UnlockStatus);
        });
        isAutoJump = false;
        GuideStepConditionData.AddCondition(
            (GuideStepConditionType.指定货物卡合成, card.cardSynPlot.Id, 0), needTrigger: true, triggerType: 0);
    }

    private void ClickCallSyn(int cardId, int num) => data.pm.SendSynGoodsCard(cardId, num, _ =>
        _contentV.PlaySynthesis(() =>
        {
            SynCompleteDonePanel.Show(new SynCompleteDonePanelData
            {
                type = SynCompleteDonePanelData.Synthesis,
                synDoneItem = new Down.IdNumType { Type = (int)cfg.ItemTypeEnum.ITEM, Id = cardId, Num = num },
            });
            // Red dots depend on the materials at hand, so they are worked out again after
            // composing.
            UpdateUnlockInfo();
            PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.GoodsCardMade]));
        }));

    /// <summary>Asks again which cards may be composed, and redraws the list and the card in place.</summary>
    private void UpdateUnlockInfo() => data.pm.GetTradeCardListUnlock(reply =>
    {
        data.unlockIdList = reply.GoodsCardList;
        // Changes the existing cards instead of rebuilding the list, which keeps their order and
        // the selected index valid.
        foreach (var card in cards)
        {
            var unlocked = data.unlockIdList.Contains(card.cardSynPlot.Id);
            card.data = unlocked;
            card.showRed = unlocked && CostUtil.CheckCostListPass(card.cardPlot.Composeitem);
        }

        cardList.UpdateItemList();
        if (cards.ElementAtOrDefault(cardList.selectIdx) is { } shown)
            _contentV.ShowData(shown, jumpToGoodIdList.Count > 0);

        SetRed();
    });

    private void ClickJumpCard(TradeCardLockRow row, int backId)
    {
        // Param1 of the condition is taken as the id of a goods card, whose map decides the tab.
        data.jumpCardId = row.condition.Param1;
        // Back ids pile up over several jumps: after pushing 11 and then 12, ClickBack returns to
        // 12 first, then 11.
        jumpToGoodIdList.Push(backId);
        isAutoJump = true;
        tabG.Select(GetJumpTabIdx(), must: true, backAction: true);
    }

    private void ClickBack()
    {
        if (jumpToGoodIdList.Count == 0)
            return;

        data.jumpCardId = jumpToGoodIdList.Pop();
        isAutoJump = true;
        tabG.Select(GetJumpTabIdx(), must: true, backAction: true);
    }

    /// <summary>A tab is red when one of its cards may be composed and all its materials are at hand.</summary>
    private void SetRed()
    {
        var anyRed = false;
        for (var i = 0; i < mapIdList.Count; i++)
        {
            // Reads the configured cards of each map, as the cards field covers the open tab
            // alone. Cards without an item row are passed over, as in the list.
            var red = TradeData.GetGoodsCardListByMapId(mapIdList[i]).Any(card =>
                data.unlockIdList.Contains(card.Id)
                && ItemData.GetItemById(card.Id) is { } item
                && CostUtil.CheckCostListPass(item.Composeitem));
            (tabG.itemList.ElementAtOrDefault(i) as TabGroupItemRed)?.SetRed(red ? 1 : 0);
            anyRed |= red;
        }

        // The main red dot is lit if at least one tab is red.
        Proxies.red.ToMainRedUpdate(FuncType.货物卡合成, anyRed ? 1 : 0);
    }
}
