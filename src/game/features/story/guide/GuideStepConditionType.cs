namespace managers;

/// <summary>The facts that screens report to the tutorial.</summary>
public enum GuideStepConditionType
{
    /// <summary>A goods of a market and its status.</summary>
    货物是否解锁 = 6,

    /// <summary>The city whose orders are shown.</summary>
    指定订单列表所属城市 = 9,

    /// <summary>The goods card selected for composing.</summary>
    指定货物卡合成 = 12,

    船长详情总览界面打开 = 18,
    船长升级界面打开 = 19,
}
