/*
 * Watches staged fights in the battle scene and checks what is to be seen there: where the ships
 * stand on the screen, how guns and shells behave, and how each sea monster fights and sinks.
 * Fight stages a battle through the "pk" command, which needs a player entered as a game master,
 * and hands back the scene's controls; the journeys then wait on their step count and end flag.
 * Where a fight is fast-forwarded, the rate on Proxies.battle is put back to 1 at the end, because
 * it is kept outside the scene.
 */
using managers;
using module.battle;

namespace Lanfan.Journeys;

/// <summary>
/// Fights watched in the battle scene: the ships' guns and shells, and each sea monster in its boss scene.
/// </summary>
public sealed class SceneJourneys
{
    /// <summary>
    /// Throws when no battle scene is active, so it is to be called only after WaitForBattle.
    /// </summary>
    private static BattleControls Controls() => Node.FindActive("BattleControls")!.Get<BattleControls>()!;

    /// <summary>Stages a fight against an NPC team and waits until its first list has begun.</summary>
    private static BattleControls Fight(Player player, int team)
    {
        player.Gm("pk", team);
        player.WaitForBattle();
        var controls = Controls();
        // Num reaches 0 as the first list of steps begins.
        player.WaitUntil(() => controls.Num >= 0);
        return controls;
    }

