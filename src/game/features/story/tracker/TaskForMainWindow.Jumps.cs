using module.map;

namespace module.story;

// The tracker's touches: a row sets out for its task and the marker follows; the compass finishes a task on the spot.
public sealed partial class TaskForMainWindow
{
    private void ClickJump(UIGroupItem cell)
    {
        if (cell is not TaskForMainWindowItem { data: { } data, tryJumpData: { } jump } row)
            return;

        switch (data)
        {
            case Down.ChapterData:
                SetJumpSelect(row.GetIdxPos(0));
                // A task's fleets move and the own fleet with them: the way to them is found at the touch.
                var way = row.tryJumpTask is { } task ? Proxies.chapter.WayToTask(task) : jump;
                JumpUtil.StartJumpForChapter(way, row.tryJumpId);
                break;
            case TradeGuideInfo when jump.type != JumpType.市场:
                JumpUtil.StartJump(jump);
                break;
            case TradeGuideInfo:
                var toMapId = jump.p1 > 0 && MapData.GetCityById((int)jump.p1) is { } city ? city.Belongmap : 0;
                JumpUtil.StartJumpForTrade(jump, toMapId);
                break;
            case Down.PrestigeGroupUI:
                SetJumpSelect(row.GetIdxPos(0));
                JumpUtil.StartJumpFoPrestige(jump, (int)row.tryJumpId);
                break;
        }
    }

    /// <summary>Puts the marker on the row that the running navigation serves, on the selected tab.</summary>
    private void CheckJumpGo()
    {
        jumpSelectGo.SetActive(false);
        var (start, id) = SelectedType switch
        {
            TaskTabType.声望 => (JumpStartType.声望, (long)JumpUtil.PrestigeJumpId),
            TaskTabType.贸易 => (JumpStartType.贸易, JumpUtil.TradeJumpMapId),
            TaskTabType.剧情 => (JumpStartType.剧情, JumpUtil.ChapterScriptJumpId),
            _ => (JumpStartType.NULL, 0L),
        };
        if (start == JumpStartType.NULL || JumpUtil.JumpStartType != start || id < 1)
            return;

        var row = taskList.itemList.FirstOrDefault(cell => cell.data switch
        {
            Down.PrestigeGroupUI group => group.GroupId == id,
            TradeGuideInfo trade => trade.mapID == id,
            Down.ChapterData chapter => chapter.RunScriptData?.ScriptId == id,
            _ => false,
        });
        if (row is not null)
            SetJumpSelect(row.GetIdxPos(0));
    }

    /// <summary>Moves the marker to a world position and shows it.</summary>
    private void SetJumpSelect(Vector3 at)
    {
        jumpSelectGo.Position = at;
        jumpSelectGo.SetActive(true);
    }

    private void JumpStart(Event e) => CheckJumpGo();

    private void JumpEnd(Event e) => jumpSelectGo.SetActive(false);

    private void PlayerStartMove(Event e) => chapterCompassList.SetActive(false);

    private void PlayerStopMove(Event e) => CheckChapterCompass();

    // The fleet stops before it puts in, so a task placed in the port is offered once the city is set.
    private void CityChange(Event e) => CheckChapterCompass();

    /// <summary>Offers the tasks of dropping anchor or of a hand-in that can be done where the fleet lies.</summary>
    public void CheckChapterCompass()
    {
        var running = Proxies.chapter.GetRunningChapterDatas(ChapterType.Null);
        var tasks = CompassTasks(running, CompassRange);
        if (tasks.Count > 0)
            chapterCompassList.SetData(tasks);

        chapterCompassList.SetActive(tasks.Count > 0);
    }

    private static bool CompassRange(int posId) => Proxies.map.ComparePosId(posId, VarData.GetScriptRange);

    /// <summary>The running scripts' tasks under way that are finished on the spot and whose place is here.</summary>
    public static List<cfg.ScriptTask> CompassTasks(IEnumerable<Down.ChapterData> running, Func<int, bool> isHere) =>
    [
        .. running
            .Where(chapter => chapter.RunScriptData is { ScriptState: (int)ChapterScriptStateType.进行中 })
            .SelectMany(chapter => chapter.RunScriptData.TaskList)
            .Where(entry => entry.Status is (int)TaskStatusType.进行中 or (int)TaskStatusType.道具满足未提交道具)
            .Select(entry => TaskData.GetScriptTask(entry.Id))
            .Where(task => task.Type is ScriptTaskType.anchor or ScriptTaskType.itemAtPlace)
            .Where(task => isHere((int)task.Param1))
            .OrderBy(task => task.Belong),
    ];

    private void ClickChapterCompass(UIGroupItem cell)
    {
        if (cell.data is not cfg.ScriptTask task)
            return;

        if (task.Type == ScriptTaskType.itemAtPlace)
            Proxies.chapter.SendSubmitTaskItem(task.Id, null);
        else if (task.Type == ScriptTaskType.anchor)
            Proxies.chapter.SendCompleteTask(task.Id);
    }
}
