namespace module.main;

/// <summary>
/// The main screen's function buttons, in five groups. It decides which are shown, names them, keeps their red dots,
/// reveals the buttons of newly opened functions and opens the screen of the one that is clicked.
/// </summary>
public sealed class MainUIFuncV : UIElement
{
    public readonly UIGroup<MainFuncBtnForLayout> topRBtns;
    public readonly UIGroup<MainFuncBtnForLayoutWithTimeTxt> topR2Btns;
    public readonly UIGroup<MainFuncBtnForLayout> topLBtns;
    public readonly UIGroup<MainFuncBtnForLayout> bottomBtns;
    public readonly UIGroup<MainFuncBtnForLayout> publicSeaBtns;

    public static readonly List<FuncType> topRTypes =
        [FuncType.小地图, FuncType.公告, FuncType.月卡, FuncType.VIP, FuncType.金币商店, FuncType.礼包, FuncType.签到];

    public static readonly List<FuncType> topR2Types =
    [
        FuncType.首充礼包, FuncType.触发礼包, FuncType.充值活动, FuncType.活动商店, FuncType.限时排名, FuncType.基金,
        FuncType.限时冲刺, FuncType.新服福利,
    ];

    public static readonly List<FuncType> topLTypes =
        [FuncType.设置, FuncType.邮件, FuncType.剧情, FuncType.排行榜, FuncType.日常任务, FuncType.成就];

    public static readonly List<FuncType> bottomTypes =
    [
        FuncType.造船, FuncType.声望, FuncType.背包, FuncType.阵型, FuncType.订单, FuncType.副本, FuncType.挑战,
        FuncType.货物卡合成, FuncType.熔炉, FuncType.船长, FuncType.酒馆, FuncType.陈列室,
    ];

    public static readonly List<FuncType> publicSeaTypes = [FuncType.订单, FuncType.船长, FuncType.钓宝];

    /// <param name="besideBottom">The chat strip, left of the bottom row, which the row must never cover.</param>
    public MainUIFuncV(Node t, Node besideBottom)
        : base(t)
    {
        topRBtns = Group<MainFuncBtnForLayout>("topRBtnG", ClickFunc);
        topR2Btns = Group<MainFuncBtnForLayoutWithTimeTxt>("topR2BtnG", ClickFunc2);
        topLBtns = Group<MainFuncBtnForLayout>("topLBtnG", ClickFunc);
        bottomBtns = Group<MainFuncBtnForLayout>("bottomRBtnG", ClickFunc);
        publicSeaBtns = Group<MainFuncBtnForLayout>("publicBottomRBtnG", ClickFunc);
        foreach (var row in (string[])["bottomRBtnG", "publicBottomRBtnG"])
        {
            var node = Find(row)!;
            node.GetOrAdd<RowBeside>().Init(besideBottom, node.Need("btns"), node.Need("txts"));
        }
    }

    /// <summary>The plain groups, in the order in which reveals look for a function.</summary>
    private IEnumerable<(List<FuncType> types, UIGroup<MainFuncBtnForLayout> group)> PlainGroups =>
        [(topRTypes, topRBtns), (topLTypes, topLBtns), (bottomTypes, bottomBtns), (publicSeaTypes, publicSeaBtns)];

    public override void Show()
    {
        InitBtns();
        SetSceneBtns();
        SetActive(true);
    }

    /// <summary>The buttons stay as they are until the next time the main screen goes live.</summary>
    public override void Close()
    {
    }

    /// <summary>Shows the bottom row of the sea the fleet is on.</summary>
    public void SetSceneBtns()
    {
        var onPublicSea = Proxies.map.curSceneId == MapData.publicSeaId;
        publicSeaBtns.SetActive(onPublicSea);
        bottomBtns.SetActive(!onPublicSea);
        topRBtns.SetActive(true);
        topR2Btns.SetActive(true);
        topLBtns.SetActive(true);
    }

    /// <summary>Re-checks which operational buttons are on, and refreshes the triggered gifts' count and time.</summary>
    public void CheckOpDynmicFunc()
    {
        foreach (var item in topR2Btns.itemList)
        {
            if (item.data is not MainFuncBtnData record)
                continue;

            var isLock = OperationalLock(record.funcType);
            if (isLock == record.isLock && record.funcType != FuncType.触发礼包)
                continue;

            record.isLock = isLock;
            item.Show(record);
        }
    }

    /// <summary>
    /// Shows or hides the red dot of a function, on every button that stands for it: on the public sea the order and
    /// captain buttons are their own.
    /// </summary>
    public void CheckRed(FuncType funcType, int isRed)
    {
        foreach (var (types, items) in AllGroups())
        {
            var index = types.IndexOf(funcType);
            if (index >= 0 && items.ElementAtOrDefault(index) is MainFuncBtnForLayout item)
                item.ShowRed(isRed >= 1);
        }
    }

    /// <summary>Reveals the buttons of the functions announced as new, on every plain group that holds them.</summary>
    public void UpdateFuncOpen()
    {
        foreach (var funcType in GameTempData.NewOpenedFunc)
        {
            foreach (var (types, group) in PlainGroups)
            {
                var index = types.IndexOf(funcType);
                if (index >= 0 && group.itemList.ElementAtOrDefault(index) is { } item)
                    item.DoSomething(null);
            }
        }
    }

    /// <summary>0 when a function is open and its activity runs; 1 otherwise.</summary>
    public static int OperationalLock(FuncType type) =>
        Proxies.menu.CheckFunc(type, needShowWarm: false) && CheckDynmicFuncType(type) ? 0 : 1;

