using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The rules of the story. A chapter opens once its chapter before is done and its conditions hold, one main chapter
/// at a time; its first script then waits to be accepted. An accepted script hands out its tasks, all at once or one
/// after the other; when every task is done its reward may be taken, and the next script of the chapter follows.
/// </summary>
public static class Chapters
{
    public const string RangeVariable = "scriptrange";

    private const int LevelCondition = 1;
    private const int ShipCondition = 2;
    private const int ScriptCondition = 3;
    private const int OneAtATime = 1;
    private const int PointAtSea = 1;
    private const int InCity = 2;

    extension(Role role)
    {
        public StoryBook Story => role.State<StoryBook>();

        /// <summary>Opens what the role has come to and moves item tasks with what it holds. True if anything moved.</summary>
        public bool SettleStory()
        {
            var book = role.Story;
            var tables = role.World.Tables;
            var moved = false;
            foreach (var chapter in tables.VxChapter.DataList)
            {
                if (!book.Chapters.TryGetValue(chapter.Id, out var record))
                {
                    if (!role.MayOpen(chapter))
                        continue;

                    book.Chapters[chapter.Id] = record = new ChapterRecord { State = (int)ChapterScriptStateType.可接取, ScriptId = chapter.Include[0] };
                    moved = true;
                }

                moved |= role.SettleScript(record);
            }

            return moved;
        }

        /// <summary>The story as the client shows it.</summary>
        public Down.ChapterAllData DescribeStory()
        {
            var all = new Down.ChapterAllData();
            foreach (var chapter in role.World.Tables.VxChapter.DataList)
            {
                if (role.DescribeChapter(chapter.Id) is not { } data)
                    continue;

                (chapter.Type == (int)ChapterType.主线 ? all.MainTaskList : all.SideTaskList).Add(data);
            }

            return all;
        }

        public Down.ChapterData? DescribeChapter(int chapterId)
        {
            if (!role.Story.Chapters.TryGetValue(chapterId, out var record))
                return null;

            var data = new Down.ChapterData { ChapterId = chapterId, ChapterState = record.State };
            if (record.ScriptId == 0)
                return data;

            data.RunScriptData = new Down.ScriptData { ScriptId = record.ScriptId, ScriptState = record.ScriptState };
            foreach (var task in record.Tasks)
            {
                var info = new Down.TaskInfo { Id = task.Id, Status = task.Status, Num = task.Num };
                if (task.Status == (int)TaskStatusType.进行中)
                    info.NpcList.Add(role.DescribeFleets(task));

                data.RunScriptData.TaskList.Add(info);
            }

            return data;
        }

        /// <summary>The chapter that runs a script, and the script's row.</summary>
        public (ChapterRecord Chapter, Script Script) RunningScript(int scriptId)
        {
            var script = role.World.Tables.VxScript.GetOrDefault(scriptId) ?? throw new Refusal(Status.BadRequest);
            var found = role.Story.Chapters.GetValueOrDefault(script.Belong);
            Refusal.If(found is null || found.ScriptId != scriptId, StoryStatus.ChapterLocked);
            return (found, script);
        }

        /// <summary>A task of a running script, its chapter and its row.</summary>
        public (ChapterRecord Chapter, TaskRecord Task, ScriptTask Row) RunningTask(long taskId)
        {
            var row = role.World.Tables.VxScriptTask.GetOrDefault(taskId) ?? throw new Refusal(Status.BadRequest);
            foreach (var chapter in role.Story.Chapters.Values.Where(chapter => chapter.ScriptState == (int)ChapterScriptStateType.进行中))
            {
                if (chapter.Tasks.Find(task => task.Id == taskId) is { } task)
                    return (chapter, task, row);
            }

            throw new Refusal(StoryStatus.TaskNotRunning);
        }

        /// <summary>Whether the fleet is within the story range of a place: at sea near its point, or in its city.</summary>
        public bool IsAt(int posId)
        {
            var voyage = role.Voyage;
            return role.World.Tables.VxPos.GetOrDefault(posId) switch
            {
                { Type: PointAtSea } place => voyage.IsAtSea && voyage.MapId == place.SceneId
                    && SeaCourse.Distance(role.Position, new SeaLanes.Spot(place.X, place.Z)) <= role.World.Var(RangeVariable),
                { Type: InCity } place => voyage.CityId == place.SceneId,
                _ => false,
            };
        }

