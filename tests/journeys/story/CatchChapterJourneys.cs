using managers;
using Messages;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// The fishing chapter's hand-in, played with a real catch: its row opens fishing at the point, a harpoon brings up
/// the coral idol, the treasure box carries it into the bag in port, and the keeper takes it.
/// </summary>
public sealed class CatchChapterJourneys
{
    private const int Chapter = 12;
    private const int Script = 1201;
    private const long AskOldSailor = 120101;
    private const long AnchorAtPoint = 120102;
    private const long BringIdol = 120103;
    private const int Idol = 8603;
    private const int CoralReward = 3;
    private const int Keeper = 5;
    private const int KeeperSea = 1;
    private const StringComparison Ordinal = StringComparison.Ordinal;

    private static Messages.Down.TaskInfo Task(long id) =>
        Proxies.chapter.GetChapterData(Chapter)!.RunScriptData.TaskList.First(task => task.Id == id);

    /// <summary>The middle cells of the floor nearest the launcher, which no other treasure stands in front of.</summary>
    private static readonly int[] ClearCells = [20, 21, 19, 22];

    [Fact]
    [Trait("Window", "true")]
    public void The_keeper_takes_a_coral_idol_caught_on_the_public_sea_once_the_box_has_brought_it_into_port() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();

            // The old sailor asked and the fishing point seen, the keeper waits for the idol.
            StoryMapJourneys.RunScript(
                player,
                Chapter,
                Script,
                (AskOldSailor, (int)TaskStatusType.已完成, 0),
                (AnchorAtPoint, (int)TaskStatusType.已完成, 0),
                (BringIdol, (int)TaskStatusType.进行中, 0));
            var (x, y) = FishingSteps.Target(1);
            player.PutOnPublicSea(x + 300, y - 100);
            player.WaitUntil(() => Proxies.chapter.GetChapterData(Chapter)?.RunScriptData?.ScriptId == Script);

            // The row sails to the fishing point and opens fishing there.
            StoryTab(player).WaitFor("钓上珊瑚神像（0/1）").Wait(0.5).Screenshot("01-row");
            player.Tap("钓上珊瑚神像*", beside: "taskG");
            player.WaitUntil(() => FishingSteps.Screen is { Node.IsActive: true }, seconds: 300).Wait(0.5);
            player.Screenshot("02-fishing");

            // A probe until a coral lies where the harpoon reaches it first; each probe after the first asks.
            player.Tap("探测宝物").WaitFor("开始钓宝").Wait(1.6);
            for (var probe = 0; CoralCell() is null; probe++)
            {
                Assert.True(probe < 6, "No probe laid a coral in the nearest floor.");
                player.Tap("探测宝物");
                if (player.Sees("本次登录不再提示"))
                    player.Tap("本次登录不再提示");

                player.Tap("确定").WaitFor("刷新成功").Wait(1.6);
            }

            player.Tap("开始钓宝").WaitFor("结束钓宝");
            player.TapCell(CoralCell()!.Value).WaitFor("钓宝成功").Wait(0.4).Screenshot("03-caught");
            player.Tap("钓宝成功").WaitUntilGone("钓宝成功");
            player.Tap("结束钓宝").WaitFor("本轮宝物尚未全部钓取完毕，是否确认结束钓宝？").Tap("确定").WaitFor("确认拾取");
            player.Tap("一键拾取").Wait(0.3).Tap("确认拾取").WaitFor("拾取完成");
            player.Tap("HarpoonGiftUI/bg/closeBtn").WaitUntil(() => FishingSteps.Screen is not { Node.IsActive: true });

            // At sea the idol rides in the box: the hand-in still waits for it.
            Assert.Contains(Proxies.player.vo.GonghaiStatus.ItemList, held => held.Id == Idol);
            Assert.Equal((int)TaskStatusType.进行中, Task(BringIdol).Status);

            // Its row now takes the box into the port by the keeper, not to the fishing point again; in port the box
            // empties into the bag, and the keeper's hand-in is met.
            StoryTab(player).WaitFor("钓上珊瑚神像（0/1）");
            player.Tap("钓上珊瑚神像*", beside: "taskG");
            player.WaitUntil(
                () => Proxies.map.curCityId > 0 || FishingSteps.Screen is { Node.IsActive: true }, seconds: 300);
            Assert.False(FishingSteps.Screen is { Node.IsActive: true }, "The caught idol's row opened fishing again.");
            Assert.Equal(KeeperSea, MapData.GetCityById(Proxies.map.curCityId)!.Belongmap);
            player.WaitUntil(() => Proxies.item.GetItemCountByPId(Idol) == 1, seconds: 10);
            player.WaitUntil(() => Task(BringIdol).Status == (int)TaskStatusType.道具满足未提交道具, seconds: 10);
            StoryTab(player).WaitFor("钓上珊瑚神像（1/1）").Wait(0.5).Screenshot("04-held");

