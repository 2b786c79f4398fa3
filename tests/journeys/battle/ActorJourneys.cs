/*
 * Drives battle actors, shells and sounds directly, without a running fight. The journeys enter
 * the game, build what they need with the Actor, Ship or Shell helpers, start an action such as
 * Attack, Sink or Init, move the clock on with Wait, and then read what is left behind: the
 * Actions and SequenceList of an actor, node positions, active parts or the stage's sound history.
 * Timed turns a callback into a moment that can be checked against a duration. The waits within
 * one journey add up, so changing one shifts the moment at which later checks look.
 */
using module.battle;

namespace Lanfan.Journeys;

/// <summary>
/// The actors of the battle scene on their own models: their set-up, timings, effects, shells and sounds.
/// </summary>
public sealed class ActorJourneys
{
    /// <summary>A frame and a little: how far a report may come after its moment.</summary>
    private const double Slack = 0.05;

    /// <summary>
    /// Places an instance of the model under a fresh "Battle" node, so actors of one journey do not
    /// share a parent. A component the model already carries is kept and a new one is added only
    /// when there is none; asking for BattleShipBase therefore yields a monster's own behaviour.
    /// InitData comes last, once the node stands in its place.
    /// </summary>
    private static T Actor<T>(string model, DataType.Team team, Vector3 at)
        where T : BattleShipBase, new()
    {
        var node = Assets.Get<Template>(model).Instantiate(new Node("Battle"));
        node.Position = at;
        var actor = node.Get<T>() ?? node.Add<T>();
        actor.InitData(team, 10000, 0);
        return actor;
    }

    private static BattleShip Ship(DataType.Team team, Vector3 at = default) => Actor<BattleShip>("Sloop", team, at);

    /// <summary>Runs an action and tells how many seconds later its callback came, or null if it never did.</summary>
    private static Func<double?> Timed(Action<Action> start)
    {
        // The ??= keeps the first moment only, so a second callback would not show here; journeys
        // that care about repeats count calls or collect labels instead. The returned function
        // reads the captured variable afresh, so it can be asked before and after the wait.
        var began = Time.Now;
        double? came = null;
        start(() => came ??= Time.Now - began);
        return () => came;
    }

    [Fact]
    public void A_ship_aims_its_firing_side_at_the_enemy_and_mirrors_its_triggers_there() => Journey.Run(player =>
    {
        player.EnterGame();
        var own = Ship(DataType.Team.Player);
        var enemy = Ship(DataType.Team.Enemy);

        // The enemy's attack and hit triggers are the mirrored ones, while both sides share one
        // death trigger.
        Assert.Equal(["开炮", "受击", "死亡"], new[] { own.Attack_Animator, own.Hit_Animator, own.Die_Animator });
        Assert.Equal(
            ["反向开炮", "反向受击", "死亡"],
            new[] { enemy.Attack_Animator, enemy.Hit_Animator, enemy.Die_Animator });
        Assert.Equal((1000001, 2000001, 3000001), (own.fireshowDefault, own.bulletshowDefault, own.hitshowDefault));
        Assert.All(own.Artillery, gun => Assert.Equal("ArtilleryR", gun.Parent!.Name));
        Assert.All(enemy.Artillery, gun => Assert.Equal("ArtilleryL", gun.Parent!.Name));
        Assert.All(own.Artillery, gun => Assert.Equal(90, gun.LocalEulerAngles.Y, 0.01));
        // Normalised lets an angle reported as 270 compare equal to the expected -90.
        Assert.All(enemy.Artillery, gun => Assert.Equal(-90, Normalised(gun.LocalEulerAngles.Y), 0.01));
        Assert.Equal(
            ["Sloop(Clone)", "CentralPoint", "Gun1", "Top", "ShipBottom"],
            own.Point.Select(point => point.Name));
        Assert.Equal(own.Point[1], own.GetHpPosition());
        Assert.Equal(("Player", "Enemy"), (own.Node.Tag, enemy.Node.Tag));
        // Hp reads 1 after set-up although InitData was given 10000, the same value that a
        // component has before its set-up.
        Assert.Equal(1, own.Hp);
        Assert.NotNull(own.WaveFollow);
    });