    /// <summary>Whether the server runs the activity of an operational function, by the login snapshot.</summary>
    public static bool CheckDynmicFuncType(FuncType type)
    {
        var vo = Proxies.player.vo;
        return type switch
        {
            FuncType.首充礼包 => vo.FstRechargeReward == WireFlag.On,
            FuncType.触发礼包 => vo.TriGiftInfo?.GiftIdList.Count > 0,
            FuncType.充值活动 => vo.RechargeRewardAct == WireFlag.On,
            FuncType.限时排名 => vo.RankRewardAct == WireFlag.On,
            FuncType.活动商店 => vo.EventShopAct == WireFlag.On,
            FuncType.基金 => vo.EventFundAct == WireFlag.On,
            FuncType.限时冲刺 => vo.TargetRewardAct == WireFlag.On,
            FuncType.新服福利 => vo.NbRechargeRewardAct == WireFlag.On,
            _ => true,
        };
    }

    private static void ClickFunc(UIGroupItem cell)
    {
        if (cell.data is not MainFuncBtnData record)
            return;

        var menu = Proxies.menu;
        switch (record.funcType)
        {
            case FuncType.背包:
                menu.OpenItemBag();
                break;
            case FuncType.邮件:
                menu.OpenMail();
                break;
            case FuncType.剧情:
                menu.OpenChapter(new());
                break;
            case FuncType.造船:
                menu.OpenCreateShip(new());
                break;
            case FuncType.阵型:
                menu.OpenShipFormation(new());
                break;
            case FuncType.公告:
                NoticePanel.Show(new NoticePanelData { isGameNotice = true });
                break;
            case FuncType.声望:
                menu.OpenPrestigeUI();
                break;
            case FuncType.订单:
                menu.OpenTradeOrderExchange(new());
                break;
            case FuncType.排行榜:
                menu.OpenRankCenterUI();
                break;
            case FuncType.货物卡合成:
                menu.OpenTradeCardSyn(new());
                break;
            case FuncType.船长:
                menu.OpenCaptainList(new());
                break;
            case FuncType.熔炉:
                menu.OpenEquipUI(new());
                break;
            case FuncType.副本:
                menu.OpenFubenUI();
                break;
            case FuncType.挑战:
                menu.OpenChallengeUI();
                break;
            case FuncType.酒馆:
                menu.OpenTavernUI();
                break;
            case FuncType.陈列室:
                menu.OpenCollectionUI();
                break;
            case FuncType.小地图:
                MapUI.Show(new MapUIData());
                break;
            case FuncType.钓宝:
                menu.OpenHarpoonGiftUI();
                break;
            case FuncType.设置:
                menu.OpenSetUpPanel();
                break;
            case FuncType.日常任务:
                menu.OpenTaskUI();
                break;
            case FuncType.成就:
                menu.OpenAchievementUI();
                break;
            case FuncType.月卡:
                menu.OpenMonthCardUI();
                break;
            case FuncType.VIP:
                menu.OpenVIPUI();
                break;
            case FuncType.金币商店:
                menu.OpenGoldShopUI();
                break;
            case FuncType.礼包:
                menu.OpenGiftShopUI();
                break;
            case FuncType.签到:
                menu.OpenSignInUI();
                break;
        }
    }

    private static void ClickFunc2(UIGroupItem cell)
    {
        if (cell.data is not MainFuncBtnData record)
            return;

        var menu = Proxies.menu;
        switch (record.funcType)
        {
            case FuncType.首充礼包:
                menu.OpenFirstPayPanel();
                break;
            case FuncType.触发礼包:
                menu.OpenTriGiftPanel();
                break;
            case FuncType.充值活动:
                menu.OpenPayAwardUI();
                break;
            case FuncType.限时排名:
                menu.OpenOpRankActivityUI();
                break;
            case FuncType.活动商店:
                menu.OpenOpShopUI();
                break;
            case FuncType.基金:
                menu.OpenOpFundUI();
                break;
            case FuncType.限时冲刺:
                menu.OpenOpTargetRewardUI();
                break;
            case FuncType.新服福利:
                menu.OpenNewPayAwardUI();
                break;
        }
    }

    private static MainFuncBtnData Plain(FuncType type) =>
        new() { funcType = type, isLock = GameTempData.OpenedFunc.Contains(type) ? 0 : 1 };

    private void InitBtns()
    {
        foreach (var (types, group) in PlainGroups)
            group.SetData(types.Select(Plain).ToList());

        topR2Btns.SetData(topR2Types.Select(type => new MainFuncBtnData
        {
            funcType = type,
            isLock = OperationalLock(type),
        }).ToList());
    }

    /// <summary>The cells of every group, in the order in which red dots look for a function.</summary>
    private IEnumerable<(List<FuncType> types, List<UIGroupItem> items)> AllGroups() =>
    [
        (topLTypes, topLBtns.itemList), (topRTypes, topRBtns.itemList), (bottomTypes, bottomBtns.itemList),
        (publicSeaTypes, publicSeaBtns.itemList), (topR2Types, topR2Btns.itemList),
    ];

    private UIGroup<T> Group<T>(string name, Action<UIGroupItem> click)
        where T : MainFuncBtnForLayout, new() =>
        new(Find(name)!, new UIGroupLayout { isIgnoreChildSort = true, useContentSize = false }, [click]);
}
