using cfg;

namespace processData;

/// <summary>Decides from the player's live state whether a game function is open, and says why not.</summary>
public sealed class FunctionLockData : ProcessData
{
    private const int ByLevel = 1;
    private const int ByScriptDone = 2;
    private const int ByShipStage = 3;
    private const int ByScriptBegun = 4;
    private const int ByLevelSilently = 42;

    private const int LevelTip = 29001;
    private const int ScriptDoneTip = 29002;
    private const int ShipStageTip = 29003;
    private const int ScriptBegunTip = 29004;

    /// <summary>The functions whose opening the game watches for and announces, in that order.</summary>
    public static readonly FuncType[] TryOpenFuncType =
    [
        FuncType.小地图, FuncType.公告, FuncType.月卡, FuncType.VIP, FuncType.金币商店, FuncType.礼包, FuncType.签到,
        FuncType.设置, FuncType.邮件, FuncType.剧情, FuncType.排行榜, FuncType.日常任务, FuncType.成就, FuncType.造船,
        FuncType.声望, FuncType.背包, FuncType.阵型, FuncType.订单, FuncType.货物卡合成, FuncType.船长, FuncType.熔炉,
        FuncType.副本, FuncType.挑战, FuncType.酒馆, FuncType.陈列室, FuncType.订单, FuncType.船长, FuncType.钓宝,
        FuncType.船长定向, FuncType.船长天赋, FuncType.市场,
    ];

    public static FunctionUnlock? GetFuncData(int id) => tables.VxFunctionUnlock.GetOrDefault(id);

    /// <summary>Whether a function may be opened now, which none may during a battle.</summary>
    public static bool CheckFuncOpen(FuncType funcType, bool needShowWarm = true)
    {
        if (Luancher.useOpenAllFunc)
            return true;

        if (Proxies.scene.curType == SceneType.战斗界面)
            return false;

        // A function not open yet is the player's to see, not a fault: the log keeps its hint as a warning.
        var (isOpen, hint) = GetFuncLockStatus(funcType);
        if (!isOpen && needShowWarm)
            AlertUtil.ShowRefusal(hint);

        return isOpen;
    }

    /// <summary>Whether the player has met a function's condition, and the hint if not. No row means open.</summary>
    public static (bool isOpen, string hint) GetFuncLockStatus(FuncType funcType)
    {
        var row = GetFuncData((int)funcType);
        return row?.Condition switch
        {
            ByLevel when Proxies.player.vo.Level < row.Param1 => Closed(LevelTip, $"{row.Param1}"),
            ByLevelSilently when Proxies.player.vo.Level < row.Param1 => (false, ""),
            ByScriptDone when !HasReachedScript(row, state => state == ChapterScriptStateType.已领取奖励) =>
                Closed(ScriptDoneTip, ScriptName(row)),
            ByScriptBegun when !HasReachedScript(row, state => state >= ChapterScriptStateType.进行中) =>
                Closed(ScriptBegunTip, ScriptName(row)),
            ByShipStage when Proxies.ship.GetMaxStageOfShips(row.Param1) < row.Param2 =>
                Closed(ShipStageTip, $"{row.Param2}", C.c(row.Param1 == ShipType.fight ? "战斗船" : "贸易船")),
            _ => (true, ""),
        };
    }

    public static string GetFuncBtnName(FuncType type) => GetFuncData((int)type)?.Name ?? "";

    /// <summary>The name of a function's icon. Most icons are named after their function.</summary>
    public static string GetFuncIconRes(FuncType funcType) => funcType switch
    {
        FuncType.背包 => "仓库",
        FuncType.声望 => "爵位",
        FuncType.市场 => "订单",
        FuncType.货物卡合成 => "货物卡",
        FuncType.陈列室 => "收藏品",
        FuncType.日常任务 => "任务",
        FuncType.金币商店 => "商店",
        FuncType.礼包 => "精选礼包",
        FuncType.首充礼包 => "首充",
        FuncType.触发礼包 => "限时礼包",
        FuncType.充值活动 or FuncType.新服福利 => "充值奖励2",
        FuncType.宝图任务 => "宝图",
        FuncType.挑战千层关 or FuncType.挑战排名赛 or FuncType.挑战首领挑战 or FuncType.周常任务 => "通用",
        < FuncType.背包 or > FuncType.新服福利 => "通用",
        _ => funcType.ToString(),
    };

    /// <summary>Whether the main story is past the row's script, or at it in a state that counts.</summary>
    private static bool HasReachedScript(FunctionUnlock row, Func<ChapterScriptStateType, bool> counts)
    {
        var (chapterId, scriptId) = (row.Param1, row.Param2);
        if (Proxies.chapter.GetCompletedChapterDatas(ChapterType.主线).Any(chapter => chapter.ChapterId == chapterId))
            return true;

        return Proxies.chapter.GetRunningChapterDatas(ChapterType.主线).Any(chapter =>
            chapter.ChapterId == chapterId
            && chapter.RunScriptData is { } script
            && (script.ScriptId > scriptId
                || (script.ScriptId == scriptId && counts((ChapterScriptStateType)script.ScriptState))));
    }

    private static string ScriptName(FunctionUnlock row) => ChapterData.GetScriptData(row.Param2)?.Name ?? "";

    private static (bool, string) Closed(int tipId, params string[] details) =>
        (false, TextData.GetWarmTip(tipId, details));
}