    /// <summary>
    /// Brings an angle from the 0 to 360 range to a signed one, so small tilts to either side
    /// compare around zero: 346 becomes -14, while 14 and 180 stay as they are.
    /// </summary>
    private static float Normalised(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    [Fact]
    public void A_model_without_animation_rocks_recoils_and_sinks_by_itself() => Journey.Run(player =>
    {
        // The bare nodes below carry no model, so the missing animation is reported as an error.
        // It has to be announced beforehand, or the journey would count it as unexpected.
        player.EnterGame().ExpectError(BattleShipBase.NoAnimation);
        var own = new Node("Own", new Node("Battle")).Add<BattleShip>();
        var enemy = new Node("Foe", new Node("Battle")) { Position = new Vector3(40, 0, 0) }.Add<BattleShip>();
        own.InitData(DataType.Team.Player, 10000, 0);
        enemy.InitData(DataType.Team.Enemy, 10000, 0);

        // A hit rocks the player's side one way and the enemy's the other, for half a second.
        own.BeHit();
        enemy.BeHit();
        player.Wait(0.1);
        Assert.InRange(Normalised(own.Body.LocalEulerAngles.Z), 12, 15.5);
        Assert.InRange(Normalised(enemy.Body.LocalEulerAngles.Z), -15.5, -12);
        // Together with the 0.1 before it this makes 0.55 seconds, just past the half second that
        // the rocking lasts.
        player.Wait(0.45);
        Assert.Equal(0, Normalised(own.Body.LocalEulerAngles.Z), 0.01);

        // A target further along x pushes the shooter back the other way, and it comes back over a second.
        own.Target = enemy.Node;
        own.RecoilAnimation();
        player.Wait(0.2);
        Assert.InRange(own.Node.LocalPosition.X, -3.05, -2.5);
        player.Wait(1.1);
        Assert.Equal(0, own.Node.LocalPosition.X, 0.1);

        // Sink hands its label to the callback, which is dropped here because only the moment
        // matters. The report is due after 1 second, while the depth of 35 is read at 2.2 seconds.
        var sunk = Timed(done => own.Sink(_ => done()));
        player.Wait(2.2);
        Assert.Equal(1, sunk()!.Value, Slack);
        Assert.Equal(-35, own.Node.LocalPosition.Y, 0.1);
    });

    [Fact]
    public void A_sinking_reports_once_after_a_second_unless_the_battle_has_ended() => Journey.Run(player =>
    {
        player.EnterGame();
        // The three ships below share this list, so the counts add up: one label after the first
        // ship, two after the second, and still two after the third.
        var labels = new List<string>();
        var ship = Ship(DataType.Team.Enemy);
        ship.Sink(labels.Add);
        player.Wait(0.5);
        Assert.Empty(labels);
        player.Wait(1);
        Assert.Equal([BattleShipBase.SinkLabel], labels);
        Assert.Empty(ship.SequenceList);
        Assert.Contains("死亡", ship.Actions);

        // Something else that stops the ship's tweens does not hold the step; the battle's end does silence it.
        var cut = Ship(DataType.Team.Enemy);
        cut.Sink(labels.Add);
        player.Wait(0.3);
        // The count is checked with no wait in between, so KillTweens has to run the pending step
        // itself, 0.7 seconds before its time, and not leave it to a later frame.
        cut.KillTweens();
        Assert.Equal(2, labels.Count);

        var ended = Ship(DataType.Team.Enemy);
        ended.Sink(labels.Add);
        player.Wait(0.3);
        // Ends at 0.3 seconds, before the report is due; the 2 seconds that follow carry the clock
        // well past that moment, so silence there is meaningful.
        ended.EndGame();
        player.Wait(2);
        Assert.Equal(2, labels.Count);
        Assert.Empty(ended.SequenceList);
    });

    /// <summary>
    /// Replaces Revive with a counter, so that the journey sees how often the Hp setter calls it
    /// and nothing of the usual revival runs.
    /// </summary>
    private sealed class Counting : BattleShipBase
    {
        public int Revived;

        public override void Revive() => Revived++;
    }

    [Fact]
    public void Skill_stacks_choose_the_second_opening_and_hit_points_rising_from_nothing_revive() =>
        Journey.Run(player =>
        {
            player.EnterGame();
            var ship = Ship(DataType.Team.Player);
            int[] openings = [11, 22];
            // With a threshold of 3, the first three casts give the first opening, the fourth
            // gives the second and starts the count again, hence 22 at the fourth and eighth
            // place.
            Assert.Equal(
                [11, 11, 11, 22, 11, 11, 11, 22],
                Enumerable.Range(0, 8).Select(_ => ship.RecordOfSkill(7, 3, openings, 1)));

            // Casts without targets only count.
            var other = Ship(DataType.Team.Player);
            // Four casts with no target stay on the first opening even past the threshold, but the
            // stacks are kept: the next cast that has a target gives 22 at once.
            Assert.Equal([11, 11, 11, 11], Enumerable.Range(0, 4).Select(_ => other.RecordOfSkill(7, 3, openings, 0)));
            Assert.Equal(22, other.RecordOfSkill(7, 3, openings, 1));

            var counting = new Node("Counting", new Node("Battle")).Add<Counting>();
            Assert.Equal(1, counting.Hp);
            counting.Hp = 0;
            // Rising from 0 calls Revive; the later rise from 300 to 500 does not, because the
            // ship was not at nothing.
            counting.Hp = 500;
            Assert.Equal(1, counting.Revived);
            counting.Hp = 300;
            counting.Hp = 500;
            Assert.Equal(1, counting.Revived);
        });

    [Fact]
    public void A_lasting_effect_on_the_guns_shows_once_on_each_and_goes_again() => Journey.Run(player =>
    {
        player.EnterGame();
        // The effect row below names a sound, so a BattleAudioManager is put on the stage and
        // given two frames before the effect is shown.
        var sounds = new Node("Sounds").Add<BattleAudioManager>();
        player.WaitFrames(2);
        var ship = Ship(DataType.Team.Player);
        var guns = ship.Point[BattleShipBase.ArtilleryPoint];
        foreach (var name in new[] { "Left", "Right" })
            _ = new Node(name, guns);

        // The Sustain of -1 marks an effect that stays until it is taken away, and Point = 2 puts
        // it on the guns.
        var lasting = Special(new { Name = "VFX_护盾", Point = 2, Sustain = -1, Scale = 10000, SFX = "SFX_护盾" });
        int Played() => Stage.Current.Get<Audio>().History.Count(sound => sound.Name == "SFX_护盾");
        // A baseline of the history, so that the later check counts only what the requests below
        // add.
        var played = Played();
        // Two requests fall in the same frame, before the first can have appeared, and a third
        // comes once it is up. All three together may leave one effect on each gun and one sound.
        ship.ShowEffect(lasting, null);
        ship.ShowEffect(lasting, null);
        player.WaitFrames(3);
        player.Wait(0.2);
        ship.ShowEffect(lasting, null);
        player.WaitFrames(3);

        // Two guns were added by hand above and the model brings the third.
        Assert.Equal(3, guns.Children.Count(gun => gun.Find("VFX_护盾") is not null));
        Assert.All(guns.Children, gun => Assert.Single(gun.Children, child => child.Name == "VFX_护盾"));
        Assert.Equal(played + 1, Played());

        ship.DestoryEffect(lasting);
        player.WaitFrames(2);
        Assert.All(guns.Children, gun => Assert.Null(gun.Find("VFX_护盾")));
        sounds.Node.Destroy();
    });

    /// <summary>
    /// Builds a table row without running its constructor, so unset numbers are zero and unset
    /// references null; the deviation, name and sound get non-null values first for that reason.
    /// The properties of the anonymous object are then copied by name, so each must match a public
    /// field in spelling and type, or the reflection call throws.
    /// </summary>
    private static cfg.Special Special(object fields)
    {
        var row = (cfg.Special)System.Runtime.CompilerServices.RuntimeHelpers
            .GetUninitializedObject(typeof(cfg.Special));
        typeof(cfg.Special).GetField(nameof(cfg.Special.Deviation))!.SetValue(row, new[] { 0, 0, 0 });
        typeof(cfg.Special).GetField(nameof(cfg.Special.Name))!.SetValue(row, "");
        typeof(cfg.Special).GetField(nameof(cfg.Special.SFX))!.SetValue(row, "");
        foreach (var field in fields.GetType().GetProperties())
            typeof(cfg.Special).GetField(field.Name)!.SetValue(row, field.GetValue(fields));

        return row;
    }

    /// <summary>
    /// The columns are the model, whether it misses, the second of the report and the second by
    /// which the monster is at rest again. The sea dragon reports at 1.75 and is done at 2.25;
    /// where both numbers are equal, as for the kraken, nothing may be left running after the
    /// report.
    /// </summary>
    [Theory]
    [InlineData("BattleShip_SeaDragon", false, 1.75, 2.25)]
    [InlineData("BattleShip_SeaDragon", true, 1.75, 2.25)]
    [InlineData("BattleShip_RazorCrab", false, 1.925, 1.925)]
    [InlineData("BattleShip_GreatShark", false, 1.3, 1.55)]
    [InlineData("BattleShip_GreatShark", true, 1.55, 1.55)]
    [InlineData("BattleShip_Kraken", false, 1.5, 1.5)]
    [InlineData("BattleShip_Kraken", true, 1.0, 1.0)]
    public void A_monster_strikes_reports_and_turns_back_on_time(
        string model, bool misses, double reports, double done) =>
        Journey.Run(player =>
        {
            player.EnterGame();
            var monster = Actor<BattleShipBase>(model, DataType.Team.Enemy, new Vector3(0, 0, 60));
            var prey = Ship(DataType.Team.Player, new Vector3(-40, 0, -30));
            monster.Target = prey.Node;
            // Taken before the attack, since the prey stands off to one side and the body has to
            // come back to within a degree of this rotation.
            var rest = monster.Body.Rotation;
            var report = Timed(done =>
            {
                if (misses)
                    monster.MissAttack(done, 0, 0, 0);
                else
                    monster.Attack(done, false, 0, 0, 0);
            });
            // Brackets the report from both sides: for the sea dragon nothing may have come at
            // 1.65 seconds, and it must be there at 1.80. The last wait then ends a tenth of a
            // second after the time for being done.
            player.Wait(reports - 0.1);
            Assert.Null(report());
            player.Wait(0.1 + Slack);
            Assert.Equal(reports, report()!.Value, Slack);
            Assert.Contains(BattleShipBase.AttackTrigger, monster.Actions);
            player.Wait(done - reports + Slack);
            Assert.Empty(monster.SequenceList);
            Assert.True(Rotations.Angle(rest, monster.Body.Rotation) < 1);

            // A hit shows the monster's own impact on its prey; a normal miss shows nothing.
            player.WaitFrames(3);
            // Point[1] is the ship's CentralPoint. Matching on the prefix alone lets one check
            // serve monsters whose impacts have different names.
            var struck = prey.Point[1].Children.Any(child => child.Name.StartsWith("VFX_", StringComparison.Ordinal));
            Assert.Equal(!misses, struck);
        });

    [Fact]
    public void A_monster_stopped_by_the_end_of_the_battle_reports_nothing_and_hides_nothing() => Journey.Run(player =>
    {
        player.EnterGame();
        var dragon = Actor<BattleShipBase>("BattleShip_SeaDragon", DataType.Team.Enemy, new Vector3(0, 0, 60));
        dragon.Target = Ship(DataType.Team.Player, new Vector3(0, 0, -30)).Node;
        var report = Timed(done => dragon.Attack(done, false, 0, 0, 0));
        player.Wait(1);
        // One second in, the dragon's report is still 0.75 seconds away.
        dragon.EndGame();
        player.Wait(2);
        Assert.Null(report());

        var kraken = Actor<BattleShipBase>("BattleShip_Kraken", DataType.Team.Enemy, new Vector3(0, 0, 60));
        var labels = new List<string>();
        kraken.Sink(labels.Add);
        player.Wait(1.5);
        Assert.Equal([BattleShipBase.SinkLabel], labels);
        // The kraken reports its sinking while its idle model is still shown. Ending the battle
        // now must cancel what would follow, so the model has to be visible 3 seconds later too.
        Assert.True(kraken.Body.Find("Idle_Zhangyu")!.IsActiveSelf);
        kraken.EndGame();
        player.Wait(3);
        Assert.True(kraken.Body.Find("Idle_Zhangyu")!.IsActiveSelf);
        Assert.Single(labels);

        var shark = Actor<BattleShipBase>("BattleShip_GreatShark", DataType.Team.Enemy, new Vector3(0, 0, 60));
        // Sink accepts null for the callback. The shark's idle model is gone as soon as the call
        // returns, whereas the razor crab's is looked for only after 3.1 seconds.
        shark.Sink(null);
        Assert.False(shark.Body.Find(BattleShipBase.IdleFuLong)!.IsActiveSelf);
        var razor = Actor<BattleShipBase>("BattleShip_RazorCrab", DataType.Team.Enemy, new Vector3(0, 0, 60));
        razor.Sink(null);
        player.Wait(3.1);
        Assert.False(razor.Body.Find("Idle_RazorMaster")!.IsActiveSelf);
        Assert.Empty(razor.SequenceList);
    });

    [Fact]
    public void The_turtle_spits_a_shell_that_rocks_its_prey_and_a_miss_splashes_beside_it() => Journey.Run(player =>
    {
        player.EnterGame();
        // Asked for by its own type because its Artillery is a single node, unlike the list that a
        // ship has.
        var turtle = Actor<BattleMonster_Egui>("BattleShip_SnapTurtle", DataType.Team.Enemy, new Vector3(0, 0, 60));
        Assert.Equal("Artillery", turtle.Artillery!.Name);
        var prey = Ship(DataType.Team.Player, new Vector3(0, 0, -30));
        turtle.Target = prey.Node;
        var report = Timed(done => turtle.Attack(done, false, 0, 0, 0));
        // The report depends on the shell's flight, so the journey waits for it and checks a
        // range, not a fixed moment.
        player.WaitUntil(() => report() is not null, 5);
        Assert.InRange(report()!.Value, 0.8, 2.38);
        Assert.Contains("受击", prey.Actions);

        var missed = Timed(done => turtle.MissAttack(done, 0, 0, 0));
        player.WaitUntil(() => missed() is not null, 5);
        Assert.InRange(missed()!.Value, 0.5, 2);
        // Actions keeps growing over the journey, so exactly one hit means that the first shot
        // left its mark and the miss added none.
        Assert.Single(prey.Actions, action => action == "受击");

        turtle.Sink(null);
        Assert.False(turtle.Body.Find(BattleShipBase.IdleFuLong)!.IsActiveSelf);
        Assert.False(turtle.Point[1].Find(BattleMonster_Egui.Counter)!.IsActiveSelf);
    });

    /// <summary>A shell with the parts it can show, as the battle builds its template.</summary>
    private static BattleBullet Shell(string tag, Vector3 at)
    {
        // The tag gives the shell its side, and the parts start inactive, so whatever is active
        // later was switched on by the shell.
        var node = new Node("BattleBullet", new Node("Battle")) { Tag = tag, Position = at };
        foreach (var part in new[] { "VFX_炮弹", "VFX_命中", BattleBullet.DodgeEffect })
            new Node(part, node).SetActive(false);

        return node.Add<BattleBullet>();
    }

    [Fact]
    public void A_shell_flies_its_arc_and_lands_once_where_it_should() => Journey.Run(player =>
    {
        player.EnterGame();
        _ = new Node("Sounds").Add<BattleAudioManager>();
        player.WaitFrames(2);

        // A hit arcs under gravity and lands on its point at the latest a little after its time, once.
        var shell = Shell("Player", new Vector3(0, 8, 0));
        var landings = 0;
        // Set before Init, which starts the flight and fixes its time.
        shell.callback = () => landings++;
        shell.Init(new Vector3(0, 6, 120), 2000001, 3000001);
        Assert.Equal(9 * 9.8f, shell.G, 0.01);
        // The shell's right axis is the one that points along its flight, here towards positive z.
        Assert.Equal(1, shell.Node.Right.Z, 0.01);
        var flight = shell.time;
        player.Wait(flight / 2);
        Assert.True(shell.Node.Position.Y > 8, "The shell climbs on its arc.");
        player.Wait(flight / 2 + 0.15);
        Assert.Equal(1, landings);
        Assert.True(shell.Node.Find("VFX_命中")!.IsActiveSelf);
        Assert.False(shell.Node.Find("VFX_炮弹")!.IsActiveSelf);
        player.Wait(1);
        Assert.Equal(1, landings);
        Assert.Contains(Stage.Current.Get<Audio>().History, sound => sound.Name == "SFX_命中");

        // A point high above the sea is shot at straight; a miss splashes where it meets the sea.
        var flat = Shell("Player", Vector3.Zero with { Y = 40 });
        // The aim is from height 40 to 41, and gravity is 0, where the shot from 8 to 6 above had
        // 88.2.
        flat.Init(new Vector3(0, 41, 100), 2000001, 3000001);
        Assert.Equal(0, flat.G);

        // A flat collider at sea level, added only now so that it plays no part in the first
        // landing above.
        var sea = new Node("Sea", new Node("Battle")) { Tag = BattleBullet.OceanTag }.Add<Collider>();
        sea.Size = new Vector3(4000, 0, 4000);
        var miss = Shell("Enemy", new Vector3(0, 8, 0));
        var missed = 0;
        miss.callback = () => missed++;
        // The last argument is 0 where the hits pass 3000001, and the shell comes out as a miss.
        miss.Init(new Vector3(0, 0, 120), 2000001, 0);
        Assert.Equal(BattleBullet.MissBomb, miss.BombType);
        player.WaitUntil(() => missed > 0, 5).WaitFrames(3);
        Assert.Equal(0, miss.Node.Position.Y, 1.5);
        Assert.True(miss.Node.Find(BattleBullet.DodgeEffect)!.IsActiveSelf);
        Assert.Contains(Stage.Current.Get<Audio>().History, sound => sound.Name == BattleBullet.DodgeSound);

        // A hit passes by the ships of its own side and strikes the first of the other's.
        var own = new Node("Own", new Node("Battle")) { Tag = "Player", Position = new Vector3(0, 5, 80) }
            .Add<Collider>();
        own.Size = new Vector3(30, 30, 10);
        var foe = new Node("Foe", new Node("Battle")) { Tag = "Enemy", Position = new Vector3(0, 5, 100) }
            .Add<Collider>();
        foe.Size = new Vector3(30, 30, 10);
        var strike = Shell("Player", new Vector3(0, 8, 0));
        var struck = 0;
        strike.callback = () => struck++;
        // Aimed at z = 140, beyond both ships. Stopping between 90 and 110 shows that it went
        // through its own side's collider at 80 and burst on the enemy's at 100.
        strike.Init(new Vector3(0, 6, 140), 2000001, 3000001);
        player.WaitUntil(() => struck > 0, 5);
        Assert.InRange(strike.Node.Position.Z, 90, 110);

        // The battle's end freezes a shell: it lands no more.
        var frozen = Shell("Player", new Vector3(0, 8, 0));
        var late = 0;
        frozen.callback = () => late++;
        frozen.Init(new Vector3(0, 6, 200), 2000001, 3000001);
        player.Wait(0.2);
        frozen.EndGame();
        player.Wait(3);
        Assert.Equal(0, late);
    });

    [Fact]
    public void A_sound_plays_once_a_request_and_loops_only_when_asked() => Journey.Run(player =>
    {
        player.EnterGame();
        var sounds = new Node("Sounds").Add<BattleAudioManager>();
        player.WaitFrames(2);
        var audio = Stage.Current.Get<Audio>();
        int Count(string name) => audio.History.Count(sound => sound.Name == name);

        // A repeat within a tenth of a second is dropped, unless another sound came between.
        BattleAudioManager.Play("SFX_开炮");
        BattleAudioManager.Play("SFX_开炮");
        player.WaitFrames(3);
        Assert.Equal(1, Count("SFX_开炮"));
        // Longer than the tenth of a second in which a repeat is dropped, so the next request
        // counts.
        player.Wait(0.2);
        BattleAudioManager.Play("SFX_开炮");
        BattleAudioManager.Play("SFX_命中");
        BattleAudioManager.Play("SFX_开炮");
        player.WaitFrames(3);
        // One from before plus two now: the other sound between them makes the second request
        // count as new.
        Assert.Equal(3, Count("SFX_开炮"));

        // A looping sound loops from its first request on, cached or not, with a single playback each time.
        BattleAudioManager.Play("SFX_烈焰", loop: true);
        player.WaitFrames(3);
        player.Wait(0.2);
        BattleAudioManager.Play("SFX_烈焰", loop: true);
        player.WaitFrames(3);
        Assert.Equal(2, Count("SFX_烈焰"));
        // The second request gets a source of its own beside the first, while the clip is cached
        // once for both.
        Assert.Equal(2, sounds.effectAudioRources.Count(source => source.Loop && source.IsPlaying));
        Assert.Single(sounds.AudioCipList, clip => clip.Key == "SFX_烈焰");

        // Finished sources go at the next clean-up; the battle's end stops what still plays.
        player.Wait(BattleAudioManager.CleanUpSeconds + 0.5);
        Assert.All(sounds.effectAudioRources, source => Assert.True(source.IsPlaying));
        sounds.EndBattleAudio();
        Assert.All(sounds.effectAudioRources, source => Assert.False(source.IsPlaying));
        BattleAudioManager.Play("");
    });
}
