using cfg;

namespace managers;

/// <summary>
/// How far the player has come in the story, as the server last told it, and the only sender of the story's requests.
/// The client never changes a state itself: every transition is asked for and comes back with a reply or a push.
/// </summary>
public sealed partial class ChapterProxy : Model
{
    private const int TalkLogLength = 10;
    private const int LevelCondition = 1;
    private const int ShipCondition = 2;
    private const int StoryGiftTrigger = TriggerGiftFuncType.ScriptCompleted;

    /// <summary>The snapshot's own record, not a copy; replies replace one chapter of it or the whole.</summary>
    private Down.ChapterAllData _chapterData = new();

    /// <summary>The task fleets of the last scan, by their role id on the map.</summary>
    private Dictionary<string, ChapterNpcMonsterRoleData> _npcMonsterDic = [];

    /// <summary>The dialogues played last, so that a head does not play one again; emptied when the player signs out.</summary>
    private Queue<long>? chapterTalkLog;

    public IReadOnlyList<Down.ChapterData> MainChapterList => _chapterData.MainTaskList;

    public IReadOnlyList<Down.ChapterData> BranchChapterList => _chapterData.SideTaskList;

    /// <summary>Takes the snapshot's story. Runs at every sign-in and reconnection; the talk log stays.</summary>
    public void Init(Down.PlayGame vo)
    {
        Load(vo.ChapterAllData ??= new Down.ChapterAllData());
        conn.AddEventListener(CMD.ChapterAllData, ReceiveChapterAllData);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, ClearTalkLog);
    }

    /// <summary>Takes a snapshot's story record, and forgets the fleets of the last one.</summary>
    internal void Load(Down.ChapterAllData record)
    {
        _chapterData = record;
        _npcMonsterDic = [];
    }

    /// <summary>A new account's dialogues play afresh.</summary>
    internal void ClearTalkLog(Event? e) => chapterTalkLog = null;

    /// <summary>The first main chapter of the id, else the first branch chapter, else null.</summary>
    public Down.ChapterData? GetChapterData(int chapterId) =>
        _chapterData.MainTaskList.FirstOrDefault(chapter => chapter.ChapterId == chapterId)
        ?? _chapterData.SideTaskList.FirstOrDefault(chapter => chapter.ChapterId == chapterId);

    /// <summary>The chapters that are under way: of one type, or of both with the main ones first.</summary>
    public List<Down.ChapterData> GetRunningChapterDatas(ChapterType type) =>
        [.. ChaptersOf(type).Where(chapter => chapter.ChapterState
            is >= (int)ChapterScriptStateType.可接取 and < (int)ChapterScriptStateType.已领取奖励)];

    public List<Down.ChapterData> GetCompletedChapterDatas(ChapterType type) =>
        [.. ChaptersOf(type).Where(chapter => chapter.ChapterState == (int)ChapterScriptStateType.已领取奖励)];

    public bool IsChapterComplete(int chapterId, int chapterType) =>
        GetCompletedChapterDatas((ChapterType)chapterType).Any(chapter => chapter.ChapterId == chapterId);

    /// <summary>
    /// Whether the main story has gone past a script: its chapter is done, or runs a later script. A branch script
    /// never counts, nor the running script itself.
    /// </summary>
    public bool CheckMainScriptIsComplete(int scriptId)
    {
        if (ProcessData.tables.VxScript.GetOrDefault(scriptId) is not { Belong: >= 1 } script)
            return false;

        foreach (var chapter in _chapterData.MainTaskList.Where(chapter => chapter.ChapterId == script.Belong))
        {
            switch (chapter.ChapterState)
            {
                case (int)ChapterScriptStateType.已完成 or (int)ChapterScriptStateType.已领取奖励:
                    return true;
                case (int)ChapterScriptStateType.进行中 when chapter.RunScriptData is { } running && running.ScriptId > scriptId:
                    return true;
            }
        }

        return false;
    }

    /// <summary>The text of a chapter's opening condition, empty for a kind that has none.</summary>
    public string GetUnlockChapterConditionStr(ConditionBean conditionBean) => conditionBean.Id switch
    {
        ShipCondition => string.Format(C.c("造出{0}阶船"), conditionBean.Param1),
        LevelCondition => string.Format(C.c("贸易等级达到{0}级"), conditionBean.Param1),
        _ => "",
    };

    /// <summary>
    /// The next chapter that has not opened, main ones first, with what it waits for: its chapter before, or its first
    /// condition. Null once every chapter has opened.
    /// </summary>
    public (string Name, string Waits)? NextChapter()
    {
        var rows = ProcessData.tables.VxChapter.DataList;
        foreach (var chapter in rows.OrderBy(chapter => chapter.Type == (int)ChapterType.主线 ? 0 : 1))
        {
            if (GetChapterData(chapter.Id) is { ChapterState: >= (int)ChapterScriptStateType.可接取 })
                continue;

            if (chapter.Pre > 0 && ProcessData.tables.VxChapter.GetOrDefault(chapter.Pre) is { } before
                && !IsChapterComplete(before.Id, before.Type))
                return (chapter.Name, string.Format(C.c("完成「{0}」后开启"), before.Name));

            var waits = chapter.Condition.FirstOrDefault(condition => !IsMet(condition)) is { } unmet
                ? GetUnlockChapterConditionStr(unmet)
                : "";
            return (chapter.Name, waits.Length > 0 ? waits + C.c("后开启") : C.c("即将开启"));
        }

        return null;
    }

    /// <summary>A level condition is met by the role's level; whether a ship condition is met only the server knows.</summary>
    private static bool IsMet(ConditionBean condition) =>
        condition.Id == LevelCondition && Proxies.player.vo.Level >= condition.Param1;

    /// <summary>What the story book and the tracker say while no chapter is under way.</summary>
    public string NextChapterDes() => NextChapter() is { } next
        ? string.Format(C.c("下一章「{0}」：{1}"), next.Name, next.Waits)
        : C.c("全部章节已完成，新的航程敬请期待");

    /// <summary>
    /// While no chapter is under way, the first open chapter whose script waits at its head to be taken up: a branch
    /// chapter that the book does not list yet, but that the tracker offers in the place of what comes next.
    /// </summary>
    public Down.ChapterData? ChapterToTakeUp() =>
        GetRunningChapterDatas(ChapterType.Null).FirstOrDefault(chapter => chapter.RunScriptData is not null);

    /// <summary>
    /// What the story book says while it lists no chapter under way: what the tracker offers, the script that waits
    /// to be taken up or else the next chapter.
    /// </summary>
    public string AheadDes()
    {
        var waiting = ChapterToTakeUp()?.RunScriptData;
        if (waiting is null || ChapterData.GetScriptData(waiting.ScriptId) is not { } plot)
            return NextChapterDes();

        var state = (ChapterScriptStateType)waiting.ScriptState;
        var des = ChapterData.GetContentDes(state, plot, out _);
        return string.Format(C.c("「{0}」{1}：{2}"), plot.Name, StateWord(state), des);
    }

    private static string StateWord(ChapterScriptStateType state) => state switch
    {
        ChapterScriptStateType.可接取 => C.c("可领取"),
        ChapterScriptStateType.进行中 => C.c("进行中"),
        ChapterScriptStateType.已完成 => C.c("已完成"),
        _ => C.c("未解锁"),
    };

    public bool IsInTalkLog(long talkId) => chapterTalkLog?.Contains(talkId) == true;

    /// <summary>Adds a dialogue to the log, dropping the oldest of a full one. One already there keeps its place.</summary>
    public void SaveTalkLog(long talkId)
    {
        chapterTalkLog ??= new Queue<long>(TalkLogLength);
        if (chapterTalkLog.Contains(talkId))
            return;

        if (chapterTalkLog.Count >= TalkLogLength)
            chapterTalkLog.Dequeue();

        chapterTalkLog.Enqueue(talkId);
    }

    /// <summary>The task fleets to put on the map. Notes each one's task and index by its role id; the first wins.</summary>
    public List<Down.SceneUserInfo> GetNPCMonster()
    {
        var list = new List<Down.SceneUserInfo>();
        foreach (var chapter in GetRunningChapterDatas(ChapterType.Null))
        {
            if (chapter.RunScriptData is not { ScriptState: (int)ChapterScriptStateType.进行中 } script)
                continue;

            var fleets = script.TaskList.SelectMany(task => task.NpcList);
            foreach (var npc in fleets.Where(npc => npc.Status == TaskNpcStatus.OnMap))
            {
                if (npc.NpcInfo is null)
                    continue;

                _npcMonsterDic.TryAdd(npc.NpcInfo.RoleId, new ChapterNpcMonsterRoleData { taskId = npc.TaskId, idx = npc.Index });
                list.Add(npc.NpcInfo);
            }
        }

        return list;
    }

    /// <summary>Hands the task fleets to the map as its local fleets of kind 1.</summary>
    public void SyncNPCMonsterShipList()
    {
        Proxies.map.UpdateLocalShipList(1, OnMap(GetNPCMonster(), Proxies.map.curSceneId));
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_ObjUpdate);
        Proxies.map.DispatchEvent(MapEvent.LocalRoleAoi_UI_ObjUpdate);
    }

    /// <summary>The fleets that stand on the given sea; a task's fleets keep to their own map.</summary>
    internal static List<Down.SceneUserInfo> OnMap(List<Down.SceneUserInfo> fleets, int mapId) =>
        [.. fleets.Where(fleet => fleet.SceneInfo?.MapId == mapId)];

    /// <summary>Replaces the first main chapter of the id in place, else the first such branch chapter; adds none.</summary>
    public void UpdateChapterData(Down.ChapterData? data)
    {
        if (data is null)
            return;

        foreach (var list in new[] { _chapterData.MainTaskList, _chapterData.SideTaskList })
        {
            var index = IndexOf(list, data.ChapterId);
            if (index >= 0)
            {
                list[index] = data;
                return;
            }
        }
    }

    private static int IndexOf(IList<Down.ChapterData> list, int chapterId)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ChapterId == chapterId)
                return i;
        }

        return -1;
    }

    private IEnumerable<Down.ChapterData> ChaptersOf(ChapterType type) => type switch
    {
        ChapterType.Null => _chapterData.MainTaskList.Concat(_chapterData.SideTaskList),
        ChapterType.主线 => _chapterData.MainTaskList,
        ChapterType.支线 => _chapterData.SideTaskList,
        _ => [],
    };
}

/// <summary>The task and index of a task fleet on the map, which an attack on it names.</summary>
public sealed class ChapterNpcMonsterRoleData
{
    public long taskId;
    public long idx;
}
