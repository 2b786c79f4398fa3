namespace processData;

/// <summary>
/// The item categories that the game treats specially: values of <see cref="cfg.Item.Type"/>. The screens and the
/// server both pick the bag tab, the detail view, the furnace's lists and how a gain is stacked by them, so the names
/// live here where both reach them, under the namespace the screens' queries use.
/// </summary>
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
