using System.Collections;
using System.Globalization;
using managers;

namespace module.activities;

/// <summary>
/// The event shops: a tab for each, the unlocked ones first; the selected shop's goods six a page and its time left;
/// a pop-up that buys a count of one goods. Each tab has a dot while its shop is unseen or has free goods left, and
/// the main screen's dot follows the tabs.
/// </summary>
public sealed class ActivityMallUI : ScenePanel
{
    private const int PageSize = 6;
    private const int Unlimited = -1;
    private const int UnlimitedMax = 10;
    private const long Day = 86400;
    private const long Hour = 3600;
    private const long Minute = 60;
    private const float LockedAlpha = 0.12f;
    private const float HoldDelay = 1;
    private const float HoldFrequency = 10;

    public readonly Vector3 ShipIconOffset = new(-137, 17, 0);
    public readonly List<MallCell> MallCells = [];
    public readonly List<Button> TitleBtns = [];
    public readonly List<ActivityCommodityData> ActivityCommodityDatas = [];
    public int LastBtnIndex;
    public string UnlockInfo = "";
    public int BuyNum;
    public int MaxNum;
    public int Index_Page = 1;
    public int AllPage;
    public long RealPrice;
    public int Currencyid;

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
    private Label UnitPriceText = null!;
    private Node? CellCopy;
    private Routine? countdown;

    public static void Show(ActivityMallUIData data)
    {
        data.resName = nameof(ActivityMallUI);
        InitPanel<ActivityMallUI>(data);
    }

    /// <summary>The time left of a shop in the label's words: whole days while a day or more is left.</summary>
    public static string DaysText(long days) =>
        "<color=#ec6a30>$".Replace("$", days.ToString(CultureInfo.InvariantCulture)) + C.c("天") + "</color>" + C.c("后结束");

    /// <summary>Hours and minutes left; nothing left reads 0 hours 0 minutes.</summary>
    public static string HoursText(long left)
    {
        left = Math.Max(0, left);
        return string.Format(
            CultureInfo.InvariantCulture, C.c("<color=#ec6a30>{0}小时{1}分</color>后结束"), left / Hour, left % Hour / Minute);
    }

    /// <summary>
    /// What a locked shop asks that the player lacks, in order; the tab form names a script by its name (by its
    /// number when it has no row), the first-tab form by its number.
    /// </summary>
    public static string UnlockText(ActivityMallData shop, bool tabClick)
    {
        var vo = Proxies.player.vo;
        var text = "";
        if (vo.Level < shop.Tradelevel)
            text += Formatted("贸易等级达到{0}后可解锁", shop.Tradelevel);

        if (Proxies.ship.GetMaxStageOfShips(0) < shop.Shipstage)
            text += Formatted("造出任意{0}阶船后可解锁", shop.Shipstage);

        if (vo.LoginDays < shop.LoginDays)
            text += Formatted("累计登录游戏{0}天后可解锁", shop.LoginDays);

        if (shop.ScriptId > 0 && !Proxies.chapter.CheckMainScriptIsComplete(shop.ScriptId))
        {
            var script = tabClick ? ChapterData.GetScriptData(shop.ScriptId)?.Name : null;
            text += string.Format(CultureInfo.InvariantCulture, C.c("完成主线剧情{0}后可解锁"),
                script ?? shop.ScriptId.ToString(CultureInfo.InvariantCulture));
        }

        if (vo.VipLevel < shop.VipLevel)
            text += Formatted("VIP等级达到{0}后可解锁", shop.VipLevel);

        return text;

        static string Formatted(string format, int value) => string.Format(CultureInfo.InvariantCulture, C.c(format), value);
    }

