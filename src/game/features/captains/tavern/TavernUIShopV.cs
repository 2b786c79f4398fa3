using cfg;
using module.shop;

namespace module.captain;

/// <summary>
/// The tavern's tabs and their captains. On the goods tab captains are bought for a price; on the others drinks raise
/// a captain's favour until the captain can be recruited. A tab is locked until the highest ship grade and the level
/// reach its thresholds, and then says so. Its data is the jump that opened the tavern, or nothing.
/// </summary>
public sealed partial class TavernUIShopV : ViewPanel
{
    public const int TavernShop = 1;
    private const int GoodsTab = 1;
    private const float TabStep = 250;
    private const float CellStep = 420;
    private const int Cells = 6;
    private const int SymbolMet = 2;
    private const int SymbolNotMet = 3;

    private readonly Action<Captain> callGetCaptain;
    private readonly ShopModel pm = new();
    private TabGroupPro<TavernUITabItem> tabG = null!;
    private UIGroupForLong<TavernUIItem> itemList = null!;
    private NodeRect listRect = null!;

    /// <summary>The width of the list in the view, and of one card. Cards beyond the list scroll through it.</summary>
    private float listWidth, cardWidth;
    private Node iconSimpleBg = null!;
    private IconSimple iconSimple1 = null!;
    private IconSimple iconSimple2 = null!;
    private Self_Txt_UI lockTxt = null!;
    private XButton addIcon1Btn = null!;
    private XButton addIcon2Btn = null!;
    private List<Tab> tabs = [];
    private TavernUIItem? curSelectItem;

    /// <summary>The tab whose captains the list shows; 0 before the first. Another tab's list starts at its first card.</summary>
    private int shownTabId;

    public TavernUIShopV(string resName, Node host, Action<Captain> callGetCaptain)
        : base(resName, host) => this.callGetCaptain = callGetCaptain;

    private Tab? SelectedTab => tabs.ElementAtOrDefault(tabG.GetSelectedIdx());

    /// <summary>Whether a tab is still closed to the player, by ship grade or by level.</summary>
    public static bool IsTabLocked(Tab tab) =>
        Proxies.ship.GetMaxStageOfShips(0) < tab.Stageunlock || Proxies.player.vo.Level < tab.Levelunlock;

    /// <summary>The two conditions of a locked tab, each with its met or not-met mark; empty for an open tab.</summary>
    public static string LockTextOf(Tab tab)
    {
        if (!IsTabLocked(tab))
            return "";

        var level = Proxies.player.vo.Level >= tab.Levelunlock ? SymbolMet : SymbolNotMet;
        var grade = Proxies.ship.GetMaxStageOfShips(0) >= tab.Stageunlock ? SymbolMet : SymbolNotMet;
        return string.Format(C.c("贸易等级达到{0}级后可招募"), tab.Levelunlock) + TextStyleUtil.GetSymbolSprite(level)
            + "\r\n" + string.Format(C.c("造出任意{0}阶船可招募"), tab.Stageunlock) + TextStyleUtil.GetSymbolSprite(grade);
    }

    protected override void InitFace()
    {
        tabG = new TabGroupPro<TavernUITabItem>(
            bodyNode.Need("tabG/view/content"), new TabUIGroupLayout { spX = TabStep }, SelectTab, SoundType.SFX_点击标签1);
        var layout = new UIGroupLayout { spX = CellStep, columnNum = Cells, limitNum = Cells };
        itemList = new UIGroupForLong<TavernUIItem>(
            bodyNode.Need("itemList"), layout, [ClickGoods, ClickHeartForOne, ClickHeartForTen, ClickHeartForRecruit]);
        listRect = bodyNode.Need("itemList").Rect;
        listWidth = listRect.Size.X;
        cardWidth = bodyNode.Need("itemList/view/content/items/item").Rect.Size.X;
        iconSimpleBg = bodyNode.Need("iconSimpleBg1");
        iconSimple1 = new IconSimple(bodyNode.Need("icon1"), bodyNode.Need("icon1Txt"));
        iconSimple2 = new IconSimple(bodyNode.Need("icon2"), bodyNode.Need("icon2Txt"));
        addIcon1Btn = new XButton(bodyNode.Need("addBtn1"), null, ClickAdd);
        addIcon1Btn.SetSoundClick2();
        addIcon2Btn = new XButton(bodyNode.Need("addBtn2"), null, ClickAdd);
        addIcon2Btn.SetSoundClick2();
        lockTxt = GetChild<Self_Txt_UI>("lockTxt");
        _ = new InfoButton(bodyNode.Need("infoBtn"), InfoContentType.酒馆, NodeWapper.LayerDistance.Lv0);
    }

