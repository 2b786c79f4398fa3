/*
 * Feeds hand-built target activities into an OperationalActivityProxy and checks what it keeps of
 * them. A whole list, one activity's loop reply and a single claimed goal enter by different
 * calls, and each must leave the flags, rewards and current goal index right. The later tests hand
 * the stored ladders, or plain numbers, to the static rules of TargetRewardUI without opening a
 * screen. Each test has its own proxy, while the connection, the tables and the server clock are
 * static state shared between tests.
 */
using aot.service;
using Lanfan.Engine;
using managers;
using module.activities;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The target ladders as the proxy keeps them, and the rules by which their screen draws them.</summary>
[Collection(SharedProxies.Name)]
public sealed class TargetRewardTests : TablesTest
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no activity carries over from one case
    /// to the next.
    /// </summary>
    private readonly OperationalActivityProxy proxy = new();

    /// <summary>
    /// Runs before each test case, so both steps are guarded: the static tables and connection are
    /// set up only if no earlier test did so.
    /// </summary>
    public TargetRewardTests()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();

        if (Model.conn is null)
            Model.InitConn(() => { }, () => { });
    }

    /// <summary>
    /// Goals stand at 10, 20 and 30. At 15 with the first claimed, 20 is the first beyond the
    /// measure, so index 1. At 25 the first goal still waits for its claim, so index 0. When no
    /// goal qualifies, as at 30 with everything claimed or at 40 with an unflagged third goal
    /// already passed, the index rests on the last goal. Without goals it is 0.
    /// </summary>
    [Theory]
    [InlineData(15, new[] { 2, 0, 0 }, 1)]
    [InlineData(25, new[] { 1, 1, 0 }, 0)]
    [InlineData(30, new[] { 2, 2, 2 }, 2)]
    [InlineData(40, new[] { 2, 2, 0 }, 2)]
    [InlineData(5, new int[0], 0)]
    public void The_current_goal_is_the_first_waiting_for_its_claim_or_beyond_the_measure(int now, int[] states, int current)
    {
        proxy.InitTargetRewardData(new Down.IapEventTarget { List = { Activity(1, now, states) } });
        Assert.Equal(current, proxy.GetTargetRewardDataByIndex(0).scheduleIndex);
    }

    [Fact]
    public void A_list_keeps_the_server_order_and_reads_flags_rewards_and_times()
    {
        // State 7 is none of the known 0, 1 and 2, and "bad" is not a type, id and number triple.
        // Each costs one logged error but does not stop the rest from being read.
        var late = Activity(2, 0, [0, 1, 2, 7]);
        late.Clicked = 2;
        late.Items[0].Reward = "1,2,500|4,1001,1|bad";
        proxy.InitTargetRewardData(new Down.IapEventTarget { List = { late, Activity(1, 0, []) } });

        Assert.Equal([2, 1], proxy.GetTargetRewardData().Select(activity => activity.id));
        var first = proxy.GetTargetRewardDataByIndex(0);
        // Clicked is 2 here and reads as false, whereas the loop test below reads 1 as true.
        Assert.False(first.clicked);
        Assert.Equal((1_900_000_000L, 5, "定向"), (first.endTime, first.actType, first.Tips));
        // State 1 means achieved and 2 means achieved and claimed. The unknown 7 falls back to
        // neither, like 0.
        Assert.Equal([(false, false), (true, false), (true, true), (false, false)], first.targetDataList.Select(goal => (goal.Achieve, goal.Get)));
        Assert.Equal([0, 1, 2, 3], first.targetDataList.Select(goal => goal.index));
        Assert.All(first.targetDataList, goal => Assert.Equal(2, goal.belong));
        Assert.Equal([(1, 2, 500L), (4, 1001, 1L)], first.targetDataList[0].rewards.Select(reward => (reward.Type, reward.Id, reward.Num)));
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void A_claim_sets_its_first_goal_of_that_number_and_moves_the_current_goal_on_whatever_the_state()
    {
        // The second goal's number is changed from 20 to 10, so two goals share the number 10 and
        // a claim for 10 could match either.
        var twice = Activity(1, 20, [1, 1, 0]);
        twice.Items[1].TargetNum = 10;
        proxy.InitTargetRewardData(new Down.IapEventTarget { List = { twice } });
        var activity = proxy.GetTargetRewardDataByIndex(0);

        // Only the first goal numbered 10 is marked as claimed, and the index goes from 0 to 1.
        proxy.RefreshTargetData(1, 5, new Down.IapEventTargetItem { TargetNum = 10, Status = 2 });
        Assert.Equal([true, false, false], activity.targetDataList.Select(goal => goal.Get));
        Assert.Equal(1, activity.scheduleIndex);

        // The index is stepped by one rather than computed from the matched goal: goal 30 has
        // index 2, yet the index goes from 1 to 2, and with status 0 at that.
        proxy.RefreshTargetData(1, 5, new Down.IapEventTargetItem { TargetNum = 30, Status = 0 });
        Assert.Equal(2, activity.scheduleIndex);
        proxy.RefreshTargetData(1, 5, new Down.IapEventTargetItem { TargetNum = 30, Status = 9 });
        // An unknown status is logged and still advances the index, here to 3, one past the last
        // goal's index.
        Assert.Equal(3, activity.scheduleIndex);
        Assert.Equal(["未知状态id：9 "], TakeErrors());
        // Neither reply finds a goal: no goal has the number 99, and category 6 does not match the
        // activity's 5. The index stays at 3.
        proxy.RefreshTargetData(1, 5, new Down.IapEventTargetItem { TargetNum = 99, Status = 2 });
        proxy.RefreshTargetData(1, 6, new Down.IapEventTargetItem { TargetNum = 10, Status = 2 });
        Assert.Equal(3, activity.scheduleIndex);
    }

    [Fact]
    public void A_loop_reply_replaces_the_matching_activity_but_keeps_its_description()
    {
        proxy.InitTargetRewardData(new Down.IapEventTarget { List = { Activity(1, 30, [2, 2, 2]), Activity(2, 0, [0]) } });
        var looped = Activity(1, 0, [0, 0, 0]);
        (looped.Name, looped.Intro, looped.LoopNumRemain, looped.Clicked) = ("又一轮", "新的说明", 1, 1);
        // This overload takes a single activity and looks up the stored one to replace, so the
        // second activity must come through untouched. The new Intro is ignored, which is why Tips
        // still reads as first sent.
        proxy.InitTargetRewardData(looped);

        var activity = proxy.GetTargetRewardDataByIndex(0);
        Assert.Equal(("又一轮", "定向", 1, 0, true), (activity.Name, activity.Tips, activity.loopNumRemain, activity.scheduleIndex, activity.clicked));
        Assert.Equal(0, proxy.GetTargetRewardDataByIndex(1).scheduleNow);

        // Without goals the current goal stays where it was; another category matches nothing.
        proxy.InitTargetRewardData(Activity(1, 0, []));
        looped.ActCate = 7;
        looped.Name = "不变";
        proxy.InitTargetRewardData(looped);
        // The name is the one from the reply without goals, which shows that this reply was
        // applied and the one in category 7 was not.
        Assert.Equal((0, "冲刺"), (proxy.GetTargetRewardDataByIndex(0).scheduleIndex, proxy.GetTargetRewardDataByIndex(0).Name));
    }

    [Fact]
    public void The_screen_offers_a_loop_only_after_the_last_claim_and_dots_a_tab_whose_next_goal_waits()
    {
        // The first ladder is fully claimed, the second has a claim waiting in the middle, the
        // third has one waiting behind an unreached goal, and the fourth has no goals.
        proxy.InitTargetRewardData(new Down.IapEventTarget
        {
            List = { Activity(1, 30, [2, 2, 2]), Activity(2, 30, [2, 1, 0]), Activity(3, 15, [2, 0, 1]), Activity(4, 0, []) },
        });
        var ladders = proxy.GetTargetRewardData();
        ladders[0].loopNumRemain = 1;
        ladders[3].loopNumRemain = 1;
        // The fourth ladder has a loop remaining too, but with no last goal to claim it offers
        // none.
        Assert.Equal([true, false, false, false], ladders.Select(TargetRewardUI.OffersLoop));
        ladders[0].loopNumRemain = 0;
        Assert.False(TargetRewardUI.OffersLoop(ladders[0]));
        // Only the first unclaimed goal counts. The third ladder's last goal waits for its claim,
        // but the goal before it has state 0, so its tab has no dot.
        Assert.Equal([false, true, false, false], ladders.Select(ladder => TargetRewardUI.HasClaim(ladder.targetDataList)));
    }

    [Fact]
    public void Goal_titles_and_the_countdown_text_follow_the_measure_and_the_time_left()
    {
        Assert.Equal("通关<color=#cd511b>{0}层</color>", TargetRewardUI.TitleFormatOf(7));
        Assert.Equal("完成<color=#cd511b>{0}次</color>", TargetRewardUI.TitleFormatOf(42));
        // 86399 seconds is one short of a day: 23 × 3600 + 59 × 60 + 59. Negative time is shown as
        // zero.
        Assert.Equal("23:59:59后结束", TargetRewardUI.CountdownOf(86399));
        Assert.Equal("00:00:00后结束", TargetRewardUI.CountdownOf(-30));

        // The timer start and the server time are set together so that they describe the same
        // moment. The server clock counts milliseconds and endTime seconds, so 90,000 ms before
        // the end leaves 90 seconds.
        Proxies.date.beginTime = XTimer.GetTimer();
        Proxies.date.serverTimestamp = 1_900_000_000_000L - 90_000;
        Assert.Equal(90, TargetRewardUI.SecondsLeft(new TargetRewardData { endTime = 1_900_000_000 }));
    }

    /// <summary>
    /// Builds an activity of category 5 with one goal per state, numbered 10, 20, 30 and so on.
    /// LoopNumRemain is left at 0, so a test that needs a remaining loop must set it.
    /// </summary>
    private static Down.IapEventTargetInfo Activity(int id, int now, int[] states) => new()
    {
        Id = id,
        Name = "冲刺",
        Intro = "定向",
        EndTime = 1_900_000_000,
        ActCate = 5,
        CurrentNum = now,
        LoopNum = 2,
        Clicked = 1,
        Items = { states.Select((state, i) => new Down.IapEventTargetItem { TargetNum = (i + 1) * 10, Status = state }) },
    };
}