    /// <summary>Whether goods are free and can still be taken.</summary>
    public static bool HasFreeGoods(IEnumerable<ActivityCommodityData> goods) =>
        goods.Any(item => item.RealPrice < 1 && (item.LimitRemain >= 1 || item.Limittype == Unlimited));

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
        LastBtnIndex = 0;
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
            Look(i, selected: i == 0 && shop.Unlock);
            label.SetAlpha(shop.Unlock ? 1 : LockedAlpha);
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
                _ActivityProxy.SetMallBtn(shop.Id, () =>
                    RedPointJudgment(_ActivityProxy.GetMallListDataByIndex(0).CommodityDatas));
            }
        }

        Proxies.red.ToMainRedUpdate(FuncType.活动商店, anyRed ? 1 : 0);
        UnlockInfo = "";
        var first = shops[0];
        ShipIcon.SetActive(first.Unlock);
        if (first.Unlock)
            SetShipPost(TitleBtns[0].Node);
        else
            UnlockInfo = UnlockText(first, tabClick: false);

        ShowMall(first.CommodityDatas, first.EndSeconds);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        StopCountdown();
        CloseBuy();
        SetVisible(false);
    }

    /// <summary>Shows a shop's goods from the first page, and its time left.</summary>
    public void ShowMall(List<ActivityCommodityData> commodityDatas, long endSeconds)
    {
        var left = endSeconds - (Proxies.date.GetServerNowMS() / 1000);
        StopCountdown();
        if (left < Day)
            countdown = StartRoutine(Countdown(left, TimeText));
        else
            TimeText.Text = DaysText(left / Day);

        ActivityCommodityDatas.Clear();
        ActivityCommodityDatas.AddRange(commodityDatas);
        Index_Page = 1;
        RefreshMallPage();
        AllPage = (ActivityCommodityDatas.Count + PageSize - 1) / PageSize;
        SetPageNumber();
        PageNumberBG.SetActive(AllPage > 1);
        if (AllPage > 1)
        {
            Lbtn.SetActive(false);
            Rbtn.SetActive(true);
        }
    }

    /// <summary>
    /// Counts the hours and minutes down each second. Begun at or past the end it writes the zero time, so that the
    /// label does not keep another shop's; counted down to the end it keeps its last text.
    /// </summary>
    public IEnumerator Countdown(long timeDifference, Label text)
    {
        if (timeDifference <= 0)
        {
            text.Text = HoursText(0);
            yield break;
        }

        while (timeDifference > 0)
        {
            text.Text = HoursText(timeDifference);
            yield return Wait.Seconds(1);
            timeDifference--;
        }
    }

    /// <summary>Fills the cells with the goods of the page, and hides the cells left over.</summary>
    public void RefreshMallPage()
    {
        var from = (Index_Page - 1) * PageSize;
        for (var i = 0; i < MallCells.Count; i++)
        {
            var at = from + i;
            if (i < PageSize && at < ActivityCommodityDatas.Count)
            {
                MallCells[i].Show();
                MallCells[i].SetData(ActivityCommodityDatas[at]);
            }
            else
            {
                MallCells[i].Hide();
            }
        }
    }

    public void SetPageNumber() =>
        PageNumber.Text = Index_Page.ToString(CultureInfo.InvariantCulture) + "/" + AllPage.ToString(CultureInfo.InvariantCulture);

    public void PreviousPage()
    {
        if (Index_Page <= 1)
            return;

        if (Index_Page == 2)
            Lbtn.SetActive(false);

        Index_Page--;
        Rbtn.SetActive(true);
        TakeShownGoods();
        SetPageNumber();
        RefreshMallPage();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    public void NextPage()
    {
        if (Index_Page >= AllPage)
            return;

        Index_Page++;
        if (Index_Page == AllPage)
            Rbtn.SetActive(false);

        Lbtn.SetActive(true);
        TakeShownGoods();
        RefreshMallPage();
        SetPageNumber();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    /// <summary>Sets a tab's dot from its goods and tells whether it is on.</summary>
    public bool RedPointJudgment(Node tab, List<ActivityCommodityData> goods)
    {
        var red = HasFreeGoods(goods);
        SetLeftRedPonint(tab, red);
        return red;
    }

    /// <summary>Sets the selected tab's dot, then the main screen's from every tab shown.</summary>
    public void RedPointJudgment(List<ActivityCommodityData> goods)
    {
        RedPointJudgment(TitleBtns[LastBtnIndex].Node, goods);
        var any = TitleBtns.Any(tab => tab.Node.IsActiveSelf && tab.Node.Need("RedPoint").IsActiveSelf);
        Proxies.red.ToMainRedUpdate(FuncType.活动商店, any ? 1 : 0);
    }

    public static void SetLeftRedPonint(Node tab, bool on) => tab.Need("RedPoint").SetActive(on);

    /// <summary>The ship marks the selected tab.</summary>
    public void SetShipPost(Node tab)
    {
        ShipIcon.SetParent(tab);
        ShipIcon.LocalPosition = ShipIconOffset;
    }

    /// <summary>Opens the buy pop-up for a cell, unless the first shop is locked.</summary>
    public void ShowPopUpWindow(MallCell cell)
    {
        if (UnlockInfo.Length > 0)
        {
            AlertUtil.ShowWarm(UnlockInfo);
            return;
        }

        PopUpWindow.SetActive(true);
        RemoveCopy();
        CellCopy = cell.Node.Clone(PopUpCommodity);
        CellCopy.LocalScale = Vector3.One;
        CellCopy.Rect.Pivot = new Vector2(0.5f);
        // Last: this places the copy over its holder, wherever the holder's own origin lies.
        CellCopy.Rect.Stretch();
        CellCopy.Need("PriceBG").SetActive(false);
        RealPrice = cell.RealPrice;
        Currencyid = cell.Currencyid;
        UnitPriceText.Text = cell.PriceText;
        BuyNum = 1;
        MaxNum = cell.LimitRemain == Unlimited ? UnlimitedMax : cell.LimitRemain;
        TotalPrice();
        BuyBtn.ClearListeners();
        BuyBtn.Clicked += () =>
        {
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
            _ActivityProxy.MallBuy(cell.ShopId, cell.GoodsId, BuyNum, count =>
            {
                cell.UpdateNum(count);
                CloseBuy();
                RedPointJudgment(_ActivityProxy.GetMallListDataByIndex(LastBtnIndex).CommodityDatas);
            });
        };
    }

    /// <summary>Keeps the count within 1 and the most, and shows it with its total.</summary>
    public void TotalPrice()
    {
        SubBtn.Interactable = BuyNum > 1;
        if (BuyNum <= 1)
            BuyNum = 1;

        AddBtn.Interactable = BuyNum < MaxNum;
        if (BuyNum >= MaxNum)
            BuyNum = MaxNum;

        BuyNumber.Text = BuyNum.ToString(CultureInfo.InvariantCulture);
        AllPrice.Node.SetActive(RealPrice >= 1);
        if (RealPrice >= 1)
            AllPrice.Text = MoneyData.GetMoneySpriteNum(Currencyid, RealPrice * BuyNum);
    }

    private void InitModule()
    {
        var list = Find("BG/CommodityList");
        var free = list.Need("CommodityBG/PriceBG").Require<Image>().Sprite;
        var paid = list.Need("CommodityBG1/PriceBG").Require<Image>().Sprite;
        MallCells.Clear();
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
        UnitPriceText = pop.Need("UnitPriceText").Require<Label>();
        PopUpWindow.Need("Tips").Require<Label>().Text = C.c("点击任意区域关闭窗口");
    }

    private void InitMallList()
    {
        Content = Find("BG/MallList/Viewport/Content");
        var selected = Content.Need("MallTitleBtn");
        var unchecked_ = Content.Need("MallTitleBtn2");
        TitleBtns.Clear();
        TitleBtns.Add(selected.Require<Button>());
        TitleBtns.Add(unchecked_.Require<Button>());
        tabLooks = new TabLooks(selected, unchecked_);
    }

    private void ClickTab(int index)
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击标签1);
        var shop = _ActivityProxy.GetMallListDataByIndex(index);
        if (!shop.Unlock)
        {
            var text = UnlockText(shop, tabClick: true);
            if (text.Length > 0)
                AlertUtil.ShowWarm(text);

            return;
        }

        if (index == LastBtnIndex)
            return;

        var tab = TitleBtns[index].Node;
        if (shop.clicked)
            RedPointJudgment(tab, shop.CommodityDatas);
        else
            _ActivityProxy.SetMallBtn(shop.Id, () => RedPointJudgment(tab, shop.CommodityDatas));

        ShowMall(shop.CommodityDatas, shop.EndSeconds);
        Look(index, selected: true);
        SetShipPost(tab);
        ShipIcon.SetActive(true);
        Look(LastBtnIndex, selected: false);
        LastBtnIndex = index;
    }

    /// <summary>Turning pages draws the shown shop's goods as the proxy now has them.</summary>
    private void TakeShownGoods()
    {
        var shops = _ActivityProxy.GetMallListData();
        if (LastBtnIndex >= shops.Count)
            return;

        ActivityCommodityDatas.Clear();
        ActivityCommodityDatas.AddRange(shops[LastBtnIndex].CommodityDatas);
    }

    private void Step(Button button, int by)
    {
        button.ClearListeners();
        button.Clicked += Change;
        ((Self_Button)button).UseHoldPressCall(HoldDelay, HoldFrequency, Change);

        void Change()
        {
            BuyNum += by;
            TotalPrice();
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        }
    }

    private static void Wire(Node node, Action action)
    {
        var button = node.Require<Button>();
        button.ClearListeners();
        button.Clicked += action;
    }

    private void CloseBuy()
    {
        PopUpWindow.SetActive(false);
        RemoveCopy();
    }

    private void RemoveCopy()
    {
        CellCopy?.Destroy();
        CellCopy = null;
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    private Node AddTab()
    {
        var tab = Content.Child(0).Clone(Content);
        TitleBtns.Add(tab.Require<Button>());
        return tab;
    }

    private void Look(int index, bool selected)
    {
        if (index >= TitleBtns.Count)
            return;

        tabLooks.Apply(TitleBtns[index].Node, selected);
    }
}
