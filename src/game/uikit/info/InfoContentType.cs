namespace module.ui;

/// <summary>The texts of the help table that explain a feature.</summary>
public enum InfoContentType
{
    副本 = 4,
    订单 = 5,
    市场 = 6,
    收藏品 = 7,
    船长 = 8,
    阵型 = 9,
    无尽航路 = 10,
    酒馆 = 11,
    造船 = 12,
    排名赛 = 13,
    公海首领 = 14,
}
