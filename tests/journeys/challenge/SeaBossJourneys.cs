using System.Globalization;
using cfg;
using Lanfan.LocalServer;
using managers;
using module.challenge;
using game.events;
using processData;

namespace Lanfan.Journeys;

/// <summary>The hunt of the public sea's boss, from the hub's list to the boss's fall and the rewards it mails.</summary>
public sealed class SeaBossJourneys
{
    private static ChallengeBossFightUI? Fight =>
        ScenePanel.GetLiveScenePanels().OfType<ChallengeBossFightUI>().FirstOrDefault();

    [Fact]
    [Trait("Window", "true")]
    public void The_list_sails_to_the_boss_whose_window_fights_it_until_it_falls_and_the_next_is_announced() =>
        Journey.Run(player =>
        {
            // 20:00:05 of the server's day, the hunt's first seconds.
            player.World.RestartServer(options => options with { GameMaster = true });
            player.World.Server.Switches.ClockOffset = new TimeSpan(10, 0, 5);
            player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
            player.Gm("level", 14).WaitUntil(() => Proxies.player.vo.Level >= 14);
            player.Tap("海图").Wait(1).Tap("closeBtn").WaitFor("新功能解锁").Wait(0.5);
            player.TapAt(new Vector2(20, 20)).WaitUntilGone("新功能解锁");

            // The daily task's way there: the hub on the boss's list.
            player.Tap("任务").WaitFor("每日登船*").ScrollTo("讨伐首领*", "itemList").Wait(0.5).Screenshot("00-task");
            player.Tap("前往", beside: "讨伐首领*");
            player.WaitFor("立即前往").WaitFor("*后结束").Wait(1).Screenshot("01-hub-list");
            Assert.True(player.Sees("怒海霸主"));
            Assert.Equal("我的输出：0 我的排名：尚无排名", player.Reads("myRankInfoTxt").ReplaceLineEndings(" "));

            player.Tap("立即前往").WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeBossUI>().Any(), 900);
            Assert.Equal(MapData.publicSeaId, Proxies.map.curSceneId);
            player.WaitFor("奖励预览").WaitFor("挑战").Wait(1).Screenshot("02-boss-window");

            player.Tap("挑战").WaitUntil(() => Fight is not null).WaitFor("正在自动挑战首领");
            player.WaitFor("*对怒海霸主造成了*的伤害", 60).Wait(0.5).Screenshot("03-first-hit");
            AssertBarsFillTheirShares(player, Fight!);

            // A push about another boss leaves this boss's ranking as it is.
            string FirstRow() => Fight!.Node.Find("rankG/labels")!.Child(0).Find("nameTxt")!.Require<Label>().PlainText;
            var first = FirstRow();
            var other = new Messages.Down.GonghaiBossInfo { BossId = 2 };
            other.DmgList.Add(new Messages.Down.BossDamage { Rank = 1, User = "旁人", Damage = 5 });
            Proxies.map.DispatchEvent(new MapEvent(MapEvent.GongHaiBoss_Info_Change) { bossData = other });
            player.WaitFrames(2);
            Assert.Equal(first, FirstRow());

            // The hunters sink the boss a good while into the window; the attack that then finds it gone logs nothing.
            player.Skip(TimeSpan.FromMinutes(20));
            player.WaitUntil(() => Fight?.Info?.BossStatus == 2, 60).WaitFor("首领已被击败");
            player.Wait(3).Screenshot("04-sunk");
            Assert.NotEmpty(Fight!.DamageLog);
            Assert.DoesNotContain(Fight.DamageLog, line => line.EndsWith("造成了0的伤害", StringComparison.Ordinal));

            player.Tap("退出挑战").WaitUntil(() => Fight is null).WaitFor("*后出现", 30).Wait(1).Screenshot("05-next-boss");
            Assert.True(player.Sees("赤潮海王"));
            player.Tap("prevBtn").WaitFor("已击败").Tap("奖励预览").WaitFor("怒海霸主奖励").Wait(1).Screenshot("06-rewards");
            Assert.True(player.Sees("最后一击："));
            player.Tap("closeBtn", beside: "怒海霸主奖励").WaitUntilGone("怒海霸主奖励");

            // The mail brings what the fall gave.
            player.Tap("closeBtn").WaitUntil(() => !ScenePanel.IsLiveAnyScenePanel());
            player.Tap("邮件").WaitFor("首领击败奖励").Wait(0.5).Screenshot("07-mail");
            Assert.True(player.Sees("首领伤害排名奖励") && player.Sees("首领挑战奖励"));
            player.Tap("closeBtn").WaitUntil(() => !ScenePanel.IsLiveAnyScenePanel());

            // The next boss comes out, and its plate on the sea opens the boss window.
            player.Skip(TimeSpan.FromSeconds(SeaBossCommands.NextBossAfterSeconds + 2));
            Node? Plate() => UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/赤潮海王/bossT");
            player.WaitUntil(() => Plate() is { IsActive: true }, 60).Wait(3).Screenshot("08-plate");

            // The boss lies where the hunt sent the fleet, on the own ship's spot: at every size its plate stands
            // over its ship and above the own plate, which reads in full under it.
            var own = UIWapper.uiCanvas.node.Find("MainUI/mapRoleTitleV/远帆/commonT")!;
            foreach (var (width, height) in ScreenSizeJourneys.Sizes)
            {
                player.Resize(width, height).Wait(1).Screenshot($"08-plate-{width}");
                var (boss, ownPlate) = (UiSpace.ScreenBounds(Plate()!.Child(0)), UiSpace.ScreenBounds(own.Child(0)));
                var ship = MapSteps.ScreenPoint(module.map.BaseMap.instance!.GetAllFleetList()
                    .First(fleet => fleet.data?.Name == "赤潮海王").GetMainShipItem()!.Node.Position);
                Assert.Equal(1, OpacityGroup.OpacityOf(own.Parent!), 2);
                Assert.False(boss.Overlaps(ownPlate), $"At {width} the boss plate at {boss} lies on the own at {ownPlate}.");
                Assert.InRange(ship.X, boss.X + boss.Width / 4, boss.Right - boss.Width / 4);
                Assert.True(boss.Y > ship.Y, $"At {width} the boss plate at {boss} stands below its ship at {ship}.");
            }

            player.Resize(1440, 720).Wait(0.5);

            // The plate keeps the boss's health as the hunters wear it down.
            string PlateHealth() =>
                Plate()!.SelfAndDescendants().First(node => node.Name == "barTxt").Require<Label>().PlainText;
            var sighted = PlateHealth();
            player.WaitUntil(() => PlateHealth() != sighted, 60);
            player.TapAt(UiSpace.ScreenBounds(Plate()!.Child(0)).Center);
            player.WaitUntil(() => ScenePanel.GetLiveScenePanels().OfType<ChallengeBossUI>().Any()).WaitFor("挑战");
        });

    [Fact]
    [Trait("Window", "true")]
    public void The_achievements_way_to_the_boss_opens_its_list_at_once_on_the_public_sea() => Journey.Run(player =>
    {
        player.World.RestartServer(options => options with { GameMaster = true });
        player.World.Server.Switches.ClockOffset = new TimeSpan(10, 0, 5);
        player.EnterGame(gameMaster: true).TakeName("远帆").WaitForMap();
        player.Gm("level", 14).WaitUntil(() => Proxies.player.vo.Level >= 14);
        player.Tap("海图").Wait(1).Tap("closeBtn").WaitFor("新功能解锁").Wait(0.5);
        player.TapAt(new Vector2(20, 20)).WaitUntilGone("新功能解锁");
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        var (x, y) = FishingSteps.Target(2);
        player.World.Server.Run(world =>
        {
            var voyage = world.FindRole(number)!.Voyage;
            (voyage.MapId, voyage.CityId) = (MapData.publicSeaId, 0);
            voyage.SetOut(new SeaLanes.Spot(x, y), [], world.NowMs());
        });
        player.World.Server.Switches.DropConnections();
        player.WaitFor("连接成功").WaitForMap().Wait(1);
        Assert.Equal(MapData.publicSeaId, Proxies.map.curSceneId);

        // The boss lives on this sea: its list opens at the first touch, and the fleet stays where it lies.
        Proxies.menu.OpenAchievementUI();
        player.WaitFor("首领").Tap("首领").WaitFor("初战首领");
        player.Tap("前往", beside: "初战首领").WaitFor("立即前往").WaitFor("*后结束");
        player.Wait(0.5).Screenshot("boss-list");
        Assert.Equal(MapData.publicSeaId, Proxies.map.curSceneId);
        Assert.False(MapSteps.IsSailing);

        // The rank game's way still sets out for the nearest map's exit first, with nothing opened on this sea.
        for (var open = 0; open < 5 && ScenePanel.GetLiveScenePanels().Count > 0; open++)
            player.Tap("closeBtn").Wait(0.6);

        player.WaitUntil(() => ScenePanel.GetLiveScenePanels().Count == 0 && Panel.GetLivePanels().Count == 0);
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_排名赛));
        player.WaitUntil(() => MapSteps.IsSailing).Wait(0.5);
        Assert.True(JumpUtil.isMapJumping && JumpUtil.isFuncJumping);
        Assert.Empty(ScenePanel.GetLiveScenePanels());
        Assert.Equal(MapData.publicSeaId, Proxies.map.curSceneId);
    });

    /// <summary>
    /// A ranking pushed for the engaged boss, worked by hand: each row's bar fills as much of its row as its share in
    /// ten-thousandths, and the share is printed beside the damage cut to a tenth of a percent.
    /// </summary>
    private static void AssertBarsFillTheirShares(Player player, ChallengeBossFightUI fight)
    {
        var pushed = new Messages.Down.GonghaiBossInfo { BossId = fight.Info!.BossId };
        pushed.DmgList.Add(new Messages.Down.BossDamage { Rank = 1, User = "甲", Damage = 125_000, DamagePercent = 3525 });
        pushed.DmgList.Add(new Messages.Down.BossDamage { Rank = 2, User = "乙", Damage = 4_321, DamagePercent = 1250 });
        Proxies.map.DispatchEvent(new MapEvent(MapEvent.GongHaiBoss_Info_Change) { bossData = pushed });
        player.WaitFrames(2);

        (string Name, string Damage, float Share)[] expected =
            [("1.甲", "12.5万(35.2%)", 0.3525f), ("2.乙", "4321(12.5%)", 0.125f)];
        var ranking = fight.Node.Find("rankG")!;
        var (bars, labels) = (ranking.Find("bars")!, ranking.Find("labels")!);
        var rows = labels.Children.Where(row => row.IsActive).ToList();
        Assert.Equal(expected.Length, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var (name, damage) = (rows[i].Find("nameTxt")!, rows[i].Find("damageTxt")!);
            Assert.Equal(
                (expected[i].Name, expected[i].Damage), (name.Require<Label>().PlainText, damage.Require<Label>().PlainText));
            Assert.Equal(expected[i].Share, bars.Child(i).Rect.Size.X / rows[i].Rect.Size.X, 3);
        }
    }
}
