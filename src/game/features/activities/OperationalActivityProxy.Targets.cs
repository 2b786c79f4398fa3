using module.activities;

namespace managers;

/// <summary>The target rewards: the list, its screen, claims, loops and the tabs' seen-marks.</summary>
public sealed partial class OperationalActivityProxy
{
    /// <summary>The target-reward activities of the last list, in the server's order; none until it has come.</summary>
    public List<TargetRewardData> TargetRewardDataList = [];

    /// <summary>Asks for the target-reward activities and opens their screen when there is one.</summary>
    public void ShowTargetRewardUI() =>
        conn.Request<Down.IapEventTarget>(CMD.IapEventTarget, new Up.IapEventTarget(), reply =>
        {
            InitTargetRewardData(reply);
            if (TargetRewardDataList.Count == 0)
            {
                AlertUtil.ShowWarm(C.c("当前没有活动"));
                return;
            }

            TargetRewardUI.Show(new TargetRewardUIData());
        });

    public List<TargetRewardData> GetTargetRewardData() => TargetRewardDataList;

    public TargetRewardData GetTargetRewardDataByIndex(int index) => TargetRewardDataList[index];

    /// <summary>Claims a goal of an activity; <paramref name="callBack"/> follows a success.</summary>
    public void GetTargetReward(int id, int targetNum, int actType, Action? callBack) =>
        conn.Request<Down.IapEventTargetReward>(
            CMD.IapEventTargetReward,
            new Up.IapEventTargetReward { ActivityId = id, TargetNum = targetNum, ActType = actType },
            reply =>
            {
                if (!TargetAccepted(reply.Result))
                    return;

                Proxies.ani.ShowAward(Proxies.player.UpdateInfo(reply.HoldUpdate));
                RefreshTargetData(reply.ActivityId, reply.ActType, reply.TargetItem ?? new Down.IapEventTargetItem());
                callBack?.Invoke();
            });

    /// <summary>Starts an activity's ladder again.</summary>
    public void ResetTargetLoop(int id, int actType, Action? callBack) => conn.Request<Down.IapEventTargetLoop>(
        CMD.IapEventTargetLoop,
        new Up.IapEventTargetLoop { ActivityId = id, ActType = actType },
        reply =>
        {
            if (!TargetAccepted(reply.Result))
                return;

            if (reply.TargetInfo is { } info)
                InitTargetRewardData(info);

            callBack?.Invoke();
        });

    /// <summary>Marks an activity's tab as seen.</summary>
    public void SetTargetBtn(int actId, int actType, Action? callBack) => conn.Request<Down.ClickTargetRewardLabel>(
        CMD.ClickTargetRewardLabel,
        new Up.ClickTargetRewardLabel { ActId = actId, ActType = actType },
        reply =>
        {
            if (!TargetAccepted(reply.Result))
                return;

            var seen = TargetRewardDataList.FirstOrDefault(data => data.id == reply.ActId && data.actType == reply.ActType);
            seen?.clicked = true;

            callBack?.Invoke();
        });

    /// <summary>Replaces the list with the reply's activities, in its order.</summary>
    public void InitTargetRewardData(Down.IapEventTarget targetData) =>
        TargetRewardDataList = [.. targetData.List.Select(info =>
        {
            var data = new TargetRewardData { actType = info.ActCate, Tips = info.Intro };
            Fill(data, info);
            return data;
        })];

    /// <summary>Brings one activity up to a loop's reply; its category and description stay.</summary>
    public void InitTargetRewardData(Down.IapEventTargetInfo targetData)
    {
        if (TargetRewardDataList.FirstOrDefault(data => data.id == targetData.Id && data.actType == targetData.ActCate)
            is not { } data)
            return;

        var index = data.scheduleIndex;
        Fill(data, targetData);
        if (data.targetDataList.Count == 0)
            data.scheduleIndex = index;
    }

    /// <summary>One goal per item, in order, each flagged from its status.</summary>
    public static List<TargetData> InitTargetRewardList(IEnumerable<Down.IapEventTargetItem> items, int belong) =>
        [.. items.Select((item, index) =>
        {
            var target = new TargetData
            {
                index = index, belong = belong, targetNum = item.TargetNum, rewards = item.Reward.TypeIdNumToListSkippingBad("target reward"),
            };
            SetFlags(target, item.Status);
            return target;
        })];

    /// <summary>
    /// The claimed goal takes its new state, and the current goal moves one on; an unknown state changes no flag but
    /// still moves it.
    /// </summary>
    public void RefreshTargetData(int id, int actType, Down.IapEventTargetItem data)
    {
        foreach (var activity in TargetRewardDataList.Where(each => each.id == id && each.actType == actType))
        {
            if (activity.targetDataList.FirstOrDefault(target => target.targetNum == data.TargetNum) is not { } target)
                continue;

            SetFlags(target, data.Status);
            activity.scheduleIndex++;
        }
    }

    /// <summary>
    /// The current goal: the first reached and not claimed, or the first beyond the measure; else the last, and 0 for
    /// an empty ladder.
    /// </summary>
    public static int ScheduleIndexOf(List<TargetData> targets, int scheduleNow)
    {
        var index = 0;
        for (var i = 0; i < targets.Count; i++)
        {
            index = i;
            if ((targets[i].Achieve && !targets[i].Get) || targets[i].targetNum > scheduleNow)
                break;
        }

        return index;
    }

    private static void Fill(TargetRewardData data, Down.IapEventTargetInfo info)
    {
        data.id = info.Id;
        data.Name = info.Name;
        data.type = info.Type;
        data.endTime = info.EndTime;
        data.end = ((double)info.EndTime).UnixTimeStampToDateTimebySeconds();
        data.order = info.Order;
        data.loopNum = info.LoopNum;
        data.loopNumRemain = info.LoopNumRemain;
        data.scheduleNow = info.CurrentNum;
        data.targetDataList = InitTargetRewardList(info.Items, info.Id);
        data.scheduleIndex = ScheduleIndexOf(data.targetDataList, data.scheduleNow);
        data.clicked = info.Clicked == SeenMark.Seen;
    }

    private static void SetFlags(TargetData target, int status)
    {
        switch (status)
        {
            case ClaimState.NotEarned:
                (target.Achieve, target.Get) = (false, false);
                break;
            case ClaimState.Claimable:
                (target.Achieve, target.Get) = (true, false);
                break;
            case ClaimState.Claimed:
                (target.Achieve, target.Get) = (true, true);
                break;
            default:
                Log.Error("未知状态id：" + status);
                break;
        }
    }


    private static bool TargetAccepted(int result)
    {
        if (result != ReplyResult.Refused)
            return true;

        AlertUtil.ShowWarm(C.c("领取失败"));
        return false;
    }
}
