using System.Globalization;
using Lanfan.LocalServer;
using managers;
using Messages;
using processData;

namespace Lanfan.Journeys;

/// <summary>The main screen's task tracker: tabs and rows, the compass for tasks done on the spot, the boss.</summary>
public sealed class TrackerJourneys
{
    private static long RoleNumber => long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);

    /// <summary>Puts the role's first chapter at a script under way with its tasks in the given states.</summary>
    private static void SetStory(Player player, int script, params (long Task, int Status)[] tasks)
    {
        var number = RoleNumber;
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [.. Enumerable.Range(101, script - 101)];
            book.Chapters[1] = new ChapterRecord
            {
                State = 2,
                ScriptId = script,
                ScriptState = 2,
                Tasks = [.. tasks.Select(task => new TaskRecord { Id = task.Task, Status = task.Status })],
            };
            return 0;
        });
        player.WaitUntil(() => Proxies.chapter.GetChapterData(1)?.RunScriptData.ScriptId == script);
    }

    private static int TaskStatus(int index) => Proxies.chapter.GetChapterData(1)!.RunScriptData.TaskList[index].Status;

    private static bool Marked(Player player) => player.Sees("jumpSelectGo");

    [Fact]
    [Trait("Window", "true")]
    public void The_story_row_leads_to_each_place_and_the_compass_finishes_the_anchor_and_the_hand_in() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.WaitFor("港口的新面孔").WaitFor("可领取").Wait(1).Screenshot("01-tracker");

            // Dropping anchor by the lighthouse: the row sets out and is marked, and at the place the anchor swings.
            SetStory(player, 102, (10201, 5), (10202, 2));
            player.Tap("灯塔下抛锚*").WaitUntil(() => Marked(player));
            player.WaitFor("chapterCompassG/items/cell/btn", seconds: 120).Wait(0.5).Screenshot("02-anchor");
            Assert.False(Marked(player));
            player.Tap("chapterCompassG/items/cell/btn").WaitUntil(() => TaskStatus(1) == 5);
            player.WaitFor("回到海伦那里复命。").WaitFor("已完成").WaitUntilGone("chapterCompassG/items/cell/btn");

            // Planks for the fishing grounds: the compass shows the item and hands it in.
            SetStory(player, 103, (10301, 5), (10302, 5), (10303, 2));
            player.Gm("item", 1001, 2);
            player.WaitUntil(() => TaskStatus(2) == 3).Tap("给渔场送木板*");
            player.WaitFor("chapterCompassG/items/cell/btn", seconds: 120).Wait(0.5).Screenshot("03-item");
            player.Tap("chapterCompassG/items/cell/btn").WaitUntil(() => TaskStatus(2) == 5);
            player.WaitFor("已完成");
        });

    [Fact]
    [Trait("Window", "true")]
    public void With_no_chapter_under_way_the_tracker_and_the_book_say_what_the_next_one_waits_for() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            EndStory(player, 1, 2);

            // The first two main chapters done: the next main chapter, which comes before the branch chapters, waits for
            // level 4.
            player.Tap("剧情", beside: "贸易").WaitFor("黑鳍余波").WaitFor("贸易等级达到4级后开启");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "tracker");
            player.Tap("剧情", beside: "邮件").WaitFor("暂无进行中的章节*");
            ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "book");
            Assert.Contains("下一章「黑鳍余波」：贸易等级达到4级后开启", player.Reads("noChapterHintTxt"));
            player.Tap("closeBtn").WaitUntilGone("暂无进行中的章节*");

            // At level 3 it opens and waits at its head to be taken up: the tab shows it rather than what follows.
            player.Gm("level", 3).WaitFor("守灯人的烦恼").WaitFor("灯塔湾的守灯人在找人帮忙。");
            Assert.False(player.Sees("船匠的委托"));

            // The book names the chapter that the tracker offers, not one that waits further off.
            player.Tap("剧情", beside: "邮件").WaitFor("暂无进行中的章节*").Wait(2).Screenshot("book-offers");
            Assert.Contains("「守灯人的烦恼」可领取：灯塔湾的守灯人在找人帮忙。", player.Reads("noChapterHintTxt"));
            player.Tap("closeBtn").WaitUntilGone("暂无进行中的章节*");

            // The functions that the level opened are announced once that window has closed.
            player.WaitFor("新功能解锁");
            NewPlayerRoute.Dismiss(player.Wait(0.5));

            // Every chapter done: the end is said, not an empty tab.
            EndStory(player, [.. ProcessData.tables.VxChapter.DataList.Select(chapter => chapter.Id)]);
            player.WaitFor("全部章节已完成").WaitFor("新的航程敬请期待");
            player.Tap("剧情", beside: "邮件").WaitFor("暂无进行中的章节*");
            Assert.Contains("全部章节已完成，新的航程敬请期待", player.Reads("noChapterHintTxt"));
        });

    /// <summary>Marks chapters done with their rewards taken, and no other chapter opened.</summary>
    private static void EndStory(Player player, params int[] chapters)
    {
        var number = RoleNumber;
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [.. world.Tables.VxScript.DataList.Where(script => chapters.Contains(script.Belong)).Select(script => script.Id)];
            book.Chapters.Clear();
            foreach (var chapter in chapters)
                book.Chapters[chapter] = new ChapterRecord { State = (int)ChapterScriptStateType.已领取奖励 };

            return 0;
        });
        player.WaitUntil(() => chapters.All(chapter => Proxies.chapter.GetChapterData(chapter)?.ChapterState == (int)ChapterScriptStateType.已领取奖励));
    }

    [Fact]
    [Trait("Window", "true")]
    public void Trade_rows_follow_the_holds_and_at_level_six_the_targets_come_first_and_follow_a_prestige_push() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.Tap("贸易").WaitFor("琥珀海-琥珀港").WaitFor("霜角海-银松堡");
            Assert.Equal(["查看订单", "查看订单"], RowTexts(player, "desTxt"));

            // Amber from the home port sells in the north: that row says so, the home port's row does not.
            player.DockAt(HomeCity).Tap("市场").WaitFor("琥珀");
            player.Tap("买入", beside: "琥珀").WaitUntil(() => player.Holds[0].count > 0);
            player.Tap("closeBtn").WaitFor("前往卖出").Wait(0.5).Screenshot("01-trade");
            Assert.Equal(["查看订单", "琥珀"], RowTexts(player, "desTxt"));
            player.Tap("前往卖出").WaitUntil(() => Marked(player)).WaitUntil(() => Proxies.map.curCityId == 0);
            Assert.Equal(2, JumpUtil.TradeJumpMapId);

            // At level 6 the prestige targets open and their tab comes first; the story tab now stands where trade did.
            player.Gm("level", 6).WaitUntil(() => Proxies.player.vo.Level >= 6);
            player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁").Tap("点击任意区域关闭窗口");
            player.WaitUntilGone("新功能解锁").WaitFor("目标");
            Assert.Equal(["目标", "剧情", "贸易"], TabTexts(player));
            player.WaitFor("港口的新面孔");
            player.Tap("目标").WaitFor("初入商会").WaitFor("船坞学徒").WaitFor("造出1艘船*").Wait(0.5).Screenshot("02-targets");

            // A ship built reaches the shipyard's first level: the server pushes it and the row waits for its reward.
            var number = RoleNumber;
            player.World.Server.Run(world =>
            {
                world.FindRole(number)!.Count(Counting.ShipsBuilt, 1);
                return 0;
            });
            player.Gm("money", 1, 10);
            player.WaitFor("当前等级声望已完成").Screenshot("03-reached");
            Assert.Equal("已完成", player.Reads("status", beside: "船坞学徒"));

            // A target row sets out and keeps its marker when the player looks at the story and comes back.
            player.Tap("初入商会").WaitUntil(() => Marked(player));
            Assert.Equal(1, JumpUtil.PrestigeJumpId);
            player.Tap("剧情", beside: "目标").WaitFor("港口的新面孔").WaitUntil(() => !Marked(player));
            player.Tap("目标").WaitFor("初入商会").WaitUntil(() => Marked(player));
        });

    [Fact]
    [Trait("Window", "true")]
    public void A_trade_rows_goods_read_on_its_navy_ground_in_the_colour_of_their_quality() => Journey.Run(player =>
    {
        // Sea salt is of the plainest quality, whose grey is the darkest of the colours.
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap().Tap("贸易").WaitFor("霜角海-银松堡");
        player.DockAt(Lighthouse).Tap("市场").WaitFor("海盐");
        player.Tap("买入", beside: "海盐").WaitUntil(() => player.Holds[0].count > 0);
        player.Tap("closeBtn").WaitFor("前往卖出").Wait(0.5).Screenshot("salt");
        Assert.Contains("海盐", RowTexts(player, "desTxt"));
        // A row's goods are a line of small text, which needs more than a title does.
        const double SmallText = 4.5;
        LightRedGround.MarkedColoursRead(player, player.Find("taskV"), "the trade rows", least: SmallText);
    });

    private const int Lighthouse = 102;

    [Fact]
    [Trait("Window", "true")]
    public void A_hand_in_row_leads_where_its_items_are_won_and_once_they_are_held_to_the_head_that_takes_them() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.Gm("level", 4).WaitUntil(() => Proxies.player.vo.Level >= 4);
            NewPlayerRoute.Dismiss(player.Wait(2));

            // The fifth chapter with its wrecks sunk: the sail cloth is still to be won in the dungeons.
            var number = RoleNumber;
            StoryMapJourneys.RunScript(
                player, 5, 501, (50101, (int)TaskStatusType.已完成, 0), (50102, (int)TaskStatusType.进行中, 0));
            player.Gm("money", 1, 10).WaitFor("礁湾夺回帆布（0/10）");
            player.Tap("礁湾夺回帆布*").WaitFor("雾锁礁湾", seconds: 120).Tap("closeBtn").WaitUntilGone("雾锁礁湾");
            NewPlayerRoute.Dismiss(player.Wait(2));

            // With the cloth held the row sails to the harbour master, who takes it, not back to the dungeons.
            player.Gm("item", 1002, 10).WaitFor("礁湾夺回帆布（10/10）");
            player.Tap("礁湾夺回帆布*").WaitUntil(() => MapSteps.IsSailing || player.Sees("雾锁礁湾"), seconds: 60);
            Assert.False(player.Sees("雾锁礁湾"), "The row with the cloth held opened the dungeons.");
            for (var turn = 0; turn < 40 && !player.Sees("提交道具"); turn++)
            {
                if (player.Sees("点击任意区域完成对话"))
                    player.Tap("点击任意区域完成对话");
                else if (player.Sees("点击任意区域继续"))
                    player.Tap("点击任意区域继续");

                player.Wait(1);
            }

            player.WaitFor("提交道具").Wait(0.5).Screenshot("01-cloth-handed-in");
            player.Tap("提交").WaitUntil(() => player.World.Server.Run(world =>
                world.FindRole(number)!.Story.Chapters[5].Tasks.Single(task => task.Id == 50102).Status) == (int)TaskStatusType.已完成);
        });

    [Fact]
    [Trait("Window", "true")]
    public void A_task_placed_in_the_port_is_offered_by_the_compass_once_the_fleet_puts_in() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            var number = RoleNumber;
            player.World.Server.Run(world =>
            {
                world.FindRole(number)!.Story.Chapters[4] = new ChapterRecord
                {
                    State = 2,
                    ScriptId = 401,
                    ScriptState = 2,
                    Tasks = [new TaskRecord { Id = 40101, Status = 5 }, new TaskRecord { Id = 40102, Status = 2 }],
                };
                return 0;
            });
            player.Gm("money", 1, 10).WaitFor("船坞验船*");
            Assert.False(player.Sees("chapterCompassG/items/cell/btn"));
            Assert.DoesNotContain(Shipwright, Faces());

            // The inspection is done in the home port's shipyard: once the fleet has put in, the anchor is offered, and
            // the shipwright who waits there has his head at his point of the port view.
            player.DockAt(HomeCity).WaitFor("chapterCompassG/items/cell/btn", seconds: 10);
            player.WaitUntil(() => Faces().Contains(Shipwright)).Wait(0.5).Screenshot("01-port");
            player.Tap("chapterCompassG/items/cell/btn");
            player.WaitUntil(() => player.World.Server.Run(world =>
                world.FindRole(number)!.Story.Chapters[4].Tasks.Single(task => task.Id == 40102).Status) == 5);
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_new_ships_trial_comes_before_its_inspection_and_the_row_shows_each_in_turn() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            SetStory(player, 103, (10301, 5), (10302, 5), (10303, 2));
            var number = RoleNumber;
            player.World.Server.Run(world =>
            {
                world.FindRole(number)!.Story.Chapters[4] = new ChapterRecord
                {
                    State = 1,
                    ScriptId = 401,
                    ScriptState = 1,
                    Tasks = [new TaskRecord { Id = 40101 }, new TaskRecord { Id = 40102 }],
                };
                return 0;
            });
            player.Gm("money", 1, 10);

            // The shipwright in the home port gives the script; the trial at sea comes first, and the inspection in
            // his shipyard is not offered while it waits.
            player.DockAt(HomeCity).WaitUntil(() => Faces().Contains(Shipwright));
            player.Tap("head/btn").WaitFor("听说你造出了新船？*");
            while (player.Sees("点击任意区域完成对话"))
                player.Tap("点击任意区域完成对话").Wait(0.3);

            player.WaitFor("领取任务").Tap("领取").WaitFor("领取成功");
            player.WaitFor("新船试航（0/1）").Wait(1);
            Assert.False(player.Sees("chapterCompassG/items/cell/btn"));
            Assert.False(player.Sees("船坞验船*"));

            // Anchored off the lighthouse, the compass finishes the trial, and the row moves on to the inspection.
            player.Tap("新船试航*").WaitFor("chapterCompassG/items/cell/btn", seconds: 120);
            player.Tap("chapterCompassG/items/cell/btn").WaitFor("任务完成").WaitFor("船坞验船（0/1）");
            player.Wait(0.5).Screenshot("01-trial-done");

            // Back in port the inspection is offered, and done; the row then sends the player back to the shipwright.
            player.DockAt(HomeCity).WaitFor("chapterCompassG/items/cell/btn", seconds: 10);
            player.Tap("chapterCompassG/items/cell/btn").WaitFor("任务完成").WaitFor("回到船匠那里。");
        });

    [Fact]
    [Trait("Window", "true")]
    public void A_pinned_branch_chapter_is_followed_and_kept_and_its_row_marks_itself_and_sets_out() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            var number = RoleNumber;
            player.World.Server.Run(world =>
            {
                var book = world.FindRole(number)!.Story;
                foreach (var (chapter, script, task) in new[] { (3, 301, 30101L), (4, 401, 40101L) })
                {
                    book.Chapters[chapter] = new ChapterRecord
                    {
                        State = 2,
                        ScriptId = script,
                        ScriptState = 2,
                        Tasks = [new TaskRecord { Id = task, Status = 2 }],
                    };
                }

                return 0;
            });
            player.Gm("money", 1, 10);

            // With no pin the first branch chapter is shown, and pinned.
            player.WaitFor("守灯人的烦恼");
            player.WaitUntil(() => Proxies.save.GetChapterDingId() == 3);

            // The pin of the story book moves the tracker to the other branch chapter.
            player.Tap("剧情", beside: "邮件").WaitFor("支线任务").Tap("支线任务").WaitFor("船匠的委托");
            player.Tap("pinBtn", beside: "船匠的委托").WaitUntil(() => Proxies.save.GetChapterDingId() == 4);
            player.Tap("closeBtn").WaitFor("新船下水").Wait(0.5).Screenshot("01-pinned");
            Assert.False(player.Sees("守灯人的烦恼"));

            player.Restart(again =>
            {
                again.ReturnToGame().WaitForMap().WaitFor("新船下水");
                Assert.False(again.Sees("守灯人的烦恼"));

                // A touch on the row marks it and sets out for the script's task.
                again.Tap("新船试航*").WaitUntil(() => Marked(again));
                Assert.Equal(401, JumpUtil.ChapterScriptJumpId);
                again.Wait(0.5).Screenshot("02-marked");
            });
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_boss_group_shows_half_an_hour_before_counts_to_the_boss_and_the_end_and_hides_once_it_has_ended() =>
        Journey.Run(player =>
        {
            // The server's day at 19:29:50, half an hour and ten seconds before the boss's window opens at 20:00. The
            // game master's server is started first, so that the clock is set on the server that the client meets.
            player.World.RestartServer(options => options with { GameMaster = true });
            player.World.Server.Switches.ClockOffset = new TimeSpan(9, 29, 50);
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.Gm("level", 14).WaitUntil(() => Proxies.player.vo.Level >= 14);
            player.Tap("海图").WaitFor("琥珀海").Tap("closeBtn").WaitFor("新功能解锁").Tap("点击任意区域关闭窗口");
            player.WaitUntilGone("新功能解锁");
            Assert.False(player.Sees("首领挑战"));

            player.WaitFor("首领挑战", seconds: 30).WaitFor("*后出现");
            Assert.StartsWith("怒海霸主（100", player.Reads("bossInfoG/nameTxt"));
            player.Wait(0.5).Screenshot("01-appears");

            player.Skip(TimeSpan.FromMinutes(30));
            player.WaitFor("*后结束").Wait(0.5).Screenshot("02-ends");

            // A touch asks where the boss lies and sails to it on the public sea.
            player.Tap("bgBtn").WaitUntil(() => JumpUtil.isMapJumping);
            JumpUtil.EndJumping();
            Proxies.map.SetPlayerStop();

            // Once the window has ended the group goes and stops asking.
            var asked = 0;
            player.World.Server.Switches.CommandReceived += command => asked += command == "GonghaiBossUI" ? 1 : 0;
            player.Skip(TimeSpan.FromHours(1)).WaitUntilGone("首领挑战");
            var after = asked;
            player.Wait(5);
            Assert.Equal(after, asked);
            Assert.False(player.Sees("*后结束"));

            // With the server's next day it asks once more, and half an hour before that day's window the group is back.
            player.Skip(TimeSpan.FromHours(3)).WaitUntil(() => asked == after + 1);
            player.Skip(new TimeSpan(19, 30, 0)).WaitFor("首领挑战", seconds: 30).WaitFor("*后出现");
            Assert.Equal(after + 1, asked);
        });

    [Fact]
    [Trait("Window", "true")]
    public void A_head_at_sea_under_the_tracker_fades_out_and_the_row_over_it_takes_the_tap() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap().WaitFor("港口的新面孔");
        var head = player.Find("npcV/head").Require<OpacityGroup>();
        Rect Head() => UiSpace.ScreenBounds(head.Node.Find("ring")!);
        Rect Row() => UiSpace.ScreenBounds(player.Find("group1/taskG/items").Children.First(row => row.IsActive));
        player.WaitUntil(() => head.Alpha == 1);
        Assert.False(Head().Overlaps(Row()));

        // The camera follows the fleet: sailing away from the tracker by as far as the head lies from it brings the
        // head under the row.
        var start = player.Fleet;
        player.TapAt(MapSteps.ScreenPoint(start) + Head().Center - Row().Center);
        player.WaitUntil(() => MapSteps.IsSailing).WaitUntilMoored().Wait(0.5);

        Assert.True(Head().Overlaps(Row()), $"The head at {Head()} never came under the row at {Row()}.");
        player.WaitUntil(() => head.Alpha == 0).Screenshot("04-head-under");
        Assert.False(head.BlocksPointer);

        // Clear of the interface again, it shows.
        player.TapWorld(start).WaitUntil(() => MapSteps.IsSailing).WaitUntilMoored().WaitUntil(() => head.Alpha == 1);
        Assert.True(head.BlocksPointer);
    });

    private const int HomeCity = 101;
    private const string Shipwright = "npc_zhou_head";

    /// <summary>The faces of the story heads shown.</summary>
    private static string[] Faces() =>
    [
        .. Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()).First(node => node.Name == "npcV").Children
            .Where(head => head.IsActive)
            .Select(head => head.Find("face")?.Require<Self_Image>().Sprite?.Name ?? ""),
    ];

    private static string[] RowTexts(Player player, string label) =>
    [
        .. player.Find("group1/taskG/items").Children
            .Where(row => row.IsActive)
            .Select(row => row.Find("labels/" + label)!.Require<Label>().PlainText),
    ];

    private static string[] TabTexts(Player player) =>
    [
        .. player.Find("tabG/txts").Children.Where(tab => tab.IsActive).Select(tab => tab.Require<Label>().PlainText),
    ];
}
