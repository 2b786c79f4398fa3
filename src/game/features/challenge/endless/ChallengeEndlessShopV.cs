/*
 * Lists a shop's goods under the tabs whose stage and level locks the player meets. OnLive filters
 * the tabs and selects one, SelectTab asks the server for its goods, and the reply fills dataList
 * and draws page 1. Paging only cuts another slice from dataList and sends nothing. A click on a
 * cell checks the goods and opens the buy panel, whose callback sends the purchase and writes the
 * reply's detail back into the same dataList objects.
 */
using cfg;
using module.shop;

namespace module.challenge;

/// <summary>
/// The exchange shop of the endless routes, or of the fog sea: the tabs that the player has opened, their goods ten a
/// page, and what the player holds of the tab's currencies. Its data is the shop's row.
/// </summary>
public sealed class ChallengeEndlessShopV : ViewPanel
{
    public const int PageCells = 10;
    private const int MostAtOnce = 10;
    private const float TabStep = 300;
    private const int Columns = 5;
    private const float CellStepX = 335;
    private const float CellStepY = -345;
    private const int StageTip = 29003;
    private const int LevelTip = 29001;

    private ShopModel pm = null!;
    private TabGroupPro<TabGroupItem> tabG = null!;
    private UIGroup<ShipForEndlessUIItem> itemList = null!;
    private PageUI _pageUi = null!;
    private List<IconSimple> showCostIconG = [];
    private List<ShipForEndlessUIItemData> dataList = [];
    private List<Tab> tabs = [];
    private UIGroupItem? selectItem;

    public ChallengeEndlessShopV(string bodyResName, Node node)
        : base(bodyResName, node)
    {
    }

    private Shop? ShownShop => Data as Shop;

    /// <summary>
    /// The selected index counts within the filtered tabs, not the table; an index outside the list
    /// gives null.
    /// </summary>
    private Tab? SelectedTab => tabs.ElementAtOrDefault(tabG.GetSelectedIdx());

    /// <summary>The goods of a tab in table order, each with what the server says of it.</summary>
    public static List<ShipForEndlessUIItemData> GoodsOf(Down.ShopTabInfo reply)
    {
        var stage = Proxies.ship.GetMaxStageOfShips(0);
        var level = Proxies.player.vo.Level;
        // The table decides what is listed and the reply is only matched to it by id, so an entry
        // without a table row is dropped. Both locks are worked out here, so a later change of
        // ship or level shows only once the tab's goods are built again.
        return
        [
            .. ShopData.GetShopGoodsListByTabId(reply.TabId).Select(goods => new ShipForEndlessUIItemData
            {
                goodsPlot = goods,
                detail = reply.GoodsList.FirstOrDefault(detail => detail.GoodsId == goods.Id),
                isPassStage = stage >= goods.Stage,
                isPassLv = level >= goods.Level,
            }),
        ];
    }

    protected override void InitFace()
    {
        pm = new ShopModel();
        tabG = new TabGroupPro<TabGroupItem>(
            bodyNode.Need("tabG/view/content"), new TabUIGroupLayout { spX = TabStep }, SelectTab, SoundType.SFX_点击标签2);
        var layout = new UIGroupLayout { spX = CellStepX, spY = CellStepY, columnNum = Columns };
        itemList = new UIGroup<ShipForEndlessUIItem>(bodyNode.Need("itemListG"), layout, [ClickBuy], sound: null);
        _pageUi = new PageUI(bodyNode.Need("pageV"), SetItemList, SetItemList);
        var holdings = bodyNode.Need("showCostIconG");
        showCostIconG = [new IconSimple(holdings.Child(0)), new IconSimple(holdings.Child(1))];
    }

    protected override void OnLive()
    {
        if (ShownShop is not { } shop)
            return;

        var stage = Proxies.ship.GetMaxStageOfShips(0);
        var level = Proxies.player.vo.Level;
        // Both limits are inclusive: a tab with Stageunlock 3 opens at stage 3. The names below
        // are taken from this list in the same order, which lets a tab's index be used on either.
        tabs = [.. ShopData.GetShopTabsByShop(shop).Where(tab => tab.Stageunlock <= stage && tab.Levelunlock <= level)];
        tabG.SetData(tabs.Select(tab => tab.Name).ToArray());
        if (tabs.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("商店尚未解锁"));
            Close();
            return;
        }