    protected override void OnLive()
    {
        // Drinks and gold also come from outside the tavern, as from a gift bought over it.
        Proxies.item.AddEventListener(ItemEvent.ITEM_CHANGE, HoldingsChanged);
        Proxies.player.AddEventListener(PlayerEvent.CURRENCY_CHANGE, HoldingsChanged);
        shownTabId = 0;
        var idx = tabG.IsSelectedNone() ? 0 : tabG.GetSelectedIdx();
        tabs = ShopData.GetShopTabsByShop(ShopData.GetShopById(TavernShop));
        if (Data is JumpToData jump)
        {
            var wanted = (int)jump.p1;
            for (var i = 0; i < tabs.Count; i++)
            {
                if (tabs[i].Id == wanted)
                    idx = i;
            }
        }

        tabG.SetData(tabs.Select(tab => tab.Name).ToArray());
        SetTabLock();
        tabG.Select(idx, must: true, backAction: true);
        tabG.SetBtnSound(SoundType.SFX_点击标签2);
        SetTabRed();
    }

    protected override void OnDead() => StopListening();

    /// <summary>
    /// Redraws the holdings and the drink buttons that depend on them. A view whose body has gone with its window lets
    /// go of the stores.
    /// </summary>
    private void HoldingsChanged(Event e)
    {
        if (!bodyNode.IsAlive())
        {
            StopListening();
            return;
        }

        if (!isOnLive || !bodyNode.IsActive || SelectedTab is null)
            return;

        itemList.UpdateItemList();
        SetCostIcon();
    }

    /// <summary>Lets go of the bag and the purses; the window calls it as it closes, the view staying live inside it.</summary>
    public void StopListening()
    {
        Proxies.item.RemoveEventListener(ItemEvent.ITEM_CHANGE, HoldingsChanged);
        Proxies.player.RemoveEventListener(PlayerEvent.CURRENCY_CHANGE, HoldingsChanged);
    }

    /// <summary>Stays out of sight until the selected tab's captains have come.</summary>
    protected override void OnShow()
    {
    }

    private void SetTabLock()
    {
        for (var i = 0; i < tabs.Count && i < tabG.itemList.Count; i++)
            tabG.itemList[i].DoSomething(IsTabLocked(tabs[i]) ? 1 : 0);
    }

    private void SetTabRed() => pm.SendTavernTabRed(reply =>
    {
        var any = false;
        for (var i = 0; i < tabs.Count && i < tabG.itemList.Count; i++)
        {
            var num = reply.TabList.FirstOrDefault(entry => entry.Id == tabs[i].Id)?.Num ?? 0;
            ((TavernUITabItem)tabG.itemList[i]).SetRed(num);
            any |= num >= 1;
        }

        Proxies.red.ToMainRedUpdate(FuncType.酒馆, any ? 1 : 0);
    });

    private void SelectTab(int i)
    {
        if (tabs.ElementAtOrDefault(i) is { } tab)
            pm.GetShopTabInfo(TavernShop, tab.Id, GetTabInfoDone);
    }

    private void GetTabInfoDone(Down.ShopTabInfo reply)
    {
        if (SelectedTab is not { } tab || !isOnLive)
            return;

        lockTxt.Text = LockTextOf(tab);
        var locked = IsTabLocked(tab) ? 1 : 0;
        var entries = new List<TavernUIItemData>();
        if (tab.Type == GoodsTab)
        {
            foreach (var goods in ShopData.GetShopGoodsListByTabId(tab.Id))
            {
                if (goods.Rewards[0] is { Type: ItemTypeEnum.CAPTAIN } reward)
                    entries.Add(EntryOf(reward.Id, locked, TavernUIItemData.Goods) with { shopGoodPlot = goods });
            }
        }
        else
        {
            foreach (var recruit in ShopData.GetRecruitGoodListByTabId(tab.Id))
            {
                entries.Add(EntryOf(recruit.Id, locked, TavernUIItemData.Recruiting) with
                {
                    goodPlot = recruit,
                    curHeartNum = reply.FavorList.FirstOrDefault(favour => favour.Id == recruit.Id)?.Num ?? 0,
                });
            }
        }

        itemList.SetData(entries);
        // A tab of few captains has them stand together in the middle.
        var cards = entries.Count * CellStep - (CellStep - cardWidth);
        listRect.Size = listRect.Size with { X = Math.Clamp(cards, cardWidth, listWidth) };

        // Cards that all fit do not scroll: the content's last gap would let a drag cut the first.
        itemList.scroll.Horizontal = cards > listWidth;

        // The list of a tab just chosen starts at its first card; the same tab, shown again after a drink, stays put.
        if (tab.Id != shownTabId)
        {
            itemList.StopScrollMove();
            itemList.LookAtFirst();
            shownTabId = tab.Id;
        }

        SetCostIcon();
        SetVisible(true);
    }

    private static TavernUIItemData EntryOf(int captainId, int locked, int type)
    {
        var owned = Proxies.captain.GetCaptainVoByConfigId(captainId);
        return new TavernUIItemData
        {
            isLock = locked,
            type = type,
            captainPlot = owned?.C_Captain ?? CaptainData.GetCaptainById(captainId)!,
            curGetNum = owned?.captain.ObtainNum ?? 0,
        };
    }

    private void SetCostIcon()
    {
        var show = SelectedTab?.Show ?? [];
        iconSimpleBg.SetActive(show.Count >= 1);
        ShowHolding(iconSimple1, addIcon1Btn, show.ElementAtOrDefault(0));
        ShowHolding(iconSimple2, addIcon2Btn, show.ElementAtOrDefault(1));
    }

