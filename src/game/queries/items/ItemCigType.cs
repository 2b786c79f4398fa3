namespace processData;

/// <summary>The item categories that the game treats specially: values of <see cref="cfg.Item.Type"/>.</summary>
public static class ItemCigType
{
    public const int 船材料 = 1;
    public const int 宝图 = 3;
    public const int 装备 = 6;
    public const int 货物卡合成材料 = 7;
    public const int 装备材料 = 9;
    public const int 核心 = 14;
    public const int 核心材料 = 15;
    public const int 船长定向卡 = 16;
}
