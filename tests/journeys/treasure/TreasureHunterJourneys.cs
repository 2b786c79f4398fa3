/*
 * Plays the hunter's task through the real client screens against a local server whose world the
 * journeys also change directly. Start readies a role of level 11, restarts the client and hands
 * the restarted player to the script; the frost journey does the same by hand, because it must
 * also move the role to another sea. From there a script talks to the hunter, takes the task,
 * follows it to the monster and then settles or fights. Results are checked in the client's
 * proxies, so a change made on the server counts only once the client has fetched it.
 */
using Lanfan.LocalServer;
using managers;
using module.treasure;
using processData;

namespace Lanfan.Journeys;

/// <summary>The treasure hunter of a peaceful sea: its tasks, the monster they set loose, its trade of scraps.</summary>
public sealed class TreasureHunterJourneys
{
    private const string Hunter = "寻宝人阿澜";
    private const string Monster = "宝图大盗灰鲨";
    private const string FrostHunter = "寻宝人霜鸦";
    /// <summary>
    /// The id of the frost sea's map, used both for the role's voyage on the server and for the
    /// client's task data; Task() reads map 1 instead.
    /// </summary>
    private const int Frost = 2;
    private const int Scrap = 3800;
    private const int MysteryMap = 3900;

    private static readonly Vector2 Corner = new(20, 700);

