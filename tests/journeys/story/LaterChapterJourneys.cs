using System.Globalization;
using cfg;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The main chapters after the first ones, played as a player plays them: each opens at the trade level of the
/// function that it brings in, its row on the tracker leads to each head and place, and its fights are fought, up to
/// the chapter that leads to the sea boss.
/// </summary>
public sealed class LaterChapterJourneys
{
    private static long RoleNumber => long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);

    /// <summary>The chapters, each with the level that opens it and the war ship that a player of that level sails.</summary>
    private static readonly (int Chapter, int Level, int WarShip)[] Route =
    [
        (5, 4, 1021), (6, 5, 1021), (7, 6, 1021), (8, 7, 1021), (9, 8, 1031), (10, 9, 1031), (11, 10, 1031),
        (12, 11, 1041), (13, 12, 1041), (14, 13, 1041), (15, 14, 1041),
    ];

    /// <summary>A place of a port's view, where a head waits in that port.</summary>
    private const int InPort = 2;

    private static int shots;

    private static void Shot(Player player, string name) => player.Wait(0.5).Screenshot($"{++shots:00}-{name}");

    private static Messages.Down.ChapterData? Chapter(int id) => Proxies.chapter.GetChapterData(id);

    private static ScriptTask? RunningTask(int chapter) =>
        Chapter(chapter)?.RunScriptData?.TaskList
            .FirstOrDefault(task => task.Status is (int)TaskStatusType.进行中 or (int)TaskStatusType.道具满足未提交道具) is { } task
            ? ProcessData.tables.VxScriptTask.GetOrDefault(task.Id)
            : null;

    [Fact]
    [Trait("Window", "true")]
    public void From_level_four_each_chapter_opens_at_its_level_and_the_last_leads_to_the_sea_boss() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            EndFirstChapters(player);

            // Below level 4 the book says what the next chapter waits for.
            player.Tap("剧情", beside: "邮件").WaitFor("暂无进行中的章节*");
            Assert.Contains("下一章「黑鳍余波」：贸易等级达到4级后开启", player.Reads("noChapterHintTxt"));

            // The burst of the level just given plays for under two seconds over whatever screen is open.
            Shot(player.Wait(2), "book-waits");
            player.Tap("closeBtn").WaitUntilGone("暂无进行中的章节*");

            foreach (var (chapter, level, warShip) in Route)
            {
                var row = ProcessData.tables.VxChapter.Get(chapter);
                player.Gm("level", level).GiveShips(warShip).WaitUntil(() => Proxies.player.vo.Level >= level);
                player.WaitUntil(
                    () => Chapter(chapter) is { ChapterState: >= (int)ChapterScriptStateType.可接取 }, seconds: 10);

                // Each of these levels opens a function, which is announced over the map (in port, once it is left).
                for (var wait = 0; wait < 10 && !player.Sees("新功能解锁"); wait++)
                    player.Wait(0.5);

                NewPlayerRoute.Dismiss(player.Wait(1));

                // The book shows the chapter that has opened, with its stage and first script.
                player.Tap("剧情", beside: "邮件").WaitFor(row.Name).WaitFor("立即前往");
                Shot(player, $"book-{chapter}");
                player.Tap("closeBtn").WaitUntilGone("立即前往");

                // A chapter whose first head waits in a port: the head stands in that port's view.
                var head = ProcessData.tables.VxScriptNPC.Get(ChapterData.GetScriptData(row.Include[0])!.GetNPC);
                if (ProcessData.tables.VxPos.Get(head.PosId) is { Type: InPort } port)
                {
                    var face = ProcessData.tables.VxNPCModel.Get(head.Modelid).Head;
                    player.DockAt(port.SceneId).WaitUntil(() => Faces().Contains(face)).Wait(2);
                    Assert.Equal(1, HeadNode(face).Get<Lanfan.Engine.OpacityGroup>()?.Alpha ?? 1);
                    Shot(player, $"head-{chapter}");
                }

                Play(player, chapter);
                Assert.Equal((int)ChapterScriptStateType.已领取奖励, Chapter(chapter)!.ChapterState);
            }

            // The last chapter has pointed to the sea boss, and nothing is left to follow but what is to come.
            Heard("怒海霸主会在公海现身");
            player.WaitFor("全部章节已完成");
            Shot(player, "story-done");
        });

    /// <summary>Marks the first four chapters done with their rewards taken.</summary>
    private static void EndFirstChapters(Player player)
    {
        var number = RoleNumber;
        player.World.Server.Run(world =>
        {
            var book = world.FindRole(number)!.Story;
            book.Claimed = [.. world.Tables.VxScript.DataList.Where(script => script.Belong <= 4).Select(script => script.Id)];
            book.Chapters.Clear();
            foreach (var chapter in new[] { 1, 2, 3, 4 })
                book.Chapters[chapter] = new ChapterRecord { State = (int)ChapterScriptStateType.已领取奖励 };

            return 0;
        });
        player.Gm("money", 1, 10).Gm("level", 3).WaitFor("黑鳍余波", seconds: 10);
    }

    /// <summary>
    /// Follows the chapter's row on the tracker until its last reward is taken: taps it, talks, fights, finishes a
    /// task on the spot by the compass, and attacks the task's fleets where they lie.
    /// </summary>
    private static void Play(Player player, int chapter)
    {
        playing = chapter;
        var talked = false;
        for (var turn = 0; Chapter(chapter)?.ChapterState != (int)ChapterScriptStateType.已领取奖励; turn++)
        {
            if (turn >= 60)
            {
                var number = RoleNumber;
                var server = player.World.Server.Run(world => world.FindRole(number)!.DescribeChapter(chapter)!.ToString());
                Assert.Fail($"Chapter {chapter} stays: client {Chapter(chapter)} server {server} fleets {BaseMap.instance?.GetAllFleetList().Count}");
            }

            var running = Chapter(chapter)?.RunScriptData?.ScriptState == (int)ChapterScriptStateType.进行中;
            var task = running ? RunningTask(chapter) : null;
            if (Proxies.scene.curType == SceneType.战斗界面)
            {
                Shot(player, $"fight-{chapter}");
                player.WaitForBattle().WaitFor("点击空白位置关闭", seconds: 600).Wait(0.5).LeaveResult().WaitBackOnMap(60);
                NewPlayerRoute.Dismiss(player);
            }
            else if (player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"))
            {
                // The last chapter's talks all show, for its close points the player to the sea boss.
                if (!talked || chapter == Route[^1].Chapter)
                    Shot(player, $"talk-{chapter}");

                talked = true;
                Talk(player);
            }
            else if (player.Sees("chapterCompassG/items/cell/btn"))
            {
                player.Tap("chapterCompassG/items/cell/btn").Wait(1);
            }
            else if (player.Sees("是否进行战斗？"))
            {
                player.Tap("确定").Wait(1);
            }
            else if (player.Sees("点击任意区域关闭*"))
            {
                NewPlayerRoute.Dismiss(player);
            }
            else if (player.Sees("领取任务"))
            {
                Shot(player, $"take-{chapter}");
                player.Tap("领取").Wait(1);
            }
            else if (player.Sees("提交道具"))
            {
                Shot(player, $"hand-in-{chapter}");
                player.Tap("提交").Wait(1);
            }
            else if (task is { Type: ScriptTaskType.pk2 } && NearestTaskFleet(player) is { } fleet)
            {
                Attack(player, fleet);
            }
            else if (task is { Type: ScriptTaskType.sendItem or ScriptTaskType.itemAtPlace } && Status(chapter, task) == (int)TaskStatusType.进行中)
            {
                // What the dungeons, the market and the treasure hunts give, whose own journeys play them, comes
                // from the console here, as a player's own earnings would.
                Fetch(player, task);
            }
            else if (task is { Type: ScriptTaskType.sendItem } && Status(chapter, task) == (int)TaskStatusType.道具满足未提交道具)
            {
                // With the items held, the row leads to the head that takes them, in its port or at its mooring.
                FollowRow(player, chapter);
                TapHead(player, task.NPC);
            }
            else
            {
                FollowRow(player, chapter);
            }
        }

        // The last chapter's end, with what its last script gives, shown for a few seconds.
        if (chapter == Route[^1].Chapter && player.Sees("章节奖励"))
            player.Screenshot($"{++shots:00}-end-{chapter}");

        NewPlayerRoute.Dismiss(player);
    }

    private static int Status(int chapter, ScriptTask task) =>
        Chapter(chapter)?.RunScriptData?.TaskList.FirstOrDefault(entry => entry.Id == task.Id)?.Status ?? 0;

    /// <summary>Gives the role what a hand-in asks for and waits for the story to count it.</summary>
    private static void Fetch(Player player, ScriptTask task)
    {
        var (type, id) = task.Type == ScriptTaskType.sendItem ? ((ItemTypeEnum)task.Param1, task.Param2) : (ItemTypeEnum.ITEM, task.Param2);
        player.Gm(type == ItemTypeEnum.COIN ? "money" : "item", id, task.Param3);
        player.WaitUntil(() => Chapter(ProcessData.tables.VxScript.Get(task.Belong).Belong)?.RunScriptData?.TaskList
            .Any(entry => entry.Id == task.Id && entry.Status != (int)TaskStatusType.进行中) == true, seconds: 10);
    }

    /// <summary>Taps the head that a hand-in is made at, where the row has led, unless its talk has begun.</summary>
    private static void TapHead(Player player, int npc)
    {
        var face = ProcessData.tables.VxNPCModel.Get(ProcessData.tables.VxScriptNPC.Get(npc).Modelid).Head;
        player.WaitUntil(() => Faces().Contains(face) || player.Sees("跳过对话") || player.Sees("提交道具"), seconds: 30);
        if (!player.Sees("跳过对话") && !player.Sees("提交道具") && !player.Sees("点击任意区域完成对话"))
            player.TapAt(UiSpace.ToScreen(HeadNode(face).Find("btn")!, HeadNode(face).Find("btn")!.Rect.Bounds.Center)).Wait(1);
    }

    /// <summary>Taps the chapter's running script on the tracker's story tab and waits for the fleet to get there.</summary>
    private static void FollowRow(Player player, int chapter)
    {
        if (player.Sees("目标"))
            player.Tap("剧情", beside: "目标").Wait(0.5);

        var script = ChapterData.GetScriptData(Chapter(chapter)?.RunScriptData?.ScriptId ?? 0)!;
        player.WaitFor(script.Name).Tap(script.Name, beside: "taskG").Wait(2);
        player.WaitUntil(() => !MapSteps.IsSailing && !JumpUtil.isMapJumping, seconds: 300).Wait(1.5);
    }

    private static IEnumerable<Node> Heads() =>
        Lanfan.Engine.Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants()).First(node => node.Name == "npcV").Children
            .Where(head => head.IsActive);

    private static string FaceOf(Node head) => head.Find("face")?.Require<Self_Image>().Sprite?.Name ?? "";

    private static string[] Faces() => [.. Heads().Select(FaceOf)];

    private static Node HeadNode(string face) => Heads().First(head => FaceOf(head) == face);

    private static FleetItem? NearestTaskFleet(Player player) =>
        BaseMap.IsVaild()
            ? BaseMap.instance!.GetAllFleetList()
                .Where(fleet => fleet.data?.RoleId.StartsWith("story", StringComparison.Ordinal) == true
                    && fleet.GetMainShipItem() is not null)
                .MinBy(fleet => Vector3.Distance(fleet.GetMainShipItem()!.Node.Position, player.Fleet))
            : null;

    /// <summary>
    /// Follows the row to a task fleet unless it lies beside the own ship already, opens its card from its plate, or
    /// from its ship where the plate lies under the interface, and attacks it. A passing fleet's plate may lie over
    /// the ship, as plates keep clear only of the own ship.
    /// </summary>
    private static void Attack(Player player, FleetItem fleet)
    {
        if (Vector3.Distance(fleet.GetMainShipItem()!.Node.Position, player.Fleet) > Beside)
        {
            FollowRow(player, playing);
            if (NearestTaskFleet(player) is not { } beside)
                return;

            fleet = beside;
            Assert.True(Vector3.Distance(fleet.GetMainShipItem()!.Node.Position, player.Fleet) < Beside);
        }

        // The name on a plate of the task's fleets that no other plate covers; a fleet passing over it sails on.
        for (var look = 0; ; look++)
        {
            var name = player.LabelsInSight.FirstOrDefault(seen =>
                seen.Label.Node.GetInParents<MainUIMapRoleTitleItemDataNode>()?.id.StartsWith("story", Ordinal) is true);
            if (name.Label is null && look < PassingBy)
            {
                player.Wait(1);
                continue;
            }

            if (name.Label is not null)
                player.TapAt(name.Box.Center);
            else
                player.TapWorld(fleet.GetMainShipItem()!.Node.Position);

            player.WaitFor("舰队信息");
            if (player.Reads("MapRoleInfoPanel/bg/head/nameTxt") == fleet.data!.Name || look >= PassingBy)
                break;

            player.Tap("MapRoleInfoPanel/bg/closeBtn").WaitUntilGone("舰队信息");
        }

        Shot(player, "fleet-card");
        player.Tap("攻击").Wait(1);
    }

    /// <summary>How near the own ship a task fleet stands once the row has led to it.</summary>
    private const float Beside = 150;

    /// <summary>The chapter being played.</summary>
    private static int playing;

    private const StringComparison Ordinal = StringComparison.Ordinal;

    /// <summary>How many seconds a journey waits for a fleet that sails over a task fleet's plate to pass.</summary>
    private const int PassingBy = 10;

    /// <summary>The lines that the talks left on screen when they were skipped to their end.</summary>
    private static readonly HashSet<string> heard = [];

    private static void Heard(string words) =>
        Assert.True(heard.Any(line => line.Contains(words, StringComparison.Ordinal)), $"No talk said \"{words}\".");

    /// <summary>Skips a talk to its last line, keeps what that says, and taps it until it closes.</summary>
    private static void Talk(Player player)
    {
        if (player.Sees("跳过对话"))
            player.Wait(0.3).Tap("跳过对话").WaitUntilGone("跳过对话");

        player.Wait(0.5);
        for (var (turn, shown) = (0, ""); turn < 8 && string.Concat(player.Texts) != shown; turn++)
        {
            shown = string.Concat(player.Texts);
            player.Wait(0.4);
        }

        heard.UnionWith(player.Texts);
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);
    }
}
