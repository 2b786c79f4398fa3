/*
 * Sets up the event-shop panel and draws it on each opening. InitFace finds the nodes, builds the
 * goods cells and wires the buttons; OnLive then matches tabs to shops and hands the first shop to
 * ShowMall. The tabs, the pages and the buy pop-up share one MallShelf, which holds the selected
 * tab, the page and the count being bought. OnLive reads Content.Child(i) and TitleBtns[i] as the
 * same tab, so both must stay in one order. OnDead stops the countdown and removes the pop-up's
 * copied cell.
 */
using managers;

namespace module.activities;

/// <summary>
/// The event shops: a tab for each, the unlocked ones first; the selected shop's goods six a page and its time left;
/// a pop-up that buys a count of one goods. Each tab has a dot while its shop is unseen or has free goods left, and
/// the main screen's dot follows the tabs.
/// </summary>
public sealed partial class ActivityMallUI : ScenePanel
{
    private static readonly Vector3 ShipIconOffset = new(-137, 17, 0);
    private readonly List<MallCell> MallCells = [];
    /// <summary>
    /// Kept from one opening to the next, like the cloned tabs themselves. InitMallList puts in the
    /// two tabs of the layout and AddTab appends each clone, which keeps it level with Content's
    /// children.
    /// </summary>
    private readonly List<Button> TitleBtns = [];
    private readonly MallShelf shelf = new();

    private ActivityMallUIData? data;
    private OperationalActivityProxy _ActivityProxy = null!;
    private TabLooks tabLooks = null!;
    private Node Content = null!;
    private Node ShipIcon = null!;
    private Node ShipHome = null!;
    private Label TimeText = null!;
    private Node PageNumberBG = null!;
    private Label PageNumber = null!;
    private Node Lbtn = null!;
    private Node Rbtn = null!;
    private Node PopUpWindow = null!;
    private Node PopUpCommodity = null!;
    private Label BuyNumber = null!;
    private Button AddBtn = null!;
    private Button SubBtn = null!;
    private Button BuyBtn = null!;
    private Label AllPrice = null!;

    /// <summary>The name of the total, which goes with it.</summary>
    private Node AllPriceCaption = null!;
    private Label UnitPriceText = null!;
    /// <summary>
    /// The cell copied into the buy pop-up; null while there is none. RemoveCopy destroys it before
    /// another is made.
    /// </summary>
    private Node? CellCopy;
    /// <summary>
    /// Kept so that ShowMall can stop the last shop's clock before it starts another; null while
    /// whole days are shown.
    /// </summary>
    private Routine? countdown;

