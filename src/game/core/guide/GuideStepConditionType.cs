namespace managers;

/// <summary>The facts that screens report to the tutorial, and the interface checks of its steps.</summary>
public enum GuideStepConditionType
{
    NULL = 0,
    持有贸易证数量 = 1,
    剩余无尽航路次数 = 2,
    剩余副本次数 = 3,
    剩余钓宝刷新次数 = 4,
    剩余钓宝次数 = 5,

    /// <summary>A goods of a market and its status.</summary>
    货物是否解锁 = 6,

    剩余货仓数量 = 7,

    /// <summary>The map and the city chosen on the sea-area chart.</summary>
    指定小地图_某地图_某城市 = 8,

    /// <summary>The city whose orders are shown.</summary>
    指定订单列表所属城市 = 9,

    指定处于某个城市 = 10,

    /// <summary>The tab and the page shown in the bag.</summary>
    指定仓库_某标签类型_某页签数 = 11,

    /// <summary>The goods card selected for composing.</summary>
    指定货物卡合成 = 12,

    指定道具数量大于等于某数量 = 13,
    造船树界面打开 = 14,
    副本关卡界面打开 = 15,
    造船详情界面打开 = 16,
    副本选择界面打开 = 17,
    船长详情总览界面打开 = 18,
    船长升级界面打开 = 19,
}
