using cfg;

namespace managers;

/// <summary>The facts that screens report for the tutorial to test its steps against.</summary>
public sealed class GuideStepConditionData
{
    private const int TradeCertificate = 4;
    private const int TradeFleet = 2;
    private const int LastType = (int)GuideStepConditionType.船长升级界面打开;

    /// <summary>The reports: the kind of condition, and its two values.</summary>
    public readonly List<(GuideStepConditionType type, int a, int b)> functionList = [];

    /// <summary>
    /// Records a fact for the running game, in place of the earlier report that it repeats, and lets the tutorial try
    /// its step if asked. A goods' report (goods, status) stands for its goods: it replaces only the report of the same
    /// goods, so that the market keeps one for each of its goods.
    /// </summary>
    public static void AddCondition(
        (GuideStepConditionType type, int a, int b) info, bool needTrigger, int triggerType)
    {
        var data = GameTempData.guideCondtitionData ??= new GuideStepConditionData();
        var earlier = data.functionList.FindIndex(stored => IsAllowRepeatType(info, stored));
        if (earlier < 0)
            data.functionList.Add(info);
        else
            data.functionList[earlier] = info;

        if (needTrigger)
            Proxies.guide.TriggerStep(triggerType);
    }

    /// <summary>Whether a new report takes the place of a stored one: the same goods for goods, else the same kind.</summary>
    public static bool IsAllowRepeatType(
        (GuideStepConditionType type, int a, int b) addInfo, (GuideStepConditionType type, int a, int b) myInfo) =>
        addInfo.type == GuideStepConditionType.货物是否解锁
            ? myInfo.type == GuideStepConditionType.货物是否解锁 && myInfo.a == addInfo.a
            : myInfo.type == addInfo.type;

    /// <summary>Tests one condition of a step. The reports of the kinds that are used up are removed, pass or fail.</summary>
    public bool IsTriggerCondition(GuideFactorBean factor)
    {
        var type = (GuideStepConditionType)factor.FactorId;
        switch (type)
        {
            case GuideStepConditionType.持有贸易证数量:
                return Proxies.player.GetMoneyNum(TradeCertificate) >= factor.Param1;
            case GuideStepConditionType.剩余无尽航路次数:
            case GuideStepConditionType.剩余钓宝刷新次数:
            case GuideStepConditionType.剩余钓宝次数:
                return Consume(type, report => report.a >= factor.Param1);
            case GuideStepConditionType.剩余副本次数:
                return Consume(type, report => report.a >= factor.Param1 && report.b == factor.Param2);
            case GuideStepConditionType.货物是否解锁:
                return ConsumeGoods(factor);
            case GuideStepConditionType.剩余货仓数量:
                return Proxies.ship.GetFleetShipList(TradeFleet).Count(vo => vo.ship.GoodsId == 0) == factor.Param1;
            case GuideStepConditionType.指定小地图_某地图_某城市:
            case GuideStepConditionType.指定仓库_某标签类型_某页签数:
                return First(type) is { } pair
                    && (factor.Param1 == 0 || pair.a == factor.Param1)
                    && (factor.Param2 == 0 || pair.b == factor.Param2);
            case GuideStepConditionType.指定订单列表所属城市:
                return First(type) is { } list && (factor.Param1 == 0 || list.a == factor.Param1);
            case GuideStepConditionType.指定处于某个城市:
                return Proxies.map.curCityId > 0 && Proxies.map.curCityId == factor.Param1;
            case GuideStepConditionType.指定货物卡合成:
                return Consume(type, report => report.a == factor.Param1);
            case >= GuideStepConditionType.造船树界面打开 and <= (GuideStepConditionType)LastType:
                return CheckUIOpen(type);
            default:
                return true;
        }
    }

    /// <summary>Whether the screen that a condition of kinds 14 to 19 waits for shows its part now.</summary>
    public static bool CheckUIOpen(GuideStepConditionType type) => type switch
    {
        GuideStepConditionType.造船树界面打开 => HasChild("CreateShipUI", "createShipListT"),
        GuideStepConditionType.副本关卡界面打开 => HasChild("FubenUI", "levelV"),
        GuideStepConditionType.造船详情界面打开 => HasChild("CreateShipUI", "createShipInfoT"),
        GuideStepConditionType.副本选择界面打开 => HasChild("FubenUI", "chooseV"),
        GuideStepConditionType.船长详情总览界面打开 => Shows("CaptainUI", "bg/infoT"),
        GuideStepConditionType.船长升级界面打开 => Shows("CaptainUI", "bg/infoT/CaptainOperationV(Clone)/upT"),
        _ => false,
    };

    /// <summary>
    /// Whether the last live scene panel of a class has anything under one of its nodes, which may lie at any depth of
    /// the panel (the screens keep their parts inside their frame, "bg").
    /// </summary>
    private static bool HasChild(string panelClass, string path) =>
        ScenePanel.GetLiveScenePanels().LastOrDefault(panel => panel.GetType().Name == panelClass) is { } panel
        && panel.Node.SelfAndDescendants().Select(node => node.Find(path)).FirstOrDefault(found => found is not null)
            is { ChildCount: > 0 };

    /// <summary>
    /// Whether the last live scene panel of a class shows something under the holder at a path below it: the holder
    /// has a child, and it and every node above it up to the panel are switched on. The captain screen keeps the views
    /// it has loaded once under their holders and switches off the ones it does not show.
    /// </summary>
    private static bool Shows(string panelClass, string path)
    {
        if (ScenePanel.GetLiveScenePanels().LastOrDefault(panel => panel.GetType().Name == panelClass) is not { } panel
            || panel.Node.Find(path) is not { ChildCount: > 0 } holder)
            return false;

        for (var node = holder; node is not null && node != panel.Node; node = node.Parent)
        {
            if (!node.IsActiveSelf)
                return false;
        }

        return true;
    }

    private (GuideStepConditionType type, int a, int b)? First(GuideStepConditionType type) =>
        functionList.FindIndex(report => report.type == type) is >= 0 and var index ? functionList[index] : null;

    /// <summary>Tests the first report of a kind, then forgets all reports of that kind.</summary>
    private bool Consume(GuideStepConditionType type, Func<(GuideStepConditionType type, int a, int b), bool> test)
    {
        var passes = First(type) is { } report && test(report);
        functionList.RemoveAll(report => report.type == type);
        return passes;
    }

    /// <summary>The goods of Param2 must be reported with a status of at least 2 (Param1 1) or below 2 (Param1 2).</summary>
    private bool ConsumeGoods(GuideFactorBean factor)
    {
        var goods = functionList.FindIndex(report =>
            report.type == GuideStepConditionType.货物是否解锁 && report.a == factor.Param2);
        var passes = goods >= 0 && factor.Param1 switch
        {
            1 => functionList[goods].b >= 2,
            2 => functionList[goods].b < 2,
            _ => false,
        };
        functionList.RemoveAll(report => report.type == GuideStepConditionType.货物是否解锁);
        return passes;
    }
}
