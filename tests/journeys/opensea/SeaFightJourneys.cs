/*
 * Plays sea fights from both ends: taps on the client start them, while Server.Run arranges
 * fleets, treasures and places that play would take long to reach. Fights on the home map are
 * shown as battles, which WatchBattle enters and speeds up. On the public sea no battle is shown,
 * and a robbery in the FightRobUI window may follow, read through Slots and tapped through Slot. A
 * change made on the server reaches the client by dropping the connection, so the journeys wait
 * for the reconnect and the map before they go on.
 */
using System.Globalization;
using cfg;
using Lanfan.LocalServer;
using managers;
using module.battle;
using module.main;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>Fights at sea against NPC fleets and other players, and the robbery after them.</summary>
public sealed class SeaFightJourneys
{
    private const string Raiders = "近海劫掠船";
    private const string StrongRaiders = "黑潮私掠舰队";
    private const int Flagship = 1081;

    /// <summary>
    /// Reads the proxies of whichever player is being played: inside friend.Play it gives the
    /// friend's id. An id needed elsewhere has to be kept in a local first.
    /// </summary>
    private static string OwnId => Proxies.player.vo.PlayerInfo.Roleid;

    private static long Number(string roleId) => long.Parse(roleId, CultureInfo.InvariantCulture);

    [Fact]
    [Trait("Window", "true")]
    public void An_npc_fleet_is_attacked_from_its_card_beaten_in_a_battle_and_its_rewards_follow_on_the_map() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        // An attack uses up one card. Two are given so that the count of 1 after the fight shows
        // that exactly one was taken.
        player.Gm("money", MoneyId.FightCard, 2);
        var silver = player.Silver;
        player.WaitFor(Raiders).Tap(Raiders).WaitFor("舰队信息").Wait(0.5).Screenshot("card");
        player.Tap("攻击");

