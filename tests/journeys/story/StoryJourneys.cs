using System.Globalization;
using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>The story's first steps: a head by the home port, its talk, the script taken, and the sail to the next head.</summary>
public sealed class StoryJourneys
{
    /// <summary>Taps the last line until the talk has closed: the first tap may only finish its typing.</summary>
    private static Player EndTalk(Player player)
    {
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);

        return player;
    }

    /// <summary>Puts the role's first chapter at a script under way with its tasks in the given states.</summary>
    private static void SetStory(Player player, int script, params (long Task, int Status)[] tasks)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var role = world.FindRole(number)!;
            var book = role.Story;
            book.Claimed = [.. Enumerable.Range(101, script - 101)];
            book.Chapters[1] = new ChapterRecord
            {
                State = 2,
                ScriptId = script,
                ScriptState = 2,
                Tasks = [.. tasks.Select(task => new TaskRecord { Id = task.Task, Status = task.Status, Fleets = [1, 1] })],
            };
            return 0;
        });
    }

    /// <summary>The mark over the first head.</summary>
    private static string? Mark(Player player) => player.Find("head/status").Require<Self_Image>().Sprite?.Name;

    private static void Give(Player player, int item, int count)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.Gain(Amount.Item(item, count));
            return 0;
        });
    }

    [Fact]
    public void Another_account_signed_into_in_the_same_run_hears_its_first_talk_and_a_restart_keeps_the_story() =>
        Journey.Run(player =>
        {
            player.EnterGame().TakeName("远帆").WaitForMap();
            player.Tap("head/btn").WaitFor("莫岚是谁？").Tap("我这就去。");
            EndTalk(player.WaitFor("港里的老水手莫岚想见见你*"));
            player.Tap("领取").WaitFor("领取成功");

            Proxies.player.logout();
            player.Register("后来者").StartGame().TakeName("后来者").WaitForMap();
            player.WaitUntil(() => Mark(player) == "感叹号-黄").Tap("head/btn").WaitFor("莫岚是谁？").Tap("我这就去。");
            EndTalk(player.WaitFor("港里的老水手莫岚想见见你*")).WaitFor("领取任务").Tap("领取").WaitFor("领取成功");

            player.Restart(again =>
            {
                again.ReturnToGame().WaitForMap();
                var chapter = Proxies.chapter.GetChapterData(1)!;
                Assert.Equal((101, 2), (chapter.RunScriptData.ScriptId, chapter.RunScriptData.ScriptState));
            });
        });

    [Fact]
    public void Task_fleets_come_back_under_their_new_names_after_a_reconnection_on_the_same_sea_and_can_be_attacked() =>
        Journey.Run(player =>
        {
            player.EnterGame().TakeName("远帆").WaitForMap();
            SetStory(player, 103, (10301, 2), (10302, 2), (10303, 2));
            player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == 103);

            player.World.Server.Switches.DropConnections();
            player.WaitFor("连接成功");
            string[] ids = [.. Proxies.chapter.GetChapterData(1)!.RunScriptData.TaskList[1].NpcList.Select(fleet => fleet.NpcInfo.RoleId)];
            Assert.Equal(2, ids.Length);
            player.WaitUntil(() => ids.All(id => Proxies.map.GetLocalShipData(id) is not null));

            Proxies.chapter.SendFightWithTaskNPC(ids[0]);
            player.WaitUntil(() => Proxies.battle.pkType == managers.PkType.PVE_Chapter);
        });

    [Fact]
    public void A_level_won_in_a_scripts_reward_is_announced_on_the_map() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        SetStory(player, 102, (10201, 5), (10202, 5));
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == 102);
        player.WaitUntil(() => Mark(player) == "问号-黄");

        // The script's 50 experience take a new role to level 2, which opens the shipyard.
        EndTalk(player.Tap("head/btn").WaitFor("跳过对话").Wait(0.2).Tap("跳过对话"));
        player.WaitUntil(() => Proxies.player.vo.Level == 2, seconds: 30);

        // The reward stands in front; its close leaves the announcement.
        player.WaitFor("获得物品").Wait(0.5).TapAt(new System.Numerics.Vector2(20, 20)).WaitUntilGone("获得物品");
        player.WaitFor("新功能解锁", seconds: 10).Wait(0.5);
        Assert.Contains(FuncType.造船, GameTempData.NewOpenedFunc);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁").WaitFor("造船");
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_item_task_asks_for_its_items_and_a_fight_head_asks_first() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        SetStory(player, 102, (10201, 2), (10202, 0));
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == 102);
        player.WaitUntil(() => Mark(player) == "问号-灰");

        // Too few planks: the hand-in is refused with its tip and the pop-up stays.
        EndTalk(player.Tap("head/btn").WaitFor("橡木板带来了？还没有的话，「邮件」里商会的见面礼就附着十块，领了拿三块给我吧。"));
        player.WaitFor("提交道具").Wait(0.5).Screenshot("01-hand-in").ExpectError("任务所需的道具还没有备齐");
        player.Tap("提交").WaitFor("任务所需的道具还没有备齐");
        player.Tap("closeBtn", beside: "提交道具").WaitUntilGone("提交道具");

        // With the planks aboard the head asks for them, and the hand-in completes the task: the tracker moves on
        // to the next task without a second tap on her head.
        Give(player, 1001, 3);
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)!.RunScriptData.TaskList[0].Status == 3);
        player.WaitUntil(() => Mark(player) == "问号-黄");
        player.Tap("head/btn").WaitFor("提交道具").Tap("提交").WaitFor("提交成功").WaitUntilGone("提交道具");
        player.WaitFor("任务完成").WaitFor("灯塔下抛锚*").Wait(0.5).Screenshot("01-handed-in");
        Assert.Equal([5, 2], Proxies.chapter.GetChapterData(1)!.RunScriptData.TaskList.Select(task => task.Status));
        Assert.False(player.Sees("交付橡木板*"));

        // A fight head asks before it fights, and the fight is replayed.
        SetStory(player, 103, (10301, 2), (10302, 2), (10303, 2));
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == 103);
        player.Tap("剧情", beside: "邮件").WaitFor("挑战海盗头目*").Tap("前往", beside: "挑战海盗头目*");
        EndTalk(player.WaitFor("又是琥珀港派来的？新来的船长也敢管黑鳍的闲事？", seconds: 120).Tap("跳过对话"));
        player.WaitFor("是否进行战斗？").Screenshot("02-fight").Tap("确定");
        player.WaitUntil(() => Proxies.battle.pkType == managers.PkType.PVE_Chapter);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_new_captain_talks_to_the_first_head_takes_the_script_and_sails_to_the_next_head() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.WaitFor("head/btn").Wait(1).Screenshot("01-head");
        player.WaitUntil(() => Mark(player) == "感叹号-黄");

        // The talk has a choice, plays by itself and can be skipped.
        player.Tap("head/btn").WaitFor("莫岚是谁？").Screenshot("02-choice").Tap("莫岚是谁？");
        player.WaitFor("他在琥珀海跑了四十年船*").Tap("autoPlayBtn");
        EndTalk(player.WaitFor("港里的老水手莫岚想见见你*", seconds: 10));
        player.WaitFor("领取任务").WaitFor("拜访老水手").Wait(0.5).Screenshot("03-take");
        player.Tap("领取").WaitFor("领取成功");
        var chapter = Proxies.chapter.GetChapterData(1)!;
        Assert.Equal(2, chapter.RunScriptData.ScriptState);

        // The script sets out by itself, and the next head's talk starts on arrival.
        player.WaitFor("海伦让你来的？好，好。", seconds: 120).Screenshot("04-arrived").Tap("跳过对话");
        EndTalk(player.WaitFor("记住，琥珀海的风从西边来*")).WaitFor("任务完成");
        chapter = Proxies.chapter.GetChapterData(1)!;
        Assert.Equal((5, 3), (chapter.RunScriptData.TaskList[0].Status, chapter.RunScriptData.ScriptState));

        // The story book shows the chapter's stage, its script and the way back to the finish head.
        player.Tap("剧情", beside: "邮件").WaitFor("主线任务").WaitFor("琥珀启航").WaitFor("初到琥珀港").WaitFor("回到海伦那里复命。");
        player.WaitFor("立即前往").Wait(0.5).Screenshot("05-book");
        player.Tap("已完成").WaitUntilGone("主线任务").Screenshot("06-none-done").Tap("进行中").WaitFor("琥珀启航");

        // It leads back to the finish head, whose talk starts on arrival and whose script pays; the next script,
        // which sets out by itself, is offered by the same head.
        var silver = player.Silver;
        player.Tap("立即前往").WaitUntilGone("主线任务");
        EndTalk(player.WaitFor("莫岚说你是块好料子*", seconds: 120)).WaitUntil(() => player.Silver == silver + 300);
        EndTalk(player.WaitFor("出远海之前，船上得备足木板。", seconds: 60).Tap("跳过对话"));
        player.WaitFor("领取任务").WaitFor("交付橡木板").Screenshot("07-next");
        Assert.False(player.Sees("灯塔下抛锚"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_story_book_reads_on_both_tabs_at_every_size() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [101, 102, 103, 201, 202];
            book.Chapters[1] = new ChapterRecord { State = 4 };
            book.Chapters[2] = new ChapterRecord { State = 4 };
            book.Chapters[3] = new ChapterRecord
            {
                State = 2,
                ScriptId = 301,
                ScriptState = 2,
                Tasks = [new TaskRecord { Id = 30101, Status = 2 }],
            };
            return 0;
        });
        player.WaitUntil(() => Proxies.chapter.GetChapterData(3)?.RunScriptData.ScriptState == 2);

        // The running branch chapter's page, with a task's own way there.
        player.Tap("剧情", beside: "邮件").WaitFor("支线任务").WaitFor("灯塔守望").WaitFor("前往");
        var book = player.Find("ChapterUI(Clone)/bg");
        WideScreens.AtEachSize(player, "book-running", width => LightRedGround.TextsRead(player, book.Parent!, $"running at {width}"));

        // Two chapters done: the chosen one and the other both read, and only the chosen one looks so.
        player.Tap("已完成").WaitFor("霜角来信").WaitFor("琥珀启航");
        WideScreens.AtEachSize(player, "book-done", width => LightRedGround.TextsRead(player, book.Parent!, $"done at {width}"));
    });
}