    public static void Show(ActivityMallUIData data)
    {
        data.resName = nameof(ActivityMallUI);
        InitPanel<ActivityMallUI>(data);
    }

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as ActivityMallUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("活动商城"));
        _ActivityProxy = Proxies.OperationalActivityProxy;
        InitModule();
        InitMallList();
    }

    protected override void OnLive()
    {
        shelf.LastBtnIndex = 0;
        // Done before the loop: the ship may still sit under the first tab from the last opening,
        // and AddTab clones that tab with its children, ship included.
        ShipIcon.SetParent(ShipHome);
        var shops = _ActivityProxy.GetMallListData();
        var anyRed = false;
        for (var i = 0; i < Math.Max(shops.Count, Content.ChildCount); i++)
        {
            if (i >= shops.Count)
            {
                Content.Child(i).SetActive(false);
                continue;
            }

            // AddTab also appends the clone's button, so TitleBtns[i] below exists for new tabs
            // too.
            var tab = i < Content.ChildCount ? Content.Child(i) : AddTab();
            tab.SetActive(true);
            var shop = shops[i];
            var index = i;
            var button = TitleBtns[i];
            button.ClearListeners();
            button.Clicked += () => ClickTab(index);
            var label = tab.Need("Text").Require<Label>();
            label.Text = shop.Name;
            tab.Need("Lock").SetActive(!shop.Unlock);
            // A locked first shop is still drawn below, but its tab does not get the selected
            // look.
            Look(i, selected: i == 0 && shop.Unlock);
            label.SetAlpha(shop.Unlock ? 1 : LockedAlpha);
            // A locked shop shows no dot even when it has free goods, and does not count towards
            // the main screen's.
            if (!shop.Unlock)
            {
                SetLeftRedPonint(tab, false);
            }
            else if (shop.clicked)
            {
                anyRed |= RedPointJudgment(tab, shop.CommodityDatas);
            }
            else if (i > 0)
            {
                SetLeftRedPonint(tab, true);
                anyRed = true;
            }
            else
            {
                // The first shop is shown at once, so it is marked as seen. This branch leaves
                // anyRed alone; the callback's form of RedPointJudgment sets the main screen's dot
                // itself.
                _ActivityProxy.SetMallBtn(shop.Id, () =>
                    RedPointJudgment(_ActivityProxy.GetMallListDataByIndex(0).CommodityDatas));
            }
        }

        Proxies.red.ToMainRedUpdate(FuncType.活动商店, anyRed ? 1 : 0);
        // While this text is not empty, ShowPopUpWindow shows it as a warning instead of opening,
        // so the goods of a locked first shop can be looked at but not bought.
        shelf.UnlockInfo = "";
        var first = shops[0];
        ShipIcon.SetActive(first.Unlock);
        if (first.Unlock)
            SetShipPost(TitleBtns[0].Node);
        else
            shelf.UnlockInfo = UnlockText(first, tabClick: false);

        ShowMall(first.CommodityDatas, first.EndSeconds);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopCountdown();
        CloseBuy();
        SetVisible(false);
    }

    private void InitModule()
    {
        var list = Find("BG/CommodityList");
        // The two button pictures are read from the layout's first cells before any goods are
        // drawn, because MallCell.SetData overwrites these sprites.
        var free = list.Need("CommodityBG/PriceBG").Require<Image>().Sprite;
        var paid = list.Need("CommodityBG1/PriceBG").Require<Image>().Sprite;
        MallCells.Clear();
        // The layout decides the number of cells; RefreshMallPage fills them by index, in child
        // order.
        MallCells.AddRange(list.Children.Select(cell => new MallCell(cell, free, paid, ShowPopUpWindow)));
        PageNumberBG = Find("BG/PageNumberBG");
        PageNumber = PageNumberBG.Need("PageNumber").Require<Label>();
        Lbtn = PageNumberBG.Need("Lbtn");
        Rbtn = PageNumberBG.Need("Rbtn");
        Wire(Lbtn, PreviousPage);
        Wire(Rbtn, NextPage);
        TimeText = GetChild<Label>("BG/Text");
        ShipIcon = Find("BG/ShipIcon");
        ShipHome = Find("BG");

        PopUpWindow = Find("PopUpWindow");
        // The button is on the window's root node.
        Wire(PopUpWindow, () =>
        {
            CloseBuy();
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        });
        var pop = PopUpWindow.Need("BG");
        pop.Need("TitleBG/Text").Require<Label>().Text = C.c("购买");
        PopUpCommodity = pop.Need("CommodityBG");
        BuyNumber = pop.Need("BuyNumber").Require<Label>();
        AddBtn = pop.Need("addBtn").Require<Button>();
        SubBtn = pop.Need("subBtn").Require<Button>();
        Step(AddBtn, 1);
        Step(SubBtn, -1);
        BuyBtn = pop.Need("BuyBtn").Require<Button>();
        pop.Need("BuyBtn/Text").Require<Label>().Text = C.c("购买");
        AllPrice = pop.Need("AllPrice").Require<Label>();
        AllPriceCaption = pop.Need("AllPriceCaption");
        UnitPriceText = pop.Need("UnitPriceText").Require<Label>();
        PopUpWindow.Need("Tips").Require<Label>().Text = C.c("点击任意区域关闭窗口");
    }

    private void InitMallList()
    {
        Content = Find("BG/MallList/Viewport/Content");
        var selected = Content.Need("MallTitleBtn");
        var unchecked_ = Content.Need("MallTitleBtn2");
        TitleBtns.Clear();
        // Must follow the order of Content's first two children, since OnLive finds buttons by
        // child index.
        TitleBtns.Add(selected.Require<Button>());
        TitleBtns.Add(unchecked_.Require<Button>());
        tabLooks = new TabLooks(selected, unchecked_);
    }

    /// <summary>
    /// Leaves the button with this one handler, so wiring it again does not make a tap act twice.
    /// </summary>
    private static void Wire(Node node, Action action)
    {
        var button = node.Require<Button>();
        button.ClearListeners();
        button.Clicked += action;
    }
}