            // The row now leads to the keeper, by his lighthouse, not to the fishing point again: his talk starts on
            // arrival, and he asks for the idol after his line.
            player.Tap("钓上珊瑚神像*", beside: "taskG");
            player.WaitUntil(() => MapSteps.IsSailing, seconds: 30)
                .WaitUntil(() => !JumpUtil.isMapJumping && !MapSteps.IsSailing, seconds: 300);
            Assert.False(FishingSteps.Screen is { Node.IsActive: true }, "The held idol's row opened fishing again.");
            Assert.Equal(KeeperSea, Proxies.map.curSceneId);
            for (var turn = 0; !player.Sees("提交道具"); turn++)
            {
                Assert.True(turn < 20, "The keeper never asked for the idol.");
                if (player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"))
                {
                    if (player.Texts.Any(line => line.Contains("珊瑚神像钓上来了吗", Ordinal)))
                        player.Wait(0.5).Screenshot("05-asks");

                    Talk(player);
                }
                else
                {
                    player.Wait(0.5);
                }
            }

            player.Wait(0.4).Screenshot("06-hand-in");
            player.Tap("提交").Wait(1);
            player.WaitUntil(() => Task(BringIdol).Status >= (int)TaskStatusType.任务待完成, seconds: 10);
            Assert.Equal(0, Proxies.item.GetItemCountByPId(Idol));
            for (var turn = 0; Proxies.chapter.GetChapterData(Chapter)?.ChapterState != (int)ChapterScriptStateType.已领取奖励; turn++)
            {
                Assert.True(turn < 30, $"Chapter {Chapter} stays at {Proxies.chapter.GetChapterData(Chapter)}");
                if (player.Sees("跳过对话") || player.Sees("点击任意区域完成对话"))
                {
                    if (player.Texts.Any(line => line.Contains("就是它", Ordinal)))
                        player.Wait(0.5).Screenshot("07-keeper");

                    Talk(player);
                }
                else if (player.Sees("领取"))
                {
                    player.Tap("领取").Wait(1);
                }
                else if (turn % 6 == 5)
                {
                    // The script done, the keeper shows his mark until he is tapped for its end.
                    TapHead(player, Keeper);
                }
                else
                {
                    player.Wait(0.5);
                }
            }

            player.Wait(0.5).Screenshot("08-done");
        });

    /// <summary>A clear cell of the cave whose treasure is a coral, which brings up the idol.</summary>
    private static int? CoralCell() => ClearCells
        .Where(index => FishingSteps.State.Cave[index] is { Capture: false, RewardId: CoralReward })
        .Select(index => (int?)index)
        .FirstOrDefault();

    /// <summary>Taps the head of a script's person on the map.</summary>
    private static void TapHead(Player player, int npc)
    {
        var face = ProcessData.tables.VxNPCModel.Get(ProcessData.tables.VxScriptNPC.Get(npc).Modelid).Head;
        var head = Lanfan.Engine.Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
            .First(node => node.Name == "npcV").Children
            .First(head => head.IsActive && head.Find("face")?.Require<Self_Image>().Sprite?.Name == face);
        var button = head.Find("btn")!;
        player.TapAt(UiSpace.ToScreen(button, button.Rect.Bounds.Center)).Wait(1);
    }

    /// <summary>Chooses the tracker's story tab, where a level has put the targets first.</summary>
    private static Player StoryTab(Player player)
    {
        NewPlayerRoute.Dismiss(player);
        return player.Sees("目标") ? player.Tap("剧情", beside: "目标").Wait(0.5) : player;
    }

    /// <summary>Skips a talk to its last line and taps it until it closes.</summary>
    private static void Talk(Player player)
    {
        if (player.Sees("跳过对话"))
            player.Wait(0.3).Tap("跳过对话").WaitUntilGone("跳过对话");

        player.Wait(0.5);
        while (player.Sees("点击任意区域完成对话"))
            player.Tap("点击任意区域完成对话").Wait(0.3);
    }
}
