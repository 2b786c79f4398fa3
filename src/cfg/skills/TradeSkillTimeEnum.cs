namespace cfg;

/// <summary>The moments of a trade voyage at which an effect fires.</summary>
public enum TradeSkillTimeEnum
{
    无时态 = 0,
    船只刷新订单时 = 1,
    船只买入货物时 = 2,
    船只在卡尔马峡湾航行时 = 3,
    船只在公海航行时 = 4,
    船只在日耳曼尼亚航行时 = 5,
    船只卖出货物时 = 6,
    船只完成订单时 = 7,
    船只卖出货物但未完成订单时 = 8,
    船只贸易暴击时 = 9,
    船只贸易未暴击时 = 10,
    船只贸易结算时 = 11,
    船只卖出货物前 = 12,
}