    private static void ShowHolding(IconSimple icon, XButton add, TypeIdNumBean? shown)
    {
        icon.SetActive(shown is not null);
        add.SetActive(shown is not null);
        if (shown is null)
            return;

        icon.SetData(new Down.IdNumType
        {
            Type = (int)shown.Type,
            Id = shown.Id,
            Num = CostUtil.GetMyCostNum(shown.Id, shown.Type),
        });
    }

    /// <summary>Redraws the cells after a drink, a recruit or a purchase; -1 keeps the favour.</summary>
    private void UpdateHeartItem(TavernUIItem? cell, int favour)
    {
        if (cell?.data is TavernUIItemData entry)
        {
            if (favour != -1)
                entry.curHeartNum = favour;

            entry.curGetNum = Proxies.captain.GetCaptainVoByConfigId(entry.captainPlot.Id)?.captain.ObtainNum ?? 0;
        }

        itemList.UpdateItemList();
        SetCostIcon();
    }

    private static void ClickAdd() => JumpUtil.StartJump(new JumpToData(JumpType.活动商店));

    private void ClickGoods(UIGroupItem item)
    {
        var cell = (TavernUIItem)item;
        var entry = (TavernUIItemData)cell.data!;
        curSelectItem = cell;
        var data = new TavernUICaptainInfoPanelData { captainPlot = entry.captainPlot, callBuy = ToBuyCaptain };
        if (entry.isLock == 1)
        {
            data.canGet = 0;
        }
        else if (entry.type == TavernUIItemData.Goods)
        {
            data.price = entry.shopGoodPlot!.Price;
            data.goodsId = entry.shopGoodPlot.Id;
            data.canGet = 1;
        }
        else
        {
            data.goodsId = entry.goodPlot!.Id;
            data.canGet = entry.curHeartNum >= entry.goodPlot.Emotion ? 1 : 0;
        }

        TavernUICaptainInfoPanel.Show(data);
    }

    private void ClickHeartForOne(UIGroupItem item)
    {
        var cell = (TavernUIItem)item;
        if (cell.isPassOne == 0)
            AlertUtil.ShowWarm(C.c("道具不足"));
        else
            ToHeart(cell, 1);
    }

    private void ClickHeartForTen(UIGroupItem item)
    {
        var cell = (TavernUIItem)item;
        if (cell.isPassTen == 0)
            AlertUtil.ShowWarm(C.c("道具不足"));
        else
            ToHeart(cell, 10);
    }

    private void ClickHeartForRecruit(UIGroupItem item)
    {
        curSelectItem = (TavernUIItem)item;
        var entry = (TavernUIItemData)item.data!;
        pm.SendRecruitCaptain(entry.captainPlot.Id, RecruitCaptainDone);
    }

    private void ToHeart(TavernUIItem cell, int n)
    {
        var entry = (TavernUIItemData)cell.data!;
        if (cell.curHeartCostItem is not { Num: > 0 } drink || entry.goodPlot is not { } recruit)
            return;

        var before = entry.curHeartNum;
        pm.SendHeartToCaptain(entry.captainPlot.Id, drink.Id, n, reply =>
        {
            TavernUICaptainHeartDonePanel.Show(new TavernUICaptainHeartDonePanelData
            {
                curHeartNum = before,
                updateHeartNum = reply.Favor?.Num ?? before,
                maxHeartNum = recruit.Emotion,
                isCritical = reply.IsCritical ? 1 : 0,
            });
            UpdateHeartItem(cell, reply.Favor?.Num ?? before);
            if (entry.curHeartNum >= recruit.Emotion)
            {
                if (tabG.itemList.ElementAtOrDefault(tabG.GetSelectedIdx()) is TavernUITabItem tab)
                    tab.SetRed(1);

                Proxies.red.ToMainRedUpdate(FuncType.酒馆, 1);
            }

            ProxiesAot.sound.ShowSysSound(SoundType.SFX_好感度提升);
        });
    }

    private void ToBuyCaptain(int goodsId, int exchange)
    {
        if (SelectedTab?.Type == GoodsTab)
            pm.SendBuyShopGoods(goodsId, 1, exchange, false, BuyCaptainDone);
        else
            pm.SendRecruitCaptain(goodsId, RecruitCaptainDone);
    }

    /// <summary>The reply's own captain id is not read: the remembered cell is the one that was recruited.</summary>
    private void RecruitCaptainDone(Down.RecruitCaptain reply)
    {
        UpdateHeartItem(curSelectItem, reply.Favor?.Num ?? 0);
        if (curSelectItem?.data is TavernUIItemData entry)
            callGetCaptain(entry.captainPlot);

        SetTabRed();
    }

    private void BuyCaptainDone(Down.BuyShopGoods reply)
    {
        UpdateHeartItem(curSelectItem, -1);
        if (curSelectItem?.data is TavernUIItemData entry)
            callGetCaptain(entry.captainPlot);
    }
}