    [Fact]
    [Trait("Window", "true")]
    public void A_task_is_taken_the_monster_gives_in_and_scraps_become_a_mystery_map() => Journey.Run(player =>
    {
        // Seven scraps and the three that the monster gives up make ten, just enough for two maps
        // with none left over.
        Start(player, scraps: 7, again =>
        {
            // The hunter shows no power, so its name alone stands in the middle of its plate, with no empty line.
            var name = again.WaitFor(Hunter).Wait(0.3).Screenshot("plate").Find(Hunter);
            var plate = UiSpace.ScreenBounds(name.Parent!.Find("bg")!);
            var middle = UiSpace.ScreenBounds(name).Center.Y;
            // The tolerance is a tenth of the plate's height: on a plate 50 high the name may sit
            // less than 5 off the middle.
            Assert.True(Math.Abs(middle - plate.Center.Y) < plate.Size.Y / 10, $"The name at {middle} is off {plate}.");

            again.Tap(Hunter).WaitFor("当然感兴趣！(今日剩余次数：3)").Wait(0.3).Screenshot("offer");
            again.Tap("btn2").WaitFor("前往查看（*").Wait(0.3).Screenshot("taken");
            // Status 2 is a task under way; the other journeys meet 3, when the monster wants a
            // fight, and 0, when the task is done.
            Assert.Equal(2, Task().TaskStatus);

            // The way leads to the monster, whose talk opens on arrival.
            again.Tap("btn2").WaitFor("口气还不小，还不快交出宝图！", 60).WaitFor(Monster).Wait(0.3).Screenshot("monster");
            again.Tap("btn1").WaitUntilGone("口气还不小，还不快交出宝图！").Wait(0.3).Screenshot("gave-in");
            var scraps = Proxies.item.GetItemCountByPId(Scrap);
            Assert.Equal(7 + 3, scraps);
            // The first tap is followed by a panel that closes at a tap anywhere; the second tap
            // closes that, so that it does not cover the talk opened next.
            again.TapAt(Corner).WaitFor("点击任意区域关闭窗口").Wait(0.3).TapAt(Corner).Wait(0.5);

            // Ten scraps make two maps at five each.
            // The hunter is out of sight now; its navigation opens its talk as well.
            TreasureMapTaskUI.Show(new TreasureMapTaskUIData { shipType = TreasureMapTaskUIData.TreasureHunter });
            again.WaitFor("兑换神秘宝图！").Tap("btn1").WaitFor("兑换").Wait(0.3).Screenshot("exchange");
            again.Tap("exchangeBtn").WaitUntil(() => Proxies.item.GetItemCountByPId(MysteryMap) == 2);
            Assert.Equal(0, Proxies.item.GetItemCountByPId(Scrap));
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_task_that_runs_out_fails_and_a_day_without_tickets_is_said_so() => Journey.Run(player =>
    {
        Start(player, scraps: 0, again =>
        {
            again.WaitFor(Hunter).Tap(Hunter).WaitFor("当然感兴趣！*").Tap("btn2").WaitFor("前往查看（*");
            // One second more than ten minutes is skipped on the clock, so the task's failure
            // needs only a short real wait.
            again.Skip(TimeSpan.FromSeconds(601)).WaitFor("宝物猎人已离开，宝图任务失败！", 10).Wait(0.3).Screenshot("failed");
            again.Tap("确定").Wait(0.5);

            // The exchange with too few scraps says so.
            again.WaitFor(Hunter).Tap(Hunter).WaitFor("兑换神秘宝图！").Tap("btn1").WaitFor("兑换");
            // The error is announced before the tap that raises it.
            again.ExpectError("材料不足，无法合成");
            again.Tap("exchangeBtn").WaitFor("残页不够啊，船长。先去多收集一些吧。");
            again.TapAt(Corner).Wait(0.5);

            // Three taken tasks use up the three that the hunter offers in a day, which leaves 0.
            again.World.Server.Run(world =>
                world.Roles.Single().State<TreasureHunts>().TaskOf(1).Taken = 3);
            // The count was changed behind the client's back, so the client has to ask for map 1's
            // task again before the hunter's talk can show it.
            Proxies.treasureMap.GetTaskNPC(1);
            again.WaitFor(Hunter).Tap(Hunter).WaitFor("今天已经够辛苦了，船长。明天再来找我吧。");
            again.WaitFor("(今日剩余次数：0)").Wait(0.3).Screenshot("no-ticket");
            Assert.False(again.Find("btn2")!.Require<Button>().Interactable);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_monster_that_will_not_give_in_is_fought_and_its_award_shown_after_the_battle() => Journey.Run(player =>
    {
        Start(player, scraps: 0, again =>
        {
            again.WaitFor(Hunter).Tap(Hunter).WaitFor("当然感兴趣！*").Tap("btn2").WaitFor("前往查看（*");

            // This time the monster has refused to give in, as the frost sea's always does.
            again.World.Server.Run(world =>
                world.Roles.Single().State<TreasureHunts>().TaskOf(1).Status = HuntTask.WantsAFight);
            Proxies.treasureMap.GetTaskNPC(1);
            // Waiting for 3 makes sure that the client knows of the refusal before the way to the
            // monster is taken.
            again.WaitUntil(() => Task().TaskStatus == 3);
            again.Tap("btn2").WaitFor("放马过来吧！（战斗）", 60).WaitFor(Monster).Wait(0.3).Screenshot("fight-offer");
            // Counted before the fight, so that the check afterwards measures the award alone.
            var scraps = Proxies.item.GetItemCountByPId(Scrap);

            again.Tap("btn1");
            // The scene's type alone is not enough: the controls must be active too, since they
            // are looked up right after without a null check.
            again.WaitUntil(() =>
                Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null);
            var controls = Node.FindActive("BattleControls")!.Get<module.battle.BattleControls>()!;
            Assert.Equal(PkType.PVE_TreasureMapNPCMonster, Proxies.battle.pkType);
            controls.FFBtn();
            again.WaitUntil(() => controls.IsEnded, 600);
            again.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面);
            again.WaitFor("获得物品").Wait(0.5).Screenshot("monster-beaten");
            again.TapAt(Corner).WaitUntilGone("获得物品");
            // The battle proxy outlives the fight, so its time scale is put back to 1 for what
            // follows.
            Proxies.battle.ScenesTimeScale = 1;

            // Beaten, it leaves its scraps and the task is done.
            Assert.Equal(scraps + 3, Proxies.item.GetItemCountByPId(Scrap));
            Assert.Equal(0, Task().TaskStatus);
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_frost_seas_monster_never_gives_in_as_its_hunter_warns_and_is_beaten_in_a_fight() =>
        Journey.Run(player =>
        {
            player.EnterGame().TakeName("远帆");
            player.World.Server.Run(world =>
            {
                var role = world.Roles.Single();
                role.SetExp(world.ExpForLevel(11), byConsole: true);
                (role.Voyage.MapId, role.Voyage.CityId) = (Frost, 0);
                role.Voyage.SetOut(SeaCourse.SpotOf(new Messages.Up.Pos { X = 200, Y = 60 }), [], world.NowMs());
            });
            player.Restart(again =>
            {
                again.ReturnToGame().WaitForMap();
                again.WaitFor(FrostHunter, 60).Tap(FrostHunter).WaitFor("当然感兴趣！*");
                again.Tap("btn2").WaitFor("前往查看（*");
                again.Wait(0.3).Screenshot("frost-taken");
                Assert.Contains("从不服软", again.Reads("bg/speechTxt"), StringComparison.Ordinal);

                again.Tap("btn2").WaitFor("口气还不小，还不快交出宝图！", 120);
                // The same answer that settles the matter on map 1 leads here to the offer of a
                // fight.
                again.Tap("btn1").WaitFor("放马过来吧！（战斗）", 30).Wait(0.3).Screenshot("frost-refused");
                var scraps = Proxies.item.GetItemCountByPId(Scrap);
                again.Tap("btn1").WaitUntil(() =>
                    Proxies.scene.curType == SceneType.战斗界面 && Node.FindActive("BattleControls") is not null, 60);
                var controls = Node.FindActive("BattleControls")!.Get<module.battle.BattleControls>()!;
                controls.FFBtn();
                again.WaitUntil(() => controls.IsEnded, 600);
                again.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面);
                again.WaitFor("获得物品").TapAt(Corner).WaitUntilGone("获得物品");
                Proxies.battle.ScenesTimeScale = 1;
                // This monster leaves four scraps, where that of map 1 leaves three.
                Assert.Equal(scraps + 4, Proxies.item.GetItemCountByPId(Scrap));
                Assert.Equal(0, Proxies.treasureMap.GetMapTotalData(Frost).npcData!.TaskStatus);
            });
        });

    /// <summary>
    /// Reads the proxy anew at each call, so a wait must call it inside its condition rather than
    /// keep an earlier result. The client must already hold a task for map 1.
    /// </summary>
    private static Messages.Down.TreasureMapTaskInfo Task() => Proxies.treasureMap.GetMapTotalData(1).npcData!;

    /// <summary>
    /// The role is changed before the restart, so that the client loads the new state as it enters.
    /// The script must use the player it is given, which is the restarted one. With zero scraps
    /// nothing is added to the bag.
    /// </summary>
    private static void Start(Player player, int scraps, Action<Player> script)
    {
        player.EnterGame().TakeName("远帆");
        player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            // By experience, so that what the fights bring adds to it rather than counting from level 1.
            role.SetExp(world.ExpForLevel(11), byConsole: true);
            if (scraps > 0)
                role.Gain(Amount.Item(Scrap, scraps));
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            script(again);
        });
    }
}
