using aot.launcher;
using BattleTest;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The skill test scene, opened as the developer test window opens it: ships placed on both sides, tests of skills,
/// effects and shields, sinking and raising, the ship-size panel, and leaving and coming back.
/// </summary>
public sealed class SkillTestJourneys
{
    private static BattleDemoControls Controls => BattleDemoControls._ins!;

    private static BattleDemoControls Enter(Player player)
    {
        Proxies.scene.GoScene(SceneType.特技测试界面, true);
        player.WaitUntil(() =>
            BattleDemoControls._ins is { IsReady: true } && MainLoadingUI.instance?.Node.IsActive != true);
        return Controls;
    }

    // Fills the ship form and applies it: the enemy ids by slot, the main and friendly ships, the friendly state.
    private static void PlaceShips(Player player, string[] enemies, string main, string friendly, string? state = null)
    {
        player.Tap("船只设置");
        for (var i = 0; i < enemies.Length; i++)
            player.Type(enemies[i], into: $"enemy{i + 1}/input");

        player.Type(main, into: "PlayerModelId").Type(friendly, into: "FriendlyModelId");
        if (state is not null)
            player.Tap("TeammateStatus/btn").Tap(state);

        player.Tap("确定").WaitUntilGone("OkBtn");
    }

    private static bool Arrived(BattleDemoControls controls) =>
        controls.AABLoad == 0 && controls.PlayerList.Values.All(ship => ship is not null)
        && controls.UI.PlayerStatusBars.Count == 2;

    // The texts of the damage numbers that are showing.
    private static List<string> Numbers(BattleDemoControls controls) =>
        [.. controls.UI.ActCanvas!.GetAllInChildren<Self_Txt_UI>()
            .Where(label => label.Node.IsActive && label.Text.StartsWith("<size=50>", StringComparison.Ordinal))
            .Select(label => label.Text)];

    private static void Test(Player player, string id, string kind)
    {
        if (player.Reads("SkillDataDropdown/btn/txt") != kind)
            player.Tap("SkillDataDropdown/btn").Tap(kind);

        player.Type(id, into: "SkillId").Tap("执行");
    }