        tabG.SelectDefault(backAction: true);
    }

    private void SelectTab(int index)
    {
        if (ShownShop is { } shop && tabs.ElementAtOrDefault(index) is { } tab)
            pm.GetShopTabInfo(shop.Id, tab.Id, GetTabInfoDone);
    }

    private void GetTabInfoDone(Down.ShopTabInfo reply)
    {
        // The reply comes later than the request, and the view may have left the screen by then.
        if (!isOnLive)
            return;

        dataList = GoodsOf(reply);
        SetItemList(1);
        SetCostIcon();
    }

    public void SetItemList(int page)
    {
        // The pager is updated first and its own pagenum read back, so that the slice agrees with
        // the number it holds. Page 2 starts at index (2 - 1) * 10 = 10.
        _pageUi.UpdatePageAutoCaleCount(page, PageCells, dataList.Count);
        itemList.SetData(dataList.GetRangeList((_pageUi.pagenum - 1) * PageCells, PageCells));
    }

    private void SetCostIcon()
    {
        var shown = SelectedTab?.Show ?? [];
        // The loop runs over the two icon slots, not the currencies, so a slot without a currency
        // is cleared instead of keeping the last tab's, and a third currency would not be shown.
        for (var i = 0; i < showCostIconG.Count; i++)
        {
            if (shown.ElementAtOrDefault(i) is { } currency)
            {
                showCostIconG[i].SetActive(true);
                showCostIconG[i].SetData(new Down.IdNumType
                {
                    Type = (int)currency.Type,
                    Id = currency.Id,
                    Num = CostUtil.GetMyCostNum(currency.Id, currency.Type),
                });
            }
            else
            {
                showCostIconG[i].ClearAndClose();
            }
        }
    }

    private void ClickBuy(UIGroupItem cell)
    {
        // Remembered so that the purchase reply, which knows only a goods id, can redraw this
        // cell.
        selectItem = cell;
        var goods = (ShipForEndlessUIItemData)cell.data!;
        var row = goods.goodsPlot;
        // Goods that wait for a bigger ship or a higher level, or are sold out, are no fault: the log keeps the refusal
        // as a warning.
        if (!goods.isPassStage)
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(StageTip, [$"{row.Stage}"]));
            return;
        }

        if (!goods.isPassLv)
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(LevelTip, [$"{row.Level}"]));
            return;
        }

        if (row.Limittype != ShopLimitType.Unlimited && goods.Left < 1)
        {
            AlertUtil.ShowRefusal(C.c("已售罄，无法继续购买"));
            return;
        }

        // Limited goods get this far only with at least 1 left, so a maxNum of 0 can come only
        // from unlimited goods. With 25 left the cap is 10, with 3 left it is 3.
        ShopBuyPanel.Show(new ShopBuyPanelData { ItemData = row, maxNum = MostOf(goods), callBuy = CallBuyItem });
    }

    /// <summary>
    /// The most of a limited goods that one purchase takes: what is left, up to ten; 0, which sets no cap, when it is
    /// unlimited.
    /// </summary>
    public static int MostOf(ShipForEndlessUIItemData goods) =>
        goods.goodsPlot.Limittype == ShopLimitType.Unlimited ? 0 : Math.Min(goods.Left, MostAtOnce);

    private void CallBuyItem(int goodsId, int count, int useMoneyChange) =>
        pm.SendBuyShopGoods(goodsId, count, useMoneyChange, isShowAwardPanel: true, reply =>
        {
            // Matching by id against the present list means that a reply arriving after a tab
            // change alters nothing there unless that tab has the same goods.
            foreach (var goods in dataList.Where(goods => goods.goodsPlot.Id == reply.GoodsId))
            {
                goods.detail = reply.GoodsDetail;
                // Paging may have given the clicked cell other goods since, so it is redrawn only
                // while it still holds these; the new detail stays in dataList for the next time
                // they are shown.
                if (selectItem?.data == goods)
                    selectItem.Show(goods);
            }

            SetCostIcon();
        });
}
