using aot.launcher;
using BattleTest;
using managers;
using module.battle;

namespace Lanfan.Journeys;

/// <summary>The skill test scene's controller, test ships and display, driven directly.</summary>
public sealed class SkillTestPartsJourneys
{
    private static BattleDemoControls Enter(Player player)
    {
        player.EnterGame().TakeName("远帆");
        Proxies.scene.GoScene(SceneType.特技测试界面, true);
        player.WaitUntil(() =>
            BattleDemoControls._ins is { IsReady: true } && MainLoadingUI.instance?.Node.IsActive != true);
        return BattleDemoControls._ins!;
    }

    private static void Settle(Player player, BattleDemoControls controls) =>
        player.WaitUntil(() => controls.AABLoad == 0).WaitFrames(2);

    private static IEnumerable<BattleBullet> Flying() =>
        Node.FindActive("BattleDemoControls")!.Children
            .Select(node => node.Get<BattleBullet>()).OfType<BattleBullet>()
            .Where(shell => shell.Node.IsActive && shell.vSpeed > 0);

    [Fact]
    public void Forms_ignore_extra_entries_and_ids_without_models_and_tests_without_ships_are_refused() =>
        Journey.Run(player =>
        {
            var controls = Enter(player);

            // Nothing to act or aim: refused, nothing flies.
            controls.UseSkill(9701, 0);
            player.WaitFor("请先放置主舰");
            controls.SetShipData([0, 0, 0, 0, 0], 2, 0, 0);
            Settle(player, controls);
            controls.UseSkill(9701, 0);
            player.WaitFor("请先放置敌方船只").WaitFrames(2);
            Assert.Empty(Flying());

            // Seven enemy ids for five slots, one of them without a model; the slot keeps what it had.
            player.ExpectError("未找到ID：");
            controls.SetShipData([1, 0, 77777, 0, 0, 5, 6], 2, 3, 0);
            player.WaitFor("没有船只模型：77777").WaitFor("没有位置放置：5、6");
            Settle(player, controls);
            Assert.Equal([1, 0, 0, 0, 0], controls.EnemyDataList.Select(record => record.ShipId));
            Assert.Equal(1, controls.EnemyShip.ChildCount);

            // A skill or an effect without a row is refused; an effect test before any skill row fires the default
            // shots.
            controls.UseSkill(123456, 0);
            player.WaitFor("没有技能：123456");
            Assert.Null(controls._fightEffect);
            controls.UseSkill(123456, 1);
            player.WaitFor("没有特效：123456").WaitFrames(2);
            Assert.Empty(Flying());
            controls.UseSkill(3000001, 1);
            player.WaitUntil(() => Flying().Any());

            // The size form's five player entries meet two slots: the others are ignored.
            controls.SetShipData([0, 0, 0, 0, 0], 0, 0, 1);
            Settle(player, controls);
            controls.SetShipData([1, 2, 0, 0, 0], [4, 5, 6, 7, 8], [1, 1, 1, 1, 1], [1, 2, 1, 1, 1]);
            player.WaitFor("没有位置放置：6、7、8");
            Settle(player, controls);
            Assert.Equal(
                ["Player——0--4", "Player——1--5"],
                controls.PlayerShip.Children.Select(node => node.Name).Order());
            Assert.Equal(2f, controls.PlayerShip.Find("Player——1--5")!.LocalScale.X);
            Assert.Equal([4, 5], controls.PlayerDataList.Select(record => record.ShipId));
        });

    [Fact]
    public void Skills_stack_hit_random_targets_and_lasting_effects_fire_after_their_pause() => Journey.Run(player =>
    {
        var controls = Enter(player);
        controls.SetShipData([0, 1, 0, 2, 0], 3, 4, 0);
        Settle(player, controls);

        // Every fourth test of a stacking skill shows the second opening.
        var counts = new List<int>();
        for (var test = 0; test < 8; test++)
        {
            controls.UseSkill(9702, 0);
            counts.Add(controls.SkillSuperpositionNumber[9702]);
        }

        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0], counts);
        player.Wait(3);

        // Targets are drawn among the slots that hold ships.
        var targets = new HashSet<int>();
        for (var shot = 0; shot < 30; shot++)
        {
            controls.Attack(shot % 2 == 0 ? 0 : BattleDemoControls.Miss, 0, 0, 0, null);
            targets.Add(controls.EnemyTarget);
        }

        Assert.Equal([1, 3], targets.Order());
        player.Wait(3);

