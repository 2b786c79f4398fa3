/*
 * Finds achievements in two steps, from a module id to its groups and from a group id to its
 * achievements, and looks up titles. For an achievement's target type it also makes the progress
 * text and the jump of the go-to button. The two are decided separately, by
 * CheckAchievementNumType and by the switch in GetAchievementJump, so a new type has to be
 * considered in both. These type numbers are not those of TaskData: type 7 counts to its parameter
 * here but to 1 there. PrestigeData calls the longer progress overload with its own targets.
 */
using cfg;

namespace processData;

/// <summary>Queries of achievements and titles.</summary>
public sealed class AchievementData : ProcessData
{
    /// <summary>The groups of the module with this id.</summary>
    public static List<AchievementGroup> GetAchievementGroupByGroupId(int id) =>
        [.. tables.VxAchievementGroup.DataList.Where(group => group.Moduleid == id)];

    /// <summary>
    /// Belong holds the id of the group, and a group without achievements gives an empty list.
    /// </summary>
    public static List<Achievement> GetAchievementListByGroupId(int id) =>
        [.. tables.VxAchievement.DataList.Where(achievement => achievement.Belong == id)];

    /// <summary>
    /// Raises an error for an unknown id, so callers get no null to test for.
    /// </summary>
    public static Title GetTitleById(int id) => GetOrPrint(tables.VxTitle, id);

    /// <summary>Every title of the game, in table order.</summary>
    public static IReadOnlyList<Title> GetAllTitles() => tables.VxTitle.DataList;

    /// <summary>Whether a target type is simply done or not, and so counts to 1.</summary>
    public static bool CheckAchievementNumType(int id) => id is 1 or 5 or 19 or 24 or 26 or 30 or 36;

    /// <summary>
    /// The goal is p3 except for done-or-not types. With p3 = 300, type 2 counts to 300 but type 5
    /// counts to 1.
    /// </summary>
    public static string GetAchievementNumProcess(int id, long p1, int p2, long p3, long curNum, bool useColor) =>
        ProgressText(curNum, CheckAchievementNumType(id) ? 1 : p3, useColor);

    /// <summary>
    /// Takes the goal from the row's Param3 and always asks for colour.
    /// </summary>
    public static string GetAchievementNumProcess(Achievement taskVo, long num) =>
        GetAchievementNumProcess(taskVo.Target, num, 0, taskVo.Param3, num, useColor: true);

    /// <summary>
    /// Gives null for a type that the switch does not list, such as 49 or 52, so callers must allow
    /// for an achievement with no jump. Types 5 and 24 still give a jump when their row is missing,
    /// with 0 as its target.
    /// </summary>
    public static JumpToData? GetAchievementJump(Achievement achievement) =>
        GetAchievementJump(achievement.Target, achievement.Param1, achievement.Param2, achievement.Param3);

    /// <summary>Where the go-to button of a target type leads, if anywhere.</summary>
    public static JumpToData? GetAchievementJump(int taskId, int p1, int p2, long p3) => taskId switch
    {
        1 => new(JumpType.造船, p1),
        2 => new(JumpType.造船),
        3 or 6 or 7 or 8 or 9 or 50 or 51 => new(JumpType.订单),
        4 => new(JumpType.市场, JumpUtil.GetGoodsNearestCity(TradeData.GetGoodListByMapId_Q(p1, p2))),
        5 => new(JumpType.市场, TradeData.GetGoodsByTypeId(p1)?.City ?? 0),
        10 => new(JumpType.货物卡合成, p1),
        11 => new(JumpType.市场, JumpUtil.GetGoodsNearestCity(TradeData.GetGoodListByGoodType_Q(p1, 0))),
        12 => new(JumpType.酒馆, p2),
        13 or 14 or 15 or 16 => new(JumpType.船长, p1),
        17 => new(JumpType.酒馆),
        18 or 19 => new(JumpType.副本, 2),
        20 => new(JumpType.仓库, 3),
        21 => new(JumpType.熔炉精炼),
        22 => new(JumpType.熔炉合成),
        23 => new(JumpType.熔炉分解),
        24 => new(JumpType.副本, FubenData.GetFubenById(p1)?.Id ?? 0),
        25 => new(JumpType.副本, p1),
        26 => new(JumpType.挑战_无尽航路),
        27 or 28 or 29 or 30 => new(JumpType.挑战_排名赛),
        31 or 32 => new(JumpType.钓宝, MapData.publicSeaId),
        33 or 34 => new(JumpType.挑战_首领活动),
        35 or 36 or 37 or 38 => new(JumpType.藏品),
        39 or 41 or 47 or 48 => new(JumpType.宝图任务, p1),
        40 or 42 or 43 or 44 or 45 or 46 => new(JumpType.仓库),
        53 or 54 => new(JumpType.到达指定位置, 3),
        55 => new(JumpType.挑战_迷宫探索),
        56 or 57 or 58 or 59 => new(JumpType.阵型_核心强化, p1),
        _ => null,
    };
}