        var controls = WatchBattle(player);
        Assert.Equal(9801, Proxies.battle.Data!.Fighter2.FooId);
        player.WaitUntil(() => controls.IsEnded, 600);
        // The scene type alone is not enough, because the loading screen may still cover the map.
        // A loading screen that does not exist counts as gone.
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && aot.launcher.MainLoadingUI.instance?.Node.IsActive != true);

        // The gains waited for the end of the battle; the notice links to the record.
        player.WaitFor("获得物品").Wait(0.5).Screenshot("rewards");
        Assert.Equal(silver + 800, player.Silver);
        Assert.Equal(1, Proxies.player.GetMoneyNum(MoneyId.FightCard));
        // Has to be checked while the reward is still open, since closing it with the next tap
        // brings up the announcement.
        Assert.False(player.Sees("新功能解锁"));
        player.TapAt(new Vector2(20, 20)).WaitUntilGone("获得物品");

        // The raider's 60 experience take the new role to level 2, and no full screen closes on the way back: what
        // the level opened is announced once the reward has closed, and its buttons come when that closes.
        Assert.Equal(2, Proxies.player.vo.Level);
        player.WaitFor("新功能解锁").Wait(0.5).Screenshot("announced");
        Assert.Equal([FuncType.签到, FuncType.造船, FuncType.阵型], GameTempData.NewOpenedFunc);
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁").WaitFor("造船");
        player.WaitUntil(() => Proxies.notice is not null && player.Texts.Any(text => text.Contains("查看战斗详情", StringComparison.Ordinal)));
        player.WaitUntil(() => !Proxies.map.roleList.Any(fleet => fleet.Name == Raiders));
        // WatchBattle has sped the battle up, and the time scale sits on a shared proxy, so it is
        // set back to 1 before the journey ends.
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void An_attack_without_a_fight_paper_is_refused_with_where_papers_come_from() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        Assert.Equal(0, Proxies.player.GetMoneyNum(MoneyId.FightCard));
        // ExpectError comes before the tap that causes the refusal. It names the beginning of the
        // message, and the wait below checks the full text.
        player.WaitFor(Raiders).Tap(Raiders).WaitFor("舰队信息").ExpectError("战斗凭证不足").Tap("攻击");
        player.WaitFor("战斗凭证不足，在大城完成订单可以获得");
        Assert.Equal(SceneType.游戏界面, Proxies.scene.curType);
    });

    [Fact]
    public void A_fleet_out_of_range_is_refused_and_one_too_strong_wins_and_leaves_the_player_protected() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        player.Gm("money", MoneyId.FightCard, 2);
        player.WaitUntil(() => Proxies.map.roleList.Any(fleet => fleet.Name == StrongRaiders));
        var far = Proxies.map.roleList.First(fleet => fleet.Name == StrongRaiders);
        // The fleet is too far away to be tapped on the screen, so its card is opened directly by
        // its id.
        MapRoleInfoPanel.Show(far.RoleId);
        player.WaitFor("舰队信息").ExpectError("距离太远").Tap("攻击").WaitFor("距离太远，请靠近后再攻击");
        Assert.Equal(2, Proxies.player.GetMoneyNum(MoneyId.FightCard));

        // The card has to be gone before sailing, because SailTowards works by taps on the sea
        // that an open window could catch.
        player.WaitUntilGone("舰队信息");
        // SailTowards leaves at most 300 units of the path, which brings the strong fleet into
        // view and into range for the same attack that was refused above.
        player.SailTowards(far.SceneInfo.Pos.ToWPos()).Tap(StrongRaiders).WaitFor("舰队信息").Tap("攻击");
        var controls = WatchBattle(player);
        var record = Proxies.battle.Data!;
        // The record holds the outcome from the start, so the defeat, a result of 0, can be
        // checked while the battle is still playing.
        Assert.Equal(0, Proxies.map.IsMyWin(record));
        player.WaitUntil(() => controls.IsEnded, 600);
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && aot.launcher.MainLoadingUI.instance?.Node.IsActive != true);

        // The own card tells how long the protection lasts.
        player.WaitUntil(() => Proxies.player.vo.GonghaiStatus?.WarFreeTime > Proxies.date.GetServerNowMS());
        MapRoleInfoPanel.Show(OwnId);
        player.WaitFor("保护时间剩余*");
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void A_fleet_without_war_ships_is_refused_its_fight() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        player.Gm("money", MoneyId.FightCard, 1);
        var number = Number(OwnId);
        // The role number is taken from the client beforehand, because the action passed to Run
        // works on the server's world.
        player.World.Server.Run(world =>
        {
            var seats = world.FindRole(number)!.Harbour.Seats(FleetType.War);
            // Clears the role's own array in place: the ships stay owned, but no war seat is
            // filled when the attack is judged.
            Array.Clear(seats);
        });
        player.WaitFor(Raiders).Tap(Raiders).WaitFor("舰队信息");
        player.ExpectError(Tip(9433)).Tap("攻击").WaitFor(Tip(9433));
        // The refusal must not cost the card.
        Assert.Equal(1, Proxies.player.GetMoneyNum(MoneyId.FightCard));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_player_attacked_on_the_public_sea_is_robbed_until_the_time_runs_out() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        var victim = OwnId;
        var friend = player.Invite(other =>
        {
            other.EnterGame("同航者", gameMaster: true).WaitForMap();
            // Level, flagship and fame prepare the friend to win and then to pay for a treasure:
            // 50 fame covers either of the first two, but not the third.
            other.Gm("level", 3).Gm("money", MoneyId.Fame, 50).GiveShips(Flagship);
        });
        var robber = "";
        friend.Play(other => robber = OwnId);

        player.World.Server.Run(world =>
        {
            // The two spots are about 215 units apart, from differences of 118 and 180, which is
            // close enough for the attack to be accepted.
            PutOnPublicSea(world, Number(victim), -1138, 490);
            PutOnPublicSea(world, Number(robber), -1256, 310);
            world.FindRole(Number(victim))!.Hold.Items = [.. new[] { 8601, 8602, 8603 }.Select(HeldTreasure.Item)];
        });
        // Both clients lose their connection and load their new place and hold when they return.
        // Without this they would still show the old map.
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap();
        friend.Play(other => other.WaitFor("连接成功").WaitForMap());
        Assert.Equal(MapData.publicSeaId, Proxies.map.curSceneId);
        Assert.Equal(3, Proxies.player.vo.GonghaiStatus.ItemList.Count);

        // Being attacked closes whatever the victim has open.
        player.WaitUntil(() => Proxies.map.roleList.Any(fleet => fleet.RoleId == robber));
        // The victim opens the robber's card so that there is something for the attack to close;
        // the check after it would prove nothing otherwise.
        MapRoleInfoPanel.Show(robber);
        player.WaitFor("舰队信息");

        friend.Play(other =>
        {
            other.WaitUntil(() => Proxies.map.roleList.Any(fleet => fleet.RoleId == victim));
            MapRoleInfoPanel.Show(victim);
            other.WaitFor("舰队信息").Tap("攻击").WaitFor("您正在攻击玩家*");
        });

        player.WaitFor("您正在被玩家*攻击").Wait(0.5).Screenshot("attacked");
        Assert.False(player.Sees("舰队信息"));
        player.WaitFor("我的宝物仓库").Wait(0.5).Screenshot("robbed");
        player.ExpectError("正在遭受对方抢劫").Tap("FightRobUI/bg/closeBtn").WaitFor("正在遭受对方抢劫，无法主动关闭界面");

        // The robber takes a treasure, puts it back and takes it again; the victim sees each move.
        friend.Play(other =>
        {
            // Taking from a player costs fame: what the robber has left after a take must cover the next.
            other.WaitFor("对方宝物仓库");
            Assert.Equal([1, 1, 0], Slots("iconG1").Take(3).Select(slot => slot.isCostFameEnough));
            // In the robber's own box, iconG2, status 2 marks a treasure taken in this robbery,
            // which can still be given back. Status 1 marks one held before, and status 3 a slot
            // whose treasure has been taken.
            other.TapAt(Slot("iconG1", 0)).WaitUntil(() => Slots("iconG2").Any(slot => slot.status == 2));
            other.TapAt(Slot("iconG2", 0)).WaitUntil(() => Slots("iconG2").All(slot => slot.status != 2));
            other.TapAt(Slot("iconG1", 0)).WaitUntil(() => Slots("iconG2").Any(slot => slot.status == 2));
            // The first treasure costs 20 of the 50 fame. The remaining 30 no longer cover the
            // second, so its flag changes from 1 to 0.
            Assert.Equal([1, 0, 0], Slots("iconG1").Take(3).Select(slot => slot.isCostFameEnough));
            Assert.True(other.Sees("消耗："));
        });
        // In the victim's window iconG2 is the victim's own box, so the same treasure appears
        // there as one slot of status 3.
        player.WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 3) == 1).Wait(1).Screenshot("taken");

        // Nobody ends it: the window closes on the server, and both panels with it.
        player.WaitUntilGone("我的宝物仓库", seconds: 60);
        Assert.Equal(2, Proxies.player.vo.GonghaiStatus.ItemList.Count);
        friend.Play(other =>
        {
            other.WaitUntilGone("对方宝物仓库", seconds: 60);
            Assert.Single(Proxies.player.vo.GonghaiStatus.ItemList);
            // Taking, returning and taking again is charged once: 50 less 20 leaves 30.
            Assert.Equal(30, Proxies.player.GetMoneyNum(MoneyId.Fame));

            // The beaten player is protected now.
            MapRoleInfoPanel.Show(victim);
            other.WaitFor("保护时间剩余*").ExpectError("对方正受保护").Tap("攻击").WaitFor("对方正受保护*");
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void An_npc_fleet_beaten_on_the_public_sea_is_robbed_and_the_robbery_resumes_after_signing_in_again() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        player.Gm("money", MoneyId.FightCard, 1);
        var number = Number(OwnId);
        player.World.Server.Run(world =>
        {
            PutOnPublicSea(world, number, -700, 60);
            // Three treasures are set so that the taps below have known slots to work on; First
            // throws if the team is not at sea.
            SeaRaiders.All(world).First(fleet => fleet.TeamId == Scavengers).Treasures = [8601, 8602, 8601];
        });
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap();
        // Read after the reconnect and before the attack, so that the difference of 1000 below
        // comes from the fight.
        var silver = player.Silver;
        player.WaitFor("沉船拾荒者").Tap("沉船拾荒者").WaitFor("舰队信息").Tap("攻击");

        // On the public sea no battle is shown: the gains come at once, and the fight state until the fight is over.
        player.WaitFor("您正在攻击沉船拾荒者").Wait(0.5).Screenshot("attacking");
        Assert.Equal(silver + 1000, player.Silver);
        Assert.NotEqual(SceneType.战斗界面, Proxies.scene.curType);

        player.WaitFor("对方宝物仓库", seconds: 30).Wait(0.5);
        Assert.False(player.Sees("消耗："), "Robbing an NPC fleet costs no fame.");
        // The own box goes through 1, 2, 1 and 2 taken treasures as slots are tapped, and each
        // count is awaited before the next tap, which depends on it.
        player.TapAt(Slot("iconG1", 0)).WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 2) == 1);
        player.TapAt(Slot("iconG1", 1)).WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 2) == 2);
        player.TapAt(Slot("iconG2", 0)).WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 2) == 1);
        player.TapAt(Slot("iconG1", 2)).WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 2) == 2);
        // Slot 1 has been taken already, so this tap must change nothing: two slots of the other
        // box stay at status 3.
        player.TapAt(Slot("iconG1", 1)).Wait(0.5).Screenshot("robbing");
        Assert.Equal(2, Slots("iconG1").Count(slot => slot.status == 3));

        // The client starts anew while the server keeps running, so the two treasures found
        // afterwards come from the server's record of the robbery.
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap().WaitFor("对方宝物仓库");
            Assert.Equal(2, Slots("iconG2").Count(slot => slot.status == 2));
            again.Tap("确定").WaitFor("是否确认结束本次抢劫？").Wait(0.5).Screenshot("settle");
            // Two buttons carry the same label now. The text beside it picks the one in the
            // question and not the one in the window behind.
            again.Tap("确定", beside: "是否确认结束本次抢劫？").WaitFor("抢劫已完成").WaitUntilGone("对方宝物仓库");
            Assert.Equal(2, Proxies.player.vo.GonghaiStatus.ItemList.Count);
        });
    });

    private const int Scavengers = 9806;

    [Fact]
    public void A_robber_with_a_full_box_is_told_so_and_a_settlement_the_server_refuses_closes_without_claiming_it() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).WaitForMap();
        player.Gm("money", MoneyId.FightCard, 1);
        var number = Number(OwnId);
        player.World.Server.Run(world =>
        {
            PutOnPublicSea(world, number, -700, 60);
            // Four treasures fill the box, so the single one of the fleet finds no place.
            world.FindRole(number)!.Hold.Items = [.. new[] { 8601, 8602, 8603, 8601 }.Select(HeldTreasure.Item)];
            SeaRaiders.All(world).First(fleet => fleet.TeamId == Scavengers).Treasures = [8602];
        });
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap();
        player.WaitFor("沉船拾荒者").Tap("沉船拾荒者").WaitFor("舰队信息").Tap("攻击");
        player.WaitFor("对方宝物仓库", seconds: 30).Wait(0.5);

        // What the own box held before cannot be given back, and a full box takes nothing more.
        Assert.All(Slots("iconG2"), slot => Assert.Equal(1, slot.status));
        player.ExpectError("该物品无法退回").TapAt(Slot("iconG2", 0)).WaitFor("该物品无法退回");
        player.ExpectError("宝物仓已满").TapAt(Slot("iconG1", 0)).WaitFor("宝物仓已满，无法继续抢劫");
        // The refused treasure is still in the other box.
        Assert.Equal(1, Slots("iconG1").Count(slot => slot.status == 1));

        // The robbery has ended on the server meanwhile: its refusal is told, and the panel goes without a word of success.
        var refused = Tip(OpenSeaStatus.NoRobbery);
        // Ends the robbery on the server behind the client's back. The window stays open, and the
        // confirmation below asks to settle something that no longer exists.
        player.World.Server.Run(world => world.State<Robberies>().Running.Clear());
        player.Tap("确定").WaitFor("是否确认结束本次抢劫？");
        player.ExpectError(refused).Tap("确定", beside: "是否确认结束本次抢劫？").WaitFor(refused).WaitUntilGone("对方宝物仓库");
        Assert.False(player.Sees("抢劫已完成"));
        Assert.DoesNotContain(Panel.panelList.OfType<FightRobUI>(), panel => panel.isLiving);
    });

    [Fact]
    public void A_fight_long_over_posts_its_notice_at_once_and_leaves_no_fight_state_on_screen() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var number = Number(OwnId);
        // The message is pushed without any fight on the server. Its fight time lies 5 seconds in
        // the past and the player is named as the winner.
        player.World.Server.Run(world => world.FindRole(number)!.Push(new Messages.Down.AttackByPeer
        {
            AttackerID = "7",
            FightTime = world.NowMs() - 5000,
            PkResult = new() { FightId = "F7", Fighter1 = new() { Id = (int)number }, WinId = (int)number },
            AttackerName = "旧敌",
        }));

        player.WaitUntil(() => player.Texts.Any(text => text.Contains("旧敌", StringComparison.Ordinal) && text.Contains("查看战斗详情", StringComparison.Ordinal)));
        Assert.False(player.Sees("您正在被玩家旧敌攻击"));
        Assert.DoesNotContain(Panel.panelList.OfType<FightAttackStatusUI>(), panel => panel.isLiving);
    });

    [Fact]
    public void A_stronger_npc_fleet_attacks_a_player_who_comes_near_and_robs_what_it_carries() => Journey.Run(player =>
    {
        player.EnterGame().WaitForMap();
        var number = Number(OwnId);
        player.World.Server.Run(world =>
        {
            // This spot lies close enough to the pirate fleet for it to attack by itself. The
            // player needs no fight card and taps nothing.
            PutOnPublicSea(world, number, 895, 55);
            world.FindRole(number)!.Hold.Items = [.. new[] { 8601, 8602 }.Select(HeldTreasure.Item)];
        });
        player.World.Server.Switches.DropConnections();

        player.WaitFor("您正在被怒涛海盗王攻击", seconds: 30);
        player.WaitFor("我的宝物仓库", seconds: 30);
        Assert.False(player.Sees("确定"), "The robbed player only watches.");
        // Both treasures carried must be marked as taken before the window closes; the empty item
        // list afterwards confirms the loss.
        player.WaitUntil(() => Slots("iconG2").Count(slot => slot.status == 3) == 2, seconds: 20);
        player.WaitUntilGone("我的宝物仓库", seconds: 60);
        Assert.Empty(Proxies.player.vo.GonghaiStatus.ItemList);
        player.WaitUntil(() => Proxies.player.vo.GonghaiStatus.WarFreeTime > Proxies.date.GetServerNowMS());
    });

    /// <summary>
    /// Waits until the battle has begun, speeds it up and returns its controls, so that the caller
    /// can check the record first and then wait for IsEnded.
    /// </summary>
    private static BattleControls WatchBattle(Player player)
    {
        player.WaitForBattle();
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        player.WaitUntil(() => controls.Num >= 1).Wait(1).Screenshot("battle");
        controls.FFBtn();
        return controls;
    }

    /// <summary>The slots of a box of the robbery, as its window holds them; none while it is not open.</summary>
    private static List<module.ui.IconForChooseItemData> Slots(string box)
    {
        var panel = Panel.panelList.OfType<FightRobUI>().FirstOrDefault();
        // The box named iconG1 belongs to the other side, and any other name gives the own one.
        // The list is a copy, so a wait has to call this again to see a change.
        return panel is null ? [] : [.. box == "iconG1" ? panel.otherBoxDataList : panel.myBoxDataList];
    }

    /// <summary>The middle of a slot of a box of the robbery.</summary>
    private static Vector2 Slot(string box, int index)
    {
        // Unlike Slots, this throws when the window is not open, so a caller waits for the window
        // first.
        var panel = Panel.panelList.OfType<FightRobUI>().First();
        return UiSpace.ScreenBounds(panel.Node.Find($"bg/{box}/view/content/frames")!.Child(index)).Center;
    }

    private static string Tip(int id) => ProcessData.tables.VxTips.Get(id).Des;

    /// <summary>
    /// Puts a fleet at rest on the public sea: the city is cleared and the course is empty. It has
    /// to run inside Server.Run, and the callers then drop the connections so that the clients load
    /// the new place.
    /// </summary>
    private static void PutOnPublicSea(World world, long number, float x, float y)
    {
        var voyage = world.FindRole(number)!.Voyage;
        (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
        voyage.SetOut(new SeaLanes.Spot(x, y), [], world.NowMs());
    }
}
