/*
 * Names values of an item's kind as integer constants, so that code can compare them with a config
 * row's number without a cast. They must equal the numbers in the item table: one changed only
 * here would match no rows or the wrong ones.
 */
namespace processData;

/// <summary>The item kinds that the game treats specially: values of <see cref="cfg.Item.Kind"/>.</summary>
public static class itemKindType
{
    public const int Captain_ExpCard = 201;
    public const int Cpatain_StarCard = 202;

    public const int 船首像 = 601;
    public const int 装甲 = 602;
    public const int 火炮 = 603;
    public const int 炮弹 = 604;
    public const int 战旗 = 605;
    public const int 风帆 = 606;
    public const int 装饰 = 607;
    public const int 船舱 = 608;
    public const int 装备强化材料 = 901;

    /// <summary>
    /// The tens digit tells the groups apart: 140x, 141x for 战斗插件 and 142x for 贸易插件, whose last
    /// digit is the plug-in's number, as in 1413 for 战斗插件3号.
    /// </summary>
    public const int 战斗核心 = 1401;
    public const int 贸易核心 = 1402;
    public const int 战斗插件1号 = 1411;
    public const int 战斗插件2号 = 1412;
    public const int 战斗插件3号 = 1413;
    public const int 战斗插件4号 = 1414;
    public const int 贸易插件1号 = 1421;
    public const int 贸易插件2号 = 1422;
    public const int 贸易插件3号 = 1423;
    public const int 贸易插件4号 = 1424;
}