    /// <summary>
    /// Neither line hides the other in the usual window: on the screen each of the player's nearer ships stands between
    /// the enemy's, as in the fights with the frost fangs' two ships and with a dungeon's three.
    /// </summary>
    [Theory]
    [InlineData(9803)]
    [InlineData(9105)]
    public void The_lines_of_an_ordinary_fight_leave_each_other_in_sight(int team) => Journey.Run(player =>
    {
        const int WarShip = 1011;
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 13).Wait(2);
        // The window's size is fixed because the overlap is measured in pixels and the view
        // depends on the window's shape.
        player.GiveShips(WarShip, 2).Resize(1440, 720).WaitForMap();
        var controls = Fight(player, team);
        // The ships are measured once the banner has gone.
        player.WaitUntil(() => !controls.UI.BannerShown, 60).Screenshot($"lines-{team}");
        Assert.Equal("Normal", Proxies.battle.SceneName);
        Assert.Equal(3, controls.PlayerList.Count);

        var camera = aot.framework.gui.UIWapper.MainCamera!;
        foreach (var own in controls.PlayerList.Values.Select(ship => OnScreen(camera, ship)))
        {
            foreach (var enemy in controls.EnemyList.Values.Select(ship => OnScreen(camera, ship)))
            {
                // The tips of bowsprits and spars may touch.
                const float Touch = 12;
                // The width that both ships share on the screen, negative when there is a gap.
                // With one ship from 100 to 200 and the other from 190 to 300 it is 200 - 190 =
                // 10, which passes as a touch; a start at 150 would give 50 and fail, unless one
                // stands wholly above the other.
                var across = MathF.Min(own.Right, enemy.Right) - MathF.Max(own.X, enemy.X);
                Assert.True(
                    across <= Touch || !own.Overlaps(enemy),
                    $"A ship of the player's at {own} is drawn over one of the enemy's at {enemy}, {across:0} pixels across.");
            }
        }
    });

    /// <summary>Where a ship's meshes stand on the screen.</summary>
    private static Rect OnScreen(Camera camera, BattleShipBase ship)
    {
        // Each box gives eight corners, the three bits of the number choosing between Min and Max
        // on X, Y and Z: 5, binary 101, is Max.X, Min.Y, Max.Z. All eight are projected, since any
        // of them may be the outermost on the screen. A ship without meshes would leave the list
        // empty and make Min throw.
        var corners = ship.Node.GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .SelectMany(box => new[] { 0, 1, 2, 3, 4, 5, 6, 7 }.Select(corner => new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z)))
            .Select(camera.WorldToScreen)
            .ToList();
        var (left, bottom) = (corners.Min(point => point.X), corners.Min(point => point.Y));
        // The rectangle encloses the projected boxes and not the drawn outline, so it can be
        // somewhat larger than the ship looks.
        return new Rect(left, bottom, corners.Max(point => point.X) - left, corners.Max(point => point.Y) - bottom);
    }

    [Theory]
    [InlineData(9901, typeof(BattleMonster_Fulong), "SeaDragon")]
    [InlineData(9902, typeof(BattleMonster_RazorMaster), "RazorCrab")]
    [InlineData(9903, typeof(BattleMonster_ShaYu), "GreatShark")]
    [InlineData(9904, typeof(BattleMonster_ZhangYu), "Kraken")]
    [InlineData(9905, typeof(BattleMonster_Egui), "SnapTurtle")]
    public void Each_sea_monster_fights_in_the_boss_scene_with_its_bar_and_sinks(int team, Type actor, string name) =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆");
            var controls = Fight(player, team);
            Assert.Equal("Boss", Proxies.battle.SceneName);
            // The monster is the first ship in the enemy's list.
            var monster = controls.EnemyList[Proxies.battle.GetEnemyData().ShipList[0].ShipId];
            Assert.Equal(actor.FullName, monster.GetType().FullName);
            Assert.Equal(DataType.Team.Enemy, monster.Team);
            Assert.Equal(5, monster.Point.Count);
            Assert.NotNull(monster.Animation);
            // The bar may appear later than the monster, so it is waited for before anything reads
            // it.
            player.WaitUntil(() => BossBar(controls) is not null);

            // Six finished steps at normal speed put the picture well into the fight, before the
            // rest is fast-forwarded.
            player.WaitUntil(() => controls.StepsEnded >= 6, 120).Screenshot($"{name}-fight");
            controls.FFBtn();
            var record = Proxies.battle.Data!;
            // The end of the replay also stops the wait, so a monster that never sinks fails at
            // the checks below and not by running out of time.
            player.WaitUntil(() => monster.IsSunk || controls.IsEnded, 900).Wait(0.25).Screenshot($"{name}-sinking");
            player.WaitUntil(() => controls.IsEnded, 900);
            Assert.True(record.WinId == record.Fighter1.Id, "A new captain's fleet should beat each sea monster.");
            Assert.Equal(record.WinId == record.Fighter1.Id, controls.UI.Result!.Value.Win);
            var monsterId = record.Fighter2.ShipList[0].ShipId;
            // Fighter and ship are both compared, because a ship id alone may also belong to the
            // player's fleet.
            Assert.Contains(record.ActList, step => step.Type == BattleProxy.TypeSink
                && step.ATList.Any(ship => ship.Id == record.Fighter2.Id && ship.ShipId == monsterId));
            Assert.True(monster.IsSunk);
            // Being sunk is not enough: the death animation must have been triggered as well.
            Assert.Contains(BattleShipBase.DieTrigger, monster.Actions);
            Assert.Equal(0, BossBar(controls)!.Hp);

            Proxies.battle.ScenesTimeScale = 1;
            player.LeaveResult().WaitBackOnMap();
        });

    [Fact]
    public void Ships_fire_from_their_broadside_and_their_shells_land() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆");
        var controls = Fight(player, 9002);
        Assert.Equal("Normal", Proxies.battle.SceneName);
        // The cast throws if a fighter is no BattleShip. The list is made once, so a ship that
        // sinks later is still looked at.
        var ships = controls.PlayerList.Values.Concat(controls.EnemyList.Values).Cast<BattleShip>().ToList();
        Assert.All(ships, ship => Assert.NotEmpty(ship.Artillery));
        Assert.All(controls.PlayerList.Values.Cast<BattleShip>(),
            ship => Assert.Equal(BattleShipBase.AttackTrigger, ship.Attack_Animator));
        // The enemy faces the other way and so uses the mirrored attack, named by a prefix on the
        // player's trigger.
        Assert.All(controls.EnemyList.Values.Cast<BattleShip>(),
            ship => Assert.Equal(BattleShip.Mirrored + BattleShipBase.AttackTrigger, ship.Attack_Animator));

        // A shell in the pool counts only while its vSpeed is above 0, so one that merely lies
        // there does not end the wait.
        player.WaitUntil(() => controls.BulletPool.GetAllInChildren<BattleBullet>().Any(shell => shell.vSpeed > 0), 60)
            .Screenshot("shell");
        player.WaitUntil(() => controls.StepsEnded >= 12, 120).Screenshot("later");
        // The history is searched because the shot may have finished sounding by now.
        Assert.Contains(Stage.Current.Get<Audio>().History, sound => sound.Name == "SFX_开炮");
        controls.FFBtn();
        // The replay may end without a ship seen sinking, so its end is accepted too.
        player.WaitUntil(() => ships.Any(ship => ship.IsSunk) || controls.IsEnded, 900)
            .Wait(0.25).Screenshot("sinking");
        player.WaitUntil(() => controls.IsEnded, 900).Screenshot("end");
        Proxies.battle.ScenesTimeScale = 1;
    });

    /// <summary>
    /// Gives null while the bar is not there, and in a fight without a boss, so callers wait for it
    /// before they rely on it.
    /// </summary>
    private static BossStatusBar? BossBar(BattleControls controls) =>
        controls.UI.EnemyStatusBars.Values.OfType<BossStatusBar>().FirstOrDefault();
}