        /// <summary>
        /// Marks a task's goal reached: completed when asked, or at once if it completes itself or has no head to
        /// report to; otherwise it waits for the completion.
        /// </summary>
        public void FinishTask(ChapterRecord chapter, TaskRecord task, ScriptTask row, bool complete = false)
        {
            // A finished task has reached its goal: a won fight at a head, a talk or an anchor count as their one.
            task.Num = Math.Max(task.Num, GoalOf(row));
            task.Status = complete || row.IsAutoComplete == 1 || row.NPC <= 0
                ? (int)TaskStatusType.已完成
                : (int)TaskStatusType.任务待完成;
            role.SettleScript(chapter);
        }

        /// <summary>Takes a script's reward and moves its chapter on to the next script, or closes it.</summary>
        public void ClaimScript(ChapterRecord chapter, Script script)
        {
            Refusal.Unless(chapter.ScriptState == (int)ChapterScriptStateType.已完成, StoryStatus.ScriptNotDone);
            role.Gain(script.Rewards);
            role.Story.Claimed.Add(script.Id);
            var scripts = role.World.Tables.VxChapter.Get(script.Belong).Include;
            var next = scripts.ToList().IndexOf(script.Id) + 1;
            chapter.Tasks.Clear();
            if (next < scripts.Count)
            {
                (chapter.State, chapter.ScriptId, chapter.ScriptState) =
                    ((int)ChapterScriptStateType.进行中, scripts[next], (int)ChapterScriptStateType.不可接取);
            }
            else
            {
                (chapter.State, chapter.ScriptId, chapter.ScriptState) =
                    ((int)ChapterScriptStateType.已领取奖励, 0, (int)ChapterScriptStateType.不可接取);
            }

            role.SettleStory();
        }

        /// <summary>Accepts a script: its tasks are handed out.</summary>
        public void AcceptScript(ChapterRecord chapter, Script script)
        {
            Refusal.Unless(chapter.ScriptState == (int)ChapterScriptStateType.可接取, StoryStatus.NotAcceptable);
            chapter.State = (int)ChapterScriptStateType.进行中;
            chapter.ScriptState = (int)ChapterScriptStateType.进行中;
            role.SettleScript(chapter);
        }

        private bool MayOpen(Chapter chapter)
        {
            var book = role.Story;
            if (chapter.Pre > 0 && book.Chapters.GetValueOrDefault(chapter.Pre)?.State != (int)ChapterScriptStateType.已领取奖励)
                return false;

            var tables = role.World.Tables;
            var anotherMainRuns = chapter.Type == (int)ChapterType.主线 && book.Chapters.Any(pair =>
                pair.Value.State is >= (int)ChapterScriptStateType.可接取 and < (int)ChapterScriptStateType.已领取奖励
                && tables.VxChapter.Get(pair.Key).Type == (int)ChapterType.主线);
            return !anotherMainRuns && chapter.Condition.All(role.Meets);
        }

        private bool Meets(ConditionBean condition) => condition.Id switch
        {
            LevelCondition => role.Level >= condition.Param1,
            ShipCondition => role.HighestGrade(0) >= condition.Param1,
            ScriptCondition => role.Story.Claimed.Contains(condition.Param1),
            _ => true,
        };