        // More shells came back than the pool keeps, and the template that copies are made from is still there.
        Assert.False(controls.Bullet.IsDestroyed);
        controls.Attack(0, 0, 0, 0, null);
        Assert.Single(Flying());
        player.Wait(3);

        // A lasting effect's shot follows 0.425 s later.
        Assert.Empty(Flying());
        controls.UseSkill(5000003, 1);
        player.Wait(0.38);
        Assert.Empty(Flying());
        player.Wait(0.1);
        Assert.NotEmpty(Flying());

        // A skill's shown damage is the attack times the whole ratio plus one.
        controls.UseSkill(9701, 0);
        Assert.Equal(200, controls.SkillDamage());
        controls.ResetHP();
        Assert.All(controls.EnemyDataList.Concat(controls.PlayerDataList), record =>
            Assert.Equal((0, 9999, 100, 0L), (record.ShipId, record.HP, record.Attack, record.Shield)));
        Assert.NotNull(controls.EnemyList[1]);
    });

    [Fact]
    public void Resetting_rebuilds_known_ships_only_and_numbers_reuse_at_most_ten_labels() => Journey.Run(player =>
    {
        var controls = Enter(player);
        var ui = controls.UI;

        // A main ship id that is no number is refused: the form stays open and no ship comes.
        player.Tap("船只设置").Type("1", into: "enemy1/input").Type("SoulShip", into: "enemy2/input")
            .Type("二号", into: "PlayerModelId").Type("3", into: "FriendlyModelId").Tap("确定");
        player.WaitFor("不是数字：二号").WaitFrames(2);
        Assert.True(ui.ShipSetModel.IsActive);
        Assert.All(controls.EnemyDataList.Concat(controls.PlayerDataList), record => Assert.Equal(0, record.ShipId));

        // Resetting reads the form as its button does, a boss's name too; a main ship without a model stays away.
        player.Type("88888", into: "PlayerModelId").Tap("bg/Close");
        player.ExpectError("未找到ID：88888");
        player.Tap("满血重置");
        Settle(player, controls);
        Assert.NotNull(controls.EnemyList[0]);
        Assert.Equal(104, controls.EnemyDataList[1].ShipId);
        Assert.NotNull(controls.EnemyList[1]);
        Assert.NotNull(controls.PlayerList[BattleDemoControls.FriendlySlot]);
        Assert.Null(controls.MainShip);
        Assert.Equal(0, controls.PlayerDataList[BattleDemoControls.MainSlot].ShipId);

        // A test id that is no number is refused before any test is tried.
        player.Type("abc", into: "SkillId").Tap("执行").WaitFor("不是数字：abc").WaitFrames(2);
        Assert.False(player.Sees("请先放置主舰"));

        // Twelve numbers at once: the template first, then copies; ten wait in the pool afterwards.
        var template = ui.DamageText!;
        var post = controls.EnemyList[0]!.Node;
        for (var i = 0; i < 12; i++)
            ui.NormalDamage(1234, post);

        var labels = template.Node.Parent!.Children
            .Where(node => node.Name.StartsWith("BattleDemoDamage_text", StringComparison.Ordinal)).ToList();
        Assert.Equal(12, labels.Count);
        Assert.Equal("<size=50><sprite=51><sprite=01><sprite=02><sprite=03><sprite=04>", template.Text);
        player.Wait(1.5);
        Assert.Equal(10, ui.DamageTextPool!.SpareCount);
        Assert.Equal(10, labels.Count(node => !node.IsDestroyed));

        // A miss shows only its mark, and drifts to the right while it fades.
        ui.Miss(post);
        var miss = template.Node.Parent!.Children
            .Single(node => node.IsActive && node.Get<Self_Txt_UI>()?.Text == "<size=50><sprite=58>");
        var x = miss.LocalPosition.X;
        player.Wait(1.1);
        Assert.Equal(x + 100, miss.LocalPosition.X, 0.5);
    });

    [Fact]
    public void A_test_ship_fires_from_every_gun_recoils_sways_shields_once_and_counts_its_ammunition() =>
        Journey.Run(player =>
        {
            var controls = Enter(player);
            controls.SetShipData([1, 0, 0, 0, 0], 2, 0, 0);
            Settle(player, controls);
            var main = controls.MainShip!;
            var enemy = controls.EnemyList[0]!;
            Assert.Equal(DataType.Team.Player, main.Team);
            Assert.Equal(("Player", "Enemy"), (main.Node.Tag, enemy.Node.Tag));
            Assert.Equal(["ArtilleryR"], main.Artillery.Select(gun => gun.Parent!.Name).Distinct());
            Assert.Equal(
                ["CentralPoint", "ArtilleryR", "Top", "ShipBottom"],
                main.Point.Skip(1).Select(point => point.Name));

            // Every gun flashes; the target lies further along x, so the ship recoils towards smaller x and comes back.
            var x = main.Node.LocalPosition.X;
            var rest = enemy.Body.LocalRotation;
            main.Target = enemy.Node;
            var landed = false;
            main.Attack(BattleProxy.DefaultFireEffect, BattleProxy.DefaultBulletEffect, BattleProxy.DefaultHitEffect,
                () => landed = true);
            Assert.Equal(main.Artillery.Count, main.Artillery.Count(gun => gun.Children.Any(child => child.IsActive)));
            player.Wait(0.2);
            Assert.Equal(x - main.Recoil, main.Node.LocalPosition.X, 0.3);
            player.WaitUntil(() => landed).Wait(0.1);
            Assert.InRange(Rotations.Angle(rest, enemy.Body.LocalRotation), 12, 16);
            player.Wait(1.2);
            Assert.Equal(x, main.Node.LocalPosition.X, 0.05);
            Assert.Equal(1, enemy.Sways);
            Assert.True(Rotations.Angle(rest, enemy.Body.LocalRotation) < 0.5f, "The hull settles where it rested.");

            // A miss lands in the sea and rocks nobody.
            landed = false;
            main.MissAttack(
                BattleProxy.DefaultFireEffect,
                BattleProxy.DefaultBulletEffect,
                BattleProxy.DefaultHitEffect,
                () => landed = true);
            player.WaitUntil(() => landed);
            Assert.Equal(1, enemy.Sways);

            // One shield however often it is raised.
            main.Shield();
            main.Shield();
            player.Wait(0.2);
            Assert.Single(main.Point[1].Children, child => child.Name == "VFX_护盾");

            // Effects: one at each gun, one that goes after half a second and one that stays.
            main.ShowEffect("VFX_命中", 1, Vector3.Zero, 500, 10000);
            main.ShowEffect("VFX_灼烧", 3, Vector3.Zero, -1, 10000);
            main.ShowEffect("VFX_连环炮", 2, Vector3.Zero, -1, 10000);
            player.Wait(0.2);
            Assert.Single(main.Point[1].Children, child => child.Name == "VFX_命中(Clone)");
            Assert.All(
                main.Point[2].Children,
                gun => Assert.Contains(gun.Children, child => child.Name == "VFX_连环炮(Clone)"));
            player.Wait(0.5);
            Assert.DoesNotContain(main.Point[1].Children, child => child.Name == "VFX_命中(Clone)");
            Assert.Contains(main.Point[3].Children, child => child.Name == "VFX_灼烧(Clone)");

            // Combo ammunition: three centred on 0, then one kept at 0.
            main.SetComboAmmo(3);
            player.Wait(0.1);
            Assert.Equal([10f, 0f, -10f], Ammo(main).Select(node => node.LocalPosition.Z));
            main.SetComboAmmo(1);
            player.Wait(0.1);
            Assert.Equal([0f], Ammo(main).Select(node => node.LocalPosition.Z));

            // Sinking and rising; the labels rise and fade.
            string? sunk = null;
            main.Sink(label => sunk = label);
            player.Wait(3.1);
            Assert.Equal(BattleDemoShip.SinkLabel, sunk);
            Assert.Equal(-35, main.Node.LocalPosition.Y, 0.1);
            main.Hp = 0;
            main.Hp = 100;
            player.Wait(1.6);
            Assert.Equal(-2.5, main.Node.LocalPosition.Y, 0.05);
            Assert.Empty(main.Point[4].Children);
            main.ShowText_Top("暴击", 0);
            player.Wait(0.5);
            Assert.True(main.topText!.Color is { R: > 0.95f, G: < 0.05f, A: > 0.95f }, main.topText.Color.ToString());
            player.Wait(1.6);
            Assert.False(main.topText.Node.IsActive);
        });

    private static List<Node> Ammo(BattleDemoShip ship) =>
        [.. ship.Point[3].Children.Where(child => child.Name == BattleDemoShip.ComboAmmoCopy && !child.IsDestroyed)];
}
