using cfg;

namespace processData;

/// <summary>Queries of story tasks, dialogues, and the daily and weekly tasks.</summary>
public sealed class TaskData : ProcessData
{
    /// <summary>The story tasks that hand in a number of items, anywhere and at a place.</summary>
    private const int HandInTask = 2;
    private const int HandInAtPlaceTask = 13;

    /// <summary>The story task that beats a number of fleets at sea.</summary>
    private const int FleetsTask = 11;

    public static ScriptTask GetScriptTask(long id) => ChapterData.GetScriptTaskById(id);

    public static Talk GetTalkById(long id) => GetOrPrint(tables.VxTalk, id);

    public static TalkList? GetTalkListById(long id) => tables.VxTalkList.GetOrDefault(id);

    public static ScriptNPC GetScriptNpcInfo(int id) => ChapterData.GetScriptNPC(id);

    /// <summary>The text that replaces a keyword in a dialogue line; empty for an unknown keyword.</summary>
    public static string GetRichTextModel(string title) =>
        tables.VxReflect.DataList.FirstOrDefault(keyword => keyword.Signal == title)?.Value ?? "";

    public static LoopTask GetLoopTask(int id) => GetOrPrint(tables.VxLoopTask, id);

    public static ScoreRewards GetLoopTaskScoreReward(int id) => GetOrPrint(tables.VxScoreRewards, id);

    public static int GetLoopTaskRewardMaxScore(int loopType) =>
        tables.VxScoreRewards.DataList
            .Where(step => step.Belong == loopType)
            .Select(step => step.Scores)
            .Append(0)
            .Max();

    /// <summary>The progress text of a target type. Types that are simply done or not count to 1.</summary>
    public static string GetTaskNumProcess(
        int id, long p1, int p2, long p3, long curNum, bool useColor, string shortColor = TextStyleUtil.Red)
    {
        var isYesOrNo = id is 1 or (>= 7 and <= 14) or 21 or 26 or 61 or 62;
        return ProgressText(curNum, isYesOrNo ? 1 : p3, useColor, shortColor);
    }

    /// <summary>
    /// The progress text of a story task. Story tasks number their kinds in their own way: the hand-ins and a fight
    /// against several fleets count to their <c>Param3</c>, every other kind is done or not. Read by the target ids
    /// of the loop tasks instead, the fleets' kind 11 would count to 1 and read as done after the first fleet.
    /// </summary>
    public static string GetScriptTaskNumProcess(
        ScriptTask task, long curNum, bool useColor, string shortColor = TextStyleUtil.Red)
    {
        var isCounted = task.Type is HandInTask or HandInAtPlaceTask or FleetsTask;
        return ProgressText(curNum, isCounted ? task.Param3 : 1, useColor, shortColor);
    }

    public static string GetTaskNumProcess(LoopTaskVo taskVo) =>
        GetTaskNumProcess(taskVo.plot.Targetid, 0, 0, taskVo.plot.Param3, taskVo.data.Num, useColor: true);

    public static JumpToData? GetTaskJump(LoopTask loopTask) =>
        GetTaskJump(loopTask.Targetid, loopTask.Param1, loopTask.Param2, loopTask.Param3);

    /// <summary>Where the go-to button of a target type leads, if anywhere.</summary>
    public static JumpToData? GetTaskJump(int taskId, long p1, int p2, long p3) => taskId switch
    {
        1 => ChapterData.GetScriptNPC(p2).PosId is not 0 and var posId ? new(JumpType.到达指定PosId, posId) : null,
        3 or 4 or 5 or 16 or 17 => new(JumpType.订单),
        6 or 7 => new(JumpType.造船),
        8 => new(JumpType.造船, p1),
        9 => new(JumpType.到达指定PosId, p1),
        12 or 13 => new(JumpType.到达指定PosId, p3),
        18 or 19 => new(JumpType.货物卡合成, p1),
        20 => new(JumpType.市场, JumpUtil.GetGoodsNearestCity(TradeData.GetGoodListByGoodType_Q((int)p1, p2))),
        21 or 23 => new(JumpType.市场, TradeData.GetGoodsByTypeId((int)p1)?.City ?? 0),
        22 or 24 => new(JumpType.市场),
        25 => new(JumpType.酒馆, p1),
        26 or 46 => new(JumpType.酒馆),
        27 or 30 or 33 or 34 or 35 or 36 => new(JumpType.船长, p1),
        28 or 29 or 31 or 32 => new(JumpType.船长),
        37 or 38 => new(JumpType.仓库, 3),
        39 or 40 => new(JumpType.熔炉精炼),
        41 or 42 => new(JumpType.副本, p1),
        43 => new(JumpType.聊天, p1),
        44 => new(JumpType.挑战_无尽航路),
        45 => new(JumpType.挑战_排名赛),
        47 or 48 or 52 or 53 => new(JumpType.钓宝, MapData.publicSeaId),
        49 or 50 or 51 => new(JumpType.藏品),
        54 => new(JumpType.挑战_首领活动),
        55 => new(JumpType.到达指定地图, p1),
        57 or 59 => new(JumpType.宝图任务, p1),
        58 or 60 => new(JumpType.仓库),
        61 => new(JumpType.剧情, p1),
        62 => new(JumpType.阵型),
        63 => new(JumpType.到达指定位置, 3),
        65 => new(JumpType.阵型_核心强化, p1),
        66 => new(JumpType.阵型_插件洗炼, p1),
        67 or 68 or 69 => new(JumpType.挑战_迷宫探索),
        _ => null,
    };
}