        private bool SettleScript(ChapterRecord chapter)
        {
            if (chapter.ScriptId == 0)
                return false;

            var tables = role.World.Tables;
            var script = tables.VxScript.Get(chapter.ScriptId);
            var before = (chapter.State, chapter.ScriptState, Tasks: string.Join(",", chapter.Tasks.Select(task => task.Status)));
            if (chapter.ScriptState == (int)ChapterScriptStateType.不可接取 && script.Pre.All(role.Story.Claimed.Contains) && script.Condition.All(role.Meets))
            {
                // An open script shows what it will ask, its tasks not yet handed out.
                chapter.ScriptState = (int)ChapterScriptStateType.可接取;
                chapter.Tasks = [.. script.Tasklist.Select(id => new TaskRecord { Id = id })];
            }

            if (chapter.ScriptState == (int)ChapterScriptStateType.进行中)
            {
                var rows = chapter.Tasks.Select(task => tables.VxScriptTask.Get(task.Id)).ToList();
                if (!chapter.Tasks.Any(task => task.Status is >= (int)TaskStatusType.进行中 and < (int)TaskStatusType.已完成))
                {
                    var waiting = chapter.Tasks.Where(task => task.Status < (int)TaskStatusType.进行中);
                    foreach (var task in script.Showorder == OneAtATime ? waiting.Take(1) : waiting)
                        role.HandOut(task, tables.VxScriptTask.Get(task.Id));
                }

                for (var i = 0; i < chapter.Tasks.Count; i++)
                {
                    if (ItemOf(rows[i]) is not { } item
                        || chapter.Tasks[i].Status is not ((int)TaskStatusType.进行中 or (int)TaskStatusType.道具满足未提交道具))
                        continue;

                    var held = role.Count(item.Type, item.Id);
                    chapter.Tasks[i].Num = Math.Min(held, item.Num);
                    chapter.Tasks[i].Status = held >= item.Num
                        ? (int)TaskStatusType.道具满足未提交道具
                        : (int)TaskStatusType.进行中;
                }

                if (chapter.Tasks.All(task => task.Status == (int)TaskStatusType.已完成))
                {
                    chapter.ScriptState = (int)ChapterScriptStateType.已完成;
                    var scripts = tables.VxChapter.Get(script.Belong).Include;
                    chapter.State = scripts[^1] == script.Id
                        ? (int)ChapterScriptStateType.已完成
                        : (int)ChapterScriptStateType.进行中;
                }
            }

            return before != (chapter.State, chapter.ScriptState, string.Join(",", chapter.Tasks.Select(task => task.Status)));
        }

        private void HandOut(TaskRecord task, ScriptTask row)
        {
            task.Status = (int)TaskStatusType.进行中;
            if (row.Type == ScriptTaskType.pk2)
                task.Fleets = [.. Enumerable.Repeat(1, Math.Max(row.Param3, 1))];
        }

        private IEnumerable<Down.TaskNpcInfo> DescribeFleets(TaskRecord task)
        {
            var world = role.World;
            var row = world.Tables.VxScriptTask.Get(task.Id);
            if (row.Type != ScriptTaskType.pk2 || world.Tables.VxTeam.GetOrDefault((int)row.Param1) is not { } team)
                yield break;

            // The fleets stand on their team's sea only: elsewhere they are listed as not on the map.
            var onItsSea = role.Voyage.IsAtSea && role.Voyage.MapId == team.Bornmap;
            for (var index = 0; index < task.Fleets.Count; index++)
            {
                if (task.Fleets[index] != 1)
                    continue;

                if (team.Bornpos.Count == 0)
                    yield break;

                var at = team.Bornpos[index % team.Bornpos.Count];
                yield return new Down.TaskNpcInfo
                {
                    TaskId = task.Id,
                    Index = index,
                    Status = onItsSea ? TaskNpcStatus.OnMap : TaskNpcStatus.Away,
                    NpcInfo = new Down.SceneUserInfo
                    {
                        RoleId = FleetIdOf(role.Story, task.Id, index),
                        Name = team.Name,
                        Foo = 1,
                        TeamId = team.Id,
                        SceneInfo = new Down.SceneData
                        {
                            SceneType = SeaCourse.SeaScene,
                            MapId = team.Bornmap,
                            Pos = new() { X = at.X, Y = at.Y },
                            Status = SeaCourse.Idle,
                        },
                        Power = (ulong)SeaRaiders.PowerOf(world, team),
                        HpPercent = WireShare.Whole,
                    },
                };
            }
        }
    }

    /// <summary>What a task counts to: its items, its fleets, or 1 for a kind that is done or not.</summary>
    public static long GoalOf(ScriptTask row) =>
        Math.Max(ItemOf(row)?.Num ?? (row.Type == ScriptTaskType.pk2 ? row.Param3 : 1), 1);

    /// <summary>The items that a task asks for, if it asks for any.</summary>
    public static Amount? ItemOf(ScriptTask row) => row.Type switch
    {
        ScriptTaskType.sendItem => new Amount((ItemTypeEnum)(int)row.Param1, row.Param2, row.Param3),
        ScriptTaskType.itemAtPlace => Amount.Item(row.Param2, row.Param3),
        _ => default(Amount?),
    };

    /// <summary>A task fleet's role id: it begins with letters, so it is never a role's number, and changes each login.</summary>
    public static string FleetIdOf(StoryBook book, long taskId, int index) => $"story{book.Logins}-{taskId}-{index}";
}
