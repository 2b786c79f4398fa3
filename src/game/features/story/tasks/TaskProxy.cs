namespace managers;

/// <summary>
/// The daily and weekly tasks as the server last told them, with their activity points and reward boxes. It also passes
/// the server's prestige pushes on to the tracker.
/// </summary>
public sealed class TaskProxy : Model
{
    /// <summary>The last list reply, changed in place by pushes and claims; null until the first.</summary>
    public Down.LoopTaskUI? data;

    public void Init()
    {
        conn.AddEventListener(CMD.LoopTaskUpdate, ReceiveLoopTaskUpdate);
        conn.AddEventListener(CMD.PrestigeGroupUI, ReceivePrestigeData);
    }

    public void GetLoopTaskUI(Action done) => conn.Request<Down.LoopTaskUI>(CMD.LoopTaskUI, new Up.LoopTaskUI(), reply =>
    {
        data = reply;
        done();
    });

    /// <summary>Claims the points of a finished task.</summary>
    public void SendGetLoopTaskScore(int taskId, int taskType, Action? done) =>
        conn.Request<Down.LoopTaskScore>(CMD.LoopTaskScore, new Up.LoopTaskScore { TaskId = taskId }, reply =>
        {
            if (data is not null)
            {
                (data.DayScore, data.WeekScore) = (reply.DayScore, reply.WeekScore);
                Replace(data.DayRewards, reply.DayRewards);
                Replace(data.WeekRewards, reply.WeekRewards);
                var list = taskType == LoopTaskType.day ? data.DayList : data.WeekList;
                if (list.FirstOrDefault(task => task.Id == reply.TaskId) is { } claimed)
                    claimed.Status = LoopTaskStatusType.completed;
            }

            done?.Invoke();
            DispatchEvent(new TaskEvent(TaskEvent.LOOPTASK_CHANGE));
        });

    /// <summary>Claims a reward box.</summary>
    public void SendGetLoopTaskReward(int rewardId, Action done) =>
        conn.Request<Down.LoopTaskReward>(CMD.LoopTaskReward, new Up.LoopTaskReward { RewardId = rewardId }, reply =>
        {
            if (data is not null)
            {
                Replace(data.DayRewards, reply.DayRewards);
                Replace(data.WeekRewards, reply.WeekRewards);
            }

            var award = Proxies.player.UpdateInfo(reply);
            Proxies.ani.ShowAward(award);
            done();
            GetAwardPanel.Show(new GetAwardPanelData { titleDes = C.c("领取成功"), _awardVo = award });
        });

    /// <summary>Finished tasks waiting for their claim first, then those under way, then the claimed; then by Sort.</summary>
    public static int SortLoopTask(LoopTaskVo l1, LoopTaskVo l2)
    {
        static int Key(LoopTaskVo task) => task.data.Status == LoopTaskStatusType.toComplete ? 0 : task.data.Status;
        var byStatus = Key(l1).CompareTo(Key(l2));
        return byStatus != 0 ? byStatus : l1.plot.Sort - l2.plot.Sort;
    }

    /// <summary>Merges the server's progress into the lists; a finished task lights the tasks' red dot.</summary>
    public void ReceiveLoopTaskUpdate(Event obj)
    {
        if (obj is not RecvEvent recv || !Errors.CheckOk(recv, true) || recv.param is not Down.LoopTaskUpdate update || data is null)
            return;

        var finished = Merge(data.DayList, update.UpdateDayList) | Merge(data.WeekList, update.UpdateWeekList);
        DispatchEvent(new TaskEvent(TaskEvent.LOOPTASK_CHANGE));
        if (finished)
            Proxies.red.ToMainRedUpdate(FuncType.日常任务, 1);
    }

    public void ReceivePrestigeData(Event obj)
    {
        if (obj is RecvEvent recv && Errors.CheckOk(recv, true))
            DispatchEvent(new TaskEvent(TaskEvent.PRESTIGE_TASK_CHANGE));
    }

    /// <summary>Copies pushed progress into the cached entries of the same ids; true if any pushed entry is finished.</summary>
    internal static bool Merge(IList<Down.LoopTask> cached, IEnumerable<Down.LoopTask> pushed)
    {
        var finished = false;
        foreach (var entry in pushed)
        {
            finished |= entry.Status == LoopTaskStatusType.toComplete;
            if (cached.FirstOrDefault(task => task.Id == entry.Id) is { } known)
                (known.Num, known.Status) = (entry.Num, entry.Status);
        }

        return finished;
    }

    private static void Replace(IList<Down.IdNum> boxes, IEnumerable<Down.IdNum> with)
    {
        boxes.Clear();
        foreach (var box in with)
            boxes.Add(box);
    }
}
