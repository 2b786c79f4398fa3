/*
 * Builds the text of a system line from its kind and its positional parameters, holding no state
 * of its own. GetNoticeDes chooses the case, TextOf supplies the template through C.c, and Format
 * puts the values into the placeholders. Fight kinds also take the name of the player's current
 * map and end in a coloured link. The parameters must come in the order the templates number them.
 */
using System.Globalization;

namespace managers;

/// <summary>Turns the kind of a system line and its parameters into its text.</summary>
public static class SysNoticeDesData
{
    /// <summary>The blue of the link to a fight's details, which reads on the chat window's parchment.</summary>
    public const string FightLinkColor = "#0066FF";

    /// <summary>The same link's blue on the dark chat strip, where <see cref="FightLinkColor"/> reads at under 3 to 1.</summary>
    public const string FightLinkColorOnDark = "#7cb4ff";

    /// <summary>The text of one system line; empty for a kind that has none.</summary>
    public static string GetNoticeDes(SysNoticeType type, string[]? paramList)
    {
        // A null list becomes an empty one, which is enough for kinds without placeholders; the
        // other kinds still need their parameters present.
        var p = paramList ?? [];
        var n = (int)type;
        // The map name fills {0}, so the fight's own first parameter, p[0], lands in {1}. The link
        // is joined on after formatting, and ChatFaceItem finds its colour tag by FightLinkColor
        // to swap the shade.
        if (n is >= 1 and <= 8)
            return Format(TextOf(type), GetCurMapName(), p[0]) + TextStyleUtil.SetLink_ULine(C.c("查看战斗详情"), FightLinkColor);

        // Arms that format stand before the range arm, which returns its template untouched: a
        // kind with placeholders left to that arm would show a bare "{0}". For a failed
        // strengthening, p[1] of "0" picks the unchanged-level text and "3" gives level 3.
        return type switch
        {
            SysNoticeType.装备_强化失败 => Format(
                IntAt(p, 1) != 0 ? C.c("{0}强化失败，等级{1}") : C.c("{0}强化失败，等级不变"), p[0], p[1]),
            SysNoticeType.宝图_使用宝图 => IntAt(p, 1) switch
            {
                1 => Format(C.c("在{0}使用宝图时，吸引了附近的寻宝者"), p[0]),
                2 => Format(C.c("在{0}使用宝图时，发现了隐藏宝箱"), p[0]),
                3 => Format(C.c("在{0}使用宝图时"), p[0]),
                _ => "",
            },
            SysNoticeType.装备_分解 or SysNoticeType.货物_解锁 or SysNoticeType.货物_买入 or SysNoticeType.货物_卖出
                or SysNoticeType.藏品_解锁 or SysNoticeType.藏品_转换 => Format(TextOf(type), p[0]),
            SysNoticeType.装备_强化成功 or SysNoticeType.装备_精炼 or SysNoticeType.货物_升级 or SysNoticeType.船长_升级
                or SysNoticeType.船长_升星 or SysNoticeType.船长_定向 or SysNoticeType.船长_天赋解锁技能
                or SysNoticeType.藏品_升级 or SysNoticeType.船长_贸易技能发动 or SysNoticeType.道具_使用 =>
                Format(TextOf(type), p[0], p[1]),
            _ when n is >= 1 and <= 46 => TextOf(type),
            _ => "",
        };
    }

    /// <summary>The name of the map the player is on, or nothing when it has no row.</summary>
    public static string? GetCurMapName() => MapData.GetMapById(Proxies.map.sceneData.MapId)?.Name;

    /// <summary>
    /// Numbers without an entry, such as 10 and 33, give empty text here. A new kind above 46 also
    /// needs its own arm or a wider range in GetNoticeDes.
    /// </summary>
    private static string TextOf(SysNoticeType type) => C.c(type switch
    {
        (SysNoticeType)1 => "您在{0}对玩家{1}发起攻击，获得了胜利。",
        (SysNoticeType)2 => "您在{0}对玩家{1}发起攻击，被对方击败。",
        (SysNoticeType)3 => "您在{0}对{1}发起攻击，获得了胜利。",
        (SysNoticeType)4 => "您在{0}对{1}发起攻击，被对方击败。 ",
        (SysNoticeType)5 => "您在{0}遭到了玩家{1}的攻击，获得了胜利。 ",
        (SysNoticeType)6 => "您在{0}遭到了玩家{1}的攻击，被对方击败。 ",
        (SysNoticeType)7 => "您在{0}遭到了{1}的攻击，获得了胜利。 ",
        (SysNoticeType)8 => "您在{0}遭到了{1}的攻击，被对方击败。",
        (SysNoticeType)9 => "{0}强化成功，等级提升{1}",
        (SysNoticeType)11 => "{0}已分解",
        (SysNoticeType)12 => "批量分解完成",
        (SysNoticeType)13 => "套装{0}属性成功精炼至{1}级",
        (SysNoticeType)14 => "解锁货物{0}",
        (SysNoticeType)15 => "货物{0}升至{1}级",
        (SysNoticeType)16 => "买入{0}",
        (SysNoticeType)17 => "卖出{0}",
        (SysNoticeType)18 => "成功合成货物卡",
        (SysNoticeType)19 => "成功合成装备",
        (SysNoticeType)20 => "成功合成收藏品",
        (SysNoticeType)21 => "成功合成船材料",
        (SysNoticeType)22 => "成功合成材料",
        (SysNoticeType)23 => "船长{0}升至{1}级",
        (SysNoticeType)24 => "船长{0}升至{1}星",
        (SysNoticeType)25 => "船长{0}定向成功，{1}",
        (SysNoticeType)26 => "船长{0}解锁了新的技能{1}",
        (SysNoticeType)27 => "造船成功",
        (SysNoticeType)28 => "成功解锁收藏品-{0}",
        (SysNoticeType)29 => "成功将收藏品{0}升至{1}级",
        (SysNoticeType)30 => "收藏品一键升级成功",
        (SysNoticeType)31 => "多余藏品已自动转换为{0}",
        (SysNoticeType)32 => "成功兑换宝图",
        (SysNoticeType)34 => "成功购买月卡",
        (SysNoticeType)35 => "成功购买礼包",
        (SysNoticeType)36 => "成功购买金币",
        (SysNoticeType)37 => "成功购买礼包",
        (SysNoticeType)38 => "成功购买基金",
        (SysNoticeType)39 => "成功领取首充奖励",
        (SysNoticeType)40 => "购买商品成功",
        (SysNoticeType)41 => "成功领取充值奖励",
        (SysNoticeType)42 => "成功领取签到奖励",
        (SysNoticeType)43 => "成功领取限时冲刺奖励",
        (SysNoticeType)44 => "{0}成功发动技能：{1}",
        (SysNoticeType)45 => "使用了{0}x{1}",
        (SysNoticeType)46 => "剧情完成",
        _ => "",
    });

    /// <summary>
    /// The parameter must exist and be a whole number, since int.Parse throws on anything else.
    /// </summary>
    private static int IntAt(string[] p, int index) => int.Parse(p[index], CultureInfo.InvariantCulture);

    /// <summary>
    /// Null values print as nothing and surplus ones are ignored; braces inside a value are not
    /// read as placeholders.
    /// </summary>
    private static string Format(string text, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, text, args);
}
