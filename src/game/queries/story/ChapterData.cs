using cfg;

namespace processData;

/// <summary>Queries of the story's chapters, stages and scripts, and the texts that describe their states.</summary>
public sealed class ChapterData : ProcessData
{
    private const int LevelCondition = 1;
    private const int ShipCondition = 2;
    private const int ScriptCondition = 3;

    public static Chapter GetChapterById(int id) => GetOrPrint(tables.VxChapter, id);

    public static List<Chapter> GetChapterList(int type) =>
        [.. tables.VxChapter.DataList.Where(chapter => chapter.Type == type)];

    public static cfg.Stage GetStageData(int id) => GetOrPrint(tables.VxStage, id);

    public static List<cfg.Stage> GetStageListByChapterId(int chapterId) =>
        [.. tables.VxStage.DataList.Where(stage => stage.Belong == chapterId)];

    public static cfg.Stage? GetStageByScriptId(int scriptId) =>
        tables.VxStage.DataList.FirstOrDefault(stage => stage.Scriptlist.Contains(scriptId));

    /// <summary>The script, or null after a line on the standard output.</summary>
    public static Script? GetScriptData(int id)
    {
        try
        {
            return GetOrPrint(tables.VxScript, id);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    public static ScriptTask GetScriptTaskById(long id) => GetOrPrint(tables.VxScriptTask, id);

    public static ScriptNPC GetScriptNPC(int id) => GetOrPrint(tables.VxScriptNPC, id);

    public static string GetConditionDes(ConditionBean conditionBean) => conditionBean.Id switch
    {
        LevelCondition => string.Format(C.c("贸易等级达到{0}级后可解锁\r\n（贸易货物可提升等级）"), conditionBean.Param1),
        ShipCondition => string.Format(C.c("造出任意{0}阶船可解锁"), conditionBean.Param1),
        ScriptCondition => string.Format(C.c("完成剧情{0}后可解锁"), GetScriptData(conditionBean.Param1)?.Name),
        _ => "",
    };

    /// <summary>
    /// The text of a script in a state, and where its go-to button then leads. A script that waits for a ship of a
    /// grade leads to the shipyard, where that ship is built, so that its row does not lie dead meanwhile.
    /// </summary>
    public static string GetContentDes(ChapterScriptStateType status, Script plot, out JumpToData? jumpBean)
    {
        jumpBean = status switch
        {
            ChapterScriptStateType.不可接取 when plot.Condition is [{ Id: ShipCondition }, ..] => new JumpToData(JumpType.造船),
            ChapterScriptStateType.可接取 => FirstJump(plot.Getjump),
            ChapterScriptStateType.已完成 => FirstJump(plot.Finishjump),
            _ => null,
        };

        return status switch
        {
            ChapterScriptStateType.不可接取 when plot.Condition is [var first, ..] => GetConditionDes(first),
            ChapterScriptStateType.可接取 => plot.Des1,
            ChapterScriptStateType.进行中 => plot.Des2,
            ChapterScriptStateType.已完成 => plot.Des3,
            ChapterScriptStateType.已领取奖励 => plot.Des4,
            _ => "",
        };
    }

    /// <summary>The colour word that ends the names of a chapter's mark pictures.</summary>
    public static string GetStatusResColorStr(int type, int type2) => (type, type2) switch
    {
        (1, 1) => "黄",
        (not 1, 2) => "紫",
        _ => "蓝",
    };

    private static JumpToData? FirstJump(IReadOnlyList<JumpBean> jumps) =>
        jumps.Count > 0 ? new JumpToData(jumps[0]) : null;
}