    [Fact]
    [Trait("Window", "true")]
    public void Ships_are_placed_tested_sunk_raised_resized_and_the_scene_is_left_and_entered_again() =>
        Journey.Run(player =>
        {
            player.EnterGame().TakeName("远帆");
            var controls = Enter(player);
            Assert.Equal(new Vector3(-1270, 140, 285), UIWapper.MainCamera.Node.LocalPosition);
            Assert.False(Node.FindActive("BattleDemoControls")!.Parent?.Find("MainCamera")?.IsActive ?? false);
            player.Screenshot("scene");

            // A test without ships is refused with a hint, and nothing is fired.
            Test(player, "9701", "技能");
            player.WaitFor("请先放置主舰");

            // Enemy slots 1 and 3 by id and by a boss's name, the main ship and the friendly ship.
            PlaceShips(player, ["1", "", "SoulShip"], "2", "3");
            player.WaitUntil(() => Arrived(controls) && controls.UI.EnemyStatusBars.Count == 2);
            Assert.Equal([1, 0, 104, 0, 0], controls.EnemyDataList.Select(record => record.ShipId));
            Assert.Equal([3, 2], controls.PlayerDataList.Select(record => record.ShipId));
            Assert.Equal("Enemy——2--104", controls.EnemyList[2]!.Node.Name);
            Assert.Equal(new Vector3(-978, -2, 150), controls.MainShip!.Node.LocalPosition);
            Assert.Equal(-320, controls.UI.PlayerStatusBars[BattleDemoControls.MainSlot].Node.LocalPosition.X);
            player.Wait(1).Screenshot("ships");

            // The same form again changes nothing: the same ships, the same bars.
            var ships = controls.EnemyList.Values.Concat(controls.PlayerList.Values).ToList();
            var bars = controls.UI.EnemyStatusBars.Values.ToList();
            PlaceShips(player, ["1", "", "SoulShip"], "2", "3");
            player.Wait(0.5);
            Assert.Equal(ships, controls.EnemyList.Values.Concat(controls.PlayerList.Values));
            Assert.Equal(bars, controls.UI.EnemyStatusBars.Values);

            // A skill after each attack: a hit for 100 that lowers the target's record, then a second shot for 200.
            var hits = controls.EnemyList.Values.OfType<BattleDemoShip>().Sum(ship => ship.Sways);
            Test(player, "9701", "技能");
            player.WaitUntil(() => Numbers(controls).Contains("<size=50><sprite=51><sprite=01><sprite=00><sprite=00>"));
            player.Wait(0.16).Screenshot("skill-hit");
            Assert.Contains(controls.EnemyTarget, new[] { 0, 2 });
            Assert.Equal(2 * ShipData.FullHp - 100, controls.EnemyDataList[0].HP + controls.EnemyDataList[2].HP);
            player.WaitUntil(() => Numbers(controls).Contains("<size=50><sprite=51><sprite=02><sprite=00><sprite=00>"));
            Assert.True(controls.EnemyList.Values.OfType<BattleDemoShip>().Sum(ship => ship.Sways) >= hits + 1);

            // A skill that opens with an effect on the guns, then fires; and a single lasting effect, a buff.
            Test(player, "9002", "技能");
            player.Wait(0.6).Screenshot("skill-effect");
            Test(player, "5000003", "特效");
            player.WaitUntil(() => controls.MainShip!.Point[1].Find("VFX_灼烧(Clone)") is not null);
            player.Wait(2);
            Assert.NotNull(controls.MainShip!.Point[1].Find("VFX_灼烧(Clone)"));

            // A shield row aimed at the enemy: the shield on the target and its bar's total.
            Test(player, "9703", "技能");
            player.Wait(2);
            player.Tap("护盾");
            var shielded = controls.EnemyList[controls.EnemyTarget]!;
            Assert.True(shielded.HavaShield);
            Assert.Equal((long)(0.2f * controls.EnemyDataList[controls.EnemyTarget].HP + 50),
                controls.EnemyDataList[controls.EnemyTarget].Shield);
            player.WaitUntil(() => shielded.Point[1].Find("VFX_护盾") is not null).Wait(0.5).Screenshot("shield");

            // The taunt: the picture over the main ship, then over a taunted enemy ship.
            player.Tap("嘲讽").Wait(2);

            // The friendly ship sunk: its bar empties, then it goes down; set to full health it rises again.
            PlaceShips(player, [], "2", "3", state: "沉没");
            var friendly = controls.PlayerList[BattleDemoControls.FriendlySlot]!;
            player.WaitUntil(() => friendly.IsSunk).Wait(3.2).Screenshot("sunk");
            Assert.Equal(0, controls.UI.PlayerStatusBars[BattleDemoControls.FriendlySlot].Hp);
            Assert.Equal(-35, friendly.Node.LocalPosition.Y, 0.5);
            PlaceShips(player, [], "2", "3", state: "满血");
            player.WaitUntil(() => !friendly.IsSunk).Wait(2);
            Assert.Equal(-2.5, friendly.Node.LocalPosition.Y, 0.1);
            player.Tap("复活").Wait(2);
            Assert.Equal(-2.5, controls.MainShip!.Node.LocalPosition.Y, 0.1);

            // The ship-size panel takes the test ships away and places plain models with their scales.
            player.Tap("船只尺寸");
            player.WaitUntil(() => controls.EnemyShip.ChildCount == 0 && controls.PlayerShip.ChildCount == 0);
            Assert.Empty(controls.UI.EnemyStatusBars);
            Assert.Empty(controls.UI.PlayerStatusBars);
            player.Tap("尺寸设置")
                .Type("1", into: "EnemyList/InputIdList/id1/input")
                .Type("1.5", into: "EnemyList/InputSizeList/size1/input")
                .Type("2", into: "PlayerList/InputIdList/id2/input")
                .Type("0.8", into: "PlayerList/InputSizeList/size2/input")
                .Type("3", into: "PlayerList/InputIdList/id4/input")
                .Tap("AckBtn");
            player.WaitUntil(() =>
                controls.EnemyShip.Find("Enemy——0--1") is not null
                && controls.PlayerShip.Find("Player——1--2") is not null);
            Assert.Equal(1.5f, controls.EnemyShip.Find("Enemy——0--1")!.LocalScale.X);
            Assert.Equal(0.8f, controls.PlayerShip.Find("Player——1--2")!.LocalScale.X, 0.001);
            Assert.Equal(1, controls.PlayerShip.ChildCount);
            player.Wait(1).Screenshot("sized");

            // The same id again only rescales its model.
            var sized = controls.EnemyShip.Find("Enemy——0--1");
            player.Tap("尺寸设置").Type("2", into: "EnemyList/InputSizeList/size1/input").Tap("AckBtn").Wait(0.2);
            Assert.Same(sized, controls.EnemyShip.Find("Enemy——0--1"));
            Assert.Equal(2f, sized!.LocalScale.X);

            // Back to the skill test, which takes the plain models away.
            player.Tap("技能测试")
                .WaitUntil(() => controls.EnemyShip.ChildCount == 0 && controls.PlayerShip.ChildCount == 0);

            // Leaving goes back to the map; coming back starts afresh.
            player.Tap("离开");
            player.WaitBackOnMap();
            Assert.Empty(UIWapper.uiCanvas.BattleUI.Children);
            Assert.Empty(UIWapper.aniCanvas.BattleUI.Children);
            var again = Enter(player);
            Assert.NotSame(controls, again);
            Assert.All(again.EnemyDataList, record => Assert.Equal(0, record.ShipId));
            PlaceShips(player, ["5"], "6", "7");
            player.WaitUntil(() => Arrived(again) && again.EnemyList[0] is not null).Screenshot("again");
            player.Tap("离开");
            player.WaitBackOnMap();
        });
}
