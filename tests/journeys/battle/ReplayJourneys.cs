/*
 * Plays fight records in the client's battle scene and checks that the replay ends cleanly
 * whatever interrupts it: a lost connection, a destroyed scene, a sign-out, a killed tween or a
 * skip. A record comes either from the server, through the "pk" command, or from the journey
 * itself, built by hand or by Simulate and handed to Proxies.battle.TakeIn before a BattleControls
 * node is added to play it. The journeys then poll the controls, whose StepsEnded count and
 * IsEnded flag tell how far the replay has come. Proxies.battle and Time are shared beyond a
 * single scene, so speeds changed on the proxy are put back to 1 once a journey is done with them.
 */
using Lanfan.LocalServer;
using managers;
using module.battle;
using processData;
using Down = Messages.Down;

namespace Lanfan.Journeys;

/// <summary>Fight records replayed in the client's battle scene.</summary>
public sealed class ReplayJourneys
{
    /// <summary>
    /// Seeds run from 1 to this number, and the least number of fights that must play to their last
    /// step is half of it.
    /// </summary>
    private const int Fights = 100;
    /// <summary>
    /// The limit for one random fight, far above the other waits because a fight may run at half
    /// speed and have its tweens killed on the way.
    /// </summary>
    private const double FightSeconds = 3600;

    /// <summary>
    /// A fight of two fleets drawn from the NPC ships, each ship with one more skill of the simulator.
    /// </summary>
    private static Down.Pk Simulate(int seed)
    {
        // One generator serves both fleets and the order of the draws matters: the size of side
        // 7's fleet, then a row and a skill for each of its ships, then the same for side 0. An
        // added or moved draw changes the fight behind every seed.
        var random = new Random(seed);
        var rows = ProcessData.tables.VxSingleShip.DataList.Where(row => row.Hp > 0).ToList();
        // Next(1, 4) yields 1 to 3 ships. Ids are 100 times the side plus the position, so side 7
        // has 701 to 703 and side 0 has 1 to 3, and no id occurs twice in a fight.
        List<Combatant> Fleet(int side) => [.. Enumerable.Range(1, random.Next(1, 4)).Select(pos =>
        {
            var ship = FightSides.NpcShip(rows[random.Next(rows.Count)], side, (ulong)(100 * side + pos), pos);
            ship.Skills.Add(FightSimulator.SkillOf.Keys.ElementAt(random.Next(FightSimulator.SkillOf.Count)));
            return ship;
        })];

        // The fleets are built as the arguments are evaluated, side 7 first, and the same seed
        // then goes to the simulator.
        return FightSimulator.Fight(
            new FightSide(7, 0, 0, "甲", 0, Fleet(7)), new FightSide(0, 0, 0, "乙", 0, Fleet(0)), seed, $"F{seed}");
    }

    /// <summary>The hit points of each ship of a side once the whole record has played.</summary>
    private static Dictionary<ulong, long> HitPoints<TBar>(Dictionary<ulong, TBar> bars)
        where TBar : HPStatusBarBase =>
        bars.ToDictionary(bar => bar.Key, bar => bar.Value.Hp);

    /// <summary>
    /// Works out a side's closing hit points from the record alone, as a measure for what the scene
    /// shows: it starts from the ships' opening values and lets each change overwrite the one
    /// before. A ship that starts at 50 and is changed to 30 and then to 0 ends at 0, and one never
    /// hit keeps its opening value.
    /// </summary>
    private static Dictionary<ulong, long> FinalHp(Down.Pk record, bool first)
    {
        var side = first ? record.Fighter1 : record.Fighter2;
        var hp = side.ShipList.ToDictionary(ship => ship.ShipId, ship => ship.Hp);
        // The changes must be taken in the order of the steps, because Hp is the value after the
        // change and the last one has to win.
        foreach (var change in record.ActList.SelectMany(step => step.HpChangedList))
        {
            // A change belongs to the wanted side when both comparisons agree; an id other than
            // the first fighter's counts as the second's. The side has to be checked because ship
            // ids may recur in both fleets.
            if ((change.Id == record.Fighter1.Id) == first)
                hp[change.ShipId] = change.Hp;
        }

        return hp;
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_staged_fight_is_replayed_in_the_battle_scene_and_leads_back_to_the_map() => Journey.Run(player =>
    {
        // The command is given by a game master, so the account has to enter as one.
        player.EnterGame(gameMaster: true).Gm("pk", 9002);
        player.WaitForBattle();
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        var record = Proxies.battle.Data!;
        Assert.Equal(9002, record.Fighter2.FooId);
        Assert.Equal(8f, Proxies.battle.BattleEndTime);
        // Waiting for list 1, and not 0, lets the first list pass before the picture is taken.
        player.WaitUntil(() => controls.Num >= 1).Wait(1).Screenshot("fight");
        Assert.Equal(record.Fighter1.ShipList.Count, controls.PlayerList.Count);

        // The player's bar shows the hero, the raiders' their own captain.
        string? Face(string side) => player.Find($"{side}/Mask/Role").Get<Image>()!.Sprite?.Name;
        Assert.Equal((BattleUI.PlayerHead, "raider_chiran_head"), (Face("PlayerBG"), Face("EnemyBG")));
        Assert.Equal(3, controls.EnemyList.Count);

        // Fast-forwarding shortens the rest of the replay, and its rate of 3 is checked after the
        // end.
        controls.FFBtn();
        player.WaitUntil(() => controls.IsEnded, 600);
        Assert.Equal(3f, Proxies.battle.ScenesTimeScale);
        CloseResult(player);
        player.WaitBackOnMap();
        Assert.False(Proxies.battle.BattleInProgress);
        // The proxy's rate and the engine's scale are separate: the first was still 3 when the
        // replay had ended, while the second has to be 1 again on the map.
        Assert.Equal(1f, Time.Scale);
        // The rate outlasts the replay, so it is put back by hand for whatever battle comes next.
        Proxies.battle.ScenesTimeScale = 1;
    });

    [Fact]
    public void A_replay_goes_on_through_a_reconnection_and_every_step_ends() => Journey.Run(player =>
    {
        var controls = Fight(player.EnterGame(gameMaster: true), 9002);
        // The steps are counted before the connection drops, so the total does not depend on what
        // the reconnection does to the proxy.
        var steps = Proxies.battle.ActLists.Sum(list => list.ActInfos.Count);
        // Five finished steps put the drop in the middle of the replay and not in its banner.
        player.WaitUntil(() => controls.StepsEnded >= 5);

        player.World.Server.Switches.DropConnections();
        player.WaitFor("网络异常，尝试连接服务器").WaitFor("连接成功");
        player.WaitUntil(() => controls.IsEnded, 600);
        // Equality catches both a step lost during the reconnection and one counted twice.
        Assert.Equal(steps, controls.StepsEnded);
        CloseResult(player);
        player.WaitBackOnMap();
    });

    [Fact]
    public void A_battle_scene_left_in_the_middle_takes_its_replay_with_it() => Journey.Run(player =>
    {
        player.EnterGame();
        // The record goes straight to the proxy and the scene node is made by hand, so the client
        // never leaves the map's scene type, as is checked below.
        Proxies.battle.TakeIn(Simulate(3));
        var node = new Node("BattleControls");
        var controls = node.Add<BattleControls>();
        player.WaitUntil(() => controls.StepsEnded >= 3);

        node.DestroyNow();
        // The count is read after the destruction, so a step that the destruction itself ends is
        // allowed; only later ones would fail the comparison.
        var ended = controls.StepsEnded;
        // Five seconds give a leftover timer or tween time to end another step or open a result.
        player.Wait(5);
        Assert.True(controls.IsEnded);
        Assert.Equal(ended, controls.StepsEnded);
        Assert.Null(controls.UI.Result);
        Assert.Equal(SceneType.游戏界面, Proxies.scene.curType);
        // With no result window to close, the journey has to leave the battle itself.
        Proxies.battle.ExitBattle(null);
    });

    [Fact]
    public void Signing_out_during_the_banner_ends_the_replay_without_a_result() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("pk", 9001);
        // The pattern also copes with a node or component that is not there yet, which simply
        // counts as no banner.
        player.WaitUntil(() => Node.FindActive("BattleControls")?.Get<BattleControls>() is { UI.BannerShown: true });
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;

        // The controls were fetched beforehand because the scene is gone after the sign-out, yet
        // their final state is still to be read.
        Proxies.plat.SignOut();
        player.WaitUntil(() => Proxies.scene.curType == SceneType.登录界面);
        Assert.True(controls.IsEnded);
        Assert.Null(controls.UI.Result);
        // No step can have ended, as the banner was still up when the replay was stopped.
        Assert.Equal(0, controls.StepsEnded);
        Assert.False(Proxies.battle.BattleInProgress);
        Assert.Equal(1f, Time.Scale);
    });

    [Fact]
    public void The_camera_ends_where_it_was_after_shakes_that_overlap_or_are_cut_short() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("pk", 9001);
        player.WaitUntil(() => Node.FindActive("BattleControls")?.Get<BattleControls>() is { UI.BannerShown: true });
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        var camera = UIWapper.MainCamera.Node;
        // The resting place is noted before the first shake, as later readings could catch the
        // camera displaced.
        var home = camera.LocalPosition;

        controls.CameraShark(0.2f, 20);
        player.WaitFrames(3);
        // The second shake starts while the first, of 0.2 s, is still running. If it took the
        // displaced camera for its resting place, the camera would end up off its mark.
        controls.CameraShark(0.2f, 20);
        // Half a second outlasts both shakes, the later of which starts only three frames after
        // the first.
        player.Wait(0.5);
        Assert.Equal(home, camera.LocalPosition);

        // The battle ends in the middle of a shake.
        controls.CameraShark(5, 20);
        player.WaitFrames(3);
        // The position is compared straight after the exit with no frame between, so the camera
        // must be put back within the call itself.
        controls.ExitBtn();
        Assert.Equal(home, camera.LocalPosition);
        CloseResult(player);
        player.WaitBackOnMap();
    });

    [Fact]
    public void Triple_speed_turned_off_during_the_banner_stays_off() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true);
        // The rate is set before the battle begins, as if left over from an earlier one, so the
        // banner opens with triple speed already on.
        Proxies.battle.ScenesTimeScale = 3;
        player.Gm("pk", 9001);
        // The button's background is waited for too, because its colour is read right after the
        // press.
        player.WaitUntil(() =>
            Node.FindActive("BattleControls")?.Get<BattleControls>() is { UI: { BannerShown: true, BtnBG: not null } });
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;

        // With the rate at 3, a press switches back to 1 and turns the button white.
        controls.FFBtn();
        Assert.Equal(1f, Proxies.battle.ScenesTimeScale);
        Assert.Equal(Color.White, controls.UI.BtnBG!.Color);
        // The end of the banner is the moment at which a remembered rate of 3 could be applied
        // again, so the engine's scale is checked just after it.
        player.WaitUntil(() => !controls.UI.BannerShown);
        Assert.Equal(1f, Time.Scale);

        controls.ExitBtn();
        CloseResult(player);
        player.WaitBackOnMap();
    });

    /// <summary>Waits for the result window and closes it as a tap beside it would.</summary>
    private static void CloseResult(Player player)
    {
        // The lambda below fills this in, so the window that ended the wait is the very one that
        // is closed.
        Panel? window = null;
        player.WaitUntil(() => (window = ScenePanel.GetLiveScenePanels()
            .FirstOrDefault(panel => panel is BattleVictoryUI or BattleDefeatUI)) is not null);
        window!.ClickClose();
    }

    /// <summary>Stages a fight against an NPC fleet and waits until its banner has gone.</summary>
    private static BattleControls Fight(Player player, int team)
    {
        // The player must have entered as a game master for this command.
        player.Gm("pk", team);
        player.WaitForBattle();
        var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
        // Num reaches 0 when the first list of steps begins, which is after the banner.
        player.WaitUntil(() => controls.Num >= 0);

        // The skip button opens at trade level 5.
        Proxies.player.vo.Level = 5;
        return controls;
    }

    [Theory]
    [InlineData(5, "未知伤害类型5")]
    [InlineData(0, null)]
    public void A_step_that_cannot_be_shown_still_ends(int damageType, string? error) => Journey.Run(player =>
    {
        // A ship whose model the tables lack stands bare, and the fight goes on.
        player.EnterGame().ExpectError("未找到ID：0").ExpectError(BattleShipBase.NoAnimation);
        // Only damage type 5 is expected to report an error of its own; type 0 has to pass without
        // one.
        if (error is not null)
            player.ExpectError(error);

        // The record is awkward on purpose: both ships have id 1, the enemy's has no ConfigId and
        // a MaxHp of 0, and the damage type varies with the test case. It holds six steps, each of
        // which must still end.
        var record = new Down.Pk
        {
            Fighter1 = new Down.Fighter
            {
                Id = 7,
                ShipList = { new Down.FightShip { ShipId = 1, ConfigId = 1011, Hp = 50, MaxHp = 50, Pos = 9 } },
            },
            Fighter2 = new Down.Fighter
            {
                Id = 8,
                ShipList = { new Down.FightShip { ShipId = 1, Hp = 40, MaxHp = 0, Pos = 1 } },
            },
            WinId = 7,
            ActList =
            {
                new Down.ActInfo { Type = 9, Roundnum = 1 },
                new Down.ActInfo { Type = 10, Id = 7, Shipid = 1 },
                new Down.ActInfo
                {
                    Type = 3,
                    DamageList =
                    {
                        new Down.DamageInfo { Id = 7, ShipId = 1, Actor = 1, DamageType = damageType },
                        new Down.DamageInfo { Id = 8, ShipId = 1, Damage = 40, DamageType = damageType },
                    },
                },
                new Down.ActInfo
                {
                    Type = 5,
                    HpChangedList = { new Down.HpChangedInfo { Id = 8, ShipId = 1, Hp = 0 } },
                },
                new Down.ActInfo { Type = 8, ATList = { new Down.ATInfo { Id = 8, ShipId = 1 } } },
                new Down.ActInfo { Type = 12 },
            },
        };
        Proxies.battle.TakeIn(record);
        var node = new Node("BattleControls");
        var controls = node.Add<BattleControls>();
        player.WaitUntil(() => controls.IsEnded);

        Assert.Equal(6, controls.StepsEnded);
        Assert.Equal(0, controls.UI.EnemyStatusBars[1].Hp);
        // The enemy's MaxHp is 0, so a plain division would give 0 / 0, which is NaN and not the
        // empty bar demanded here.
        Assert.Equal(0, controls.UI.EnemyStatusBars[1].Fill);
        Assert.True(controls.EnemyList[1].IsSunk);
        Assert.True(controls.UI.Result!.Value.Win);
        node.DestroyNow();
    });

    [Fact]
    public void A_volley_cut_short_by_a_sinking_leaves_the_next_turn_s_bars_holding_the_replay() =>
        Journey.Run(player =>
        {
            player.EnterGame();
            // The id doubles as the position, so the two enemy ships stand in different places.
            Down.FightShip Ship(ulong id) => new() { ShipId = id, ConfigId = 1011, Hp = 50, MaxHp = 50, Pos = (int)id };
            var volley = new Down.EffectSkillId { EffectId = 9001, SkillId = 9001 };
            // Builds a step that changes one ship's hit points: hp is the value after the change
            // and changed the signed difference, as in 50 to 25 with -25.
            Down.ActInfo HpChange(int id, ulong ship, long hp, long changed) => new()
            {
                Type = 5,
                HpChangedList = { new Down.HpChangedInfo { Id = id, ShipId = ship, Hp = hp, Changed = changed } },
            };
            var record = new Down.Pk
            {
                Fighter1 = new Down.Fighter { Id = 7, ShipList = { Ship(1) } },
                Fighter2 = new Down.Fighter { Id = 8, ShipList = { Ship(1), Ship(2) } },
                WinId = 7,
                ActList =
                {
                    new Down.ActInfo { Type = 9, Roundnum = 1 },
                    new Down.ActInfo { Type = 10, Id = 7, Shipid = 1 },
                    new Down.ActInfo
                    {
                        Type = 2,
                        EffectList =
                        {
                            new Down.EffectInfo { Id = 7, ShipId = 1, Actor = 1, EffectSkillId = { volley } },
                            new Down.EffectInfo { Id = 8, ShipId = 1, EffectSkillId = { volley } },
                        },
                    },

                    // The first of three shots sinks its target: the other two are never fired.
                    new Down.ActInfo
                    {
                        Type = 3,
                        DamageList =
                        {
                            new Down.DamageInfo
                            {
                                Id = 7, ShipId = 1, Actor = 1, DamageType = 1, EffectSkillId = { volley },
                            },
                            new Down.DamageInfo
                            {
                                Id = 8, ShipId = 1, Damage = 50, DamageType = 1, EffectSkillId = { volley },
                            },
                        },
                    },
                    HpChange(8, 1, 0, -50),
                    new Down.ActInfo { Type = 8, ATList = { new Down.ATInfo { Id = 8, ShipId = 1 } } },
                    new Down.ActInfo { Type = 10, Id = 8, Shipid = 2 },
                    new Down.ActInfo
                    {
                        Type = 3,
                        DamageList =
                        {
                            new Down.DamageInfo { Id = 8, ShipId = 2, Actor = 1 },
                            new Down.DamageInfo { Id = 7, ShipId = 1, Damage = 25 },
                        },
                    },
                    HpChange(7, 1, 25, -25),
                    new Down.ActInfo { Type = 12 },
                },
            };
            Proxies.battle.TakeIn(record);
            // The lists are flattened because StepsEnded counts through all of them without
            // starting again.
            var steps = Proxies.battle.ActLists.SelectMany(list => list.ActInfos).ToList();
            // The last change of hit points is the one to the player's ship, in the turn after the
            // sinking.
            var lastHp = steps.FindLastIndex(step => step.Type == BattleProxy.TypeHp);
            var node = new Node("BattleControls");
            var controls = node.Add<BattleControls>();

            // The step of the player's bar ends only once the bar shows the new hit points.
            player.WaitUntil(() => controls.StepsEnded > lastHp || controls.IsEnded, 120);
            // The ship falls from 50 to 25 of 50 hit points, so the bar's image is half full,
            // compared to three decimals.
            Assert.Equal(0.5f, controls.UI.PlayerStatusBars[1].HpImage.FillAmount, 3);
            // The shots that were never fired must not leave hits standing in the combo.
            Assert.Equal(0, controls.ComboCount);
            player.WaitUntil(() => controls.IsEnded);
            Assert.Equal(steps.Count, controls.StepsEnded);
            node.DestroyNow();
        });

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void A_skill_s_hits_wait_its_opening_as_it_plays_and_only_the_step_s_end_follows_the_speed(float speed) =>
        Journey.Run(player =>
    {
        player.EnterGame();
        Down.FightShip Ship(ulong id) => new() { ShipId = id, ConfigId = 1011, Hp = 50, MaxHp = 50, Pos = (int)id };

        // The volley's opening effect lasts 0.6 s and its heavy hit 0.5 s.
        var volley = new Down.EffectSkillId { EffectId = 9001, SkillId = 9001 };
        // The skill step is followed only by the closing one, so the first step to end after the
        // skill has begun is the skill's own.
        var record = new Down.Pk
        {
            Fighter1 = new Down.Fighter { Id = 7, ShipList = { Ship(1) } },
            Fighter2 = new Down.Fighter { Id = 8, ShipList = { Ship(1) } },
            WinId = 7,
            ActList =
            {
                new Down.ActInfo { Type = 9, Roundnum = 1 },
                new Down.ActInfo { Type = 10, Id = 7, Shipid = 1 },
                new Down.ActInfo
                {
                    Type = 2,
                    EffectList =
                    {
                        new Down.EffectInfo { Id = 7, ShipId = 1, Actor = 1, EffectSkillId = { volley } },
                        new Down.EffectInfo { Id = 8, ShipId = 1, EffectSkillId = { volley } },
                    },
                },
                new Down.ActInfo { Type = 12 },
            },
        };
        // The speed is set as a rate, which slows the replay's intervals down here.
        Proxies.battle.UITimeScale = speed;
        // The value read back is used as the factor on the intervals, so the expected times follow
        // the proxy's own conversion and not a second copy of it here.
        var multiplier = Proxies.battle.UITimeScale;
        Proxies.battle.TakeIn(record);
        var node = new Node("BattleControls");
        var controls = node.Add<BattleControls>();

        // The step begins as its opening effect shows on the user.
        player.WaitUntil(() => controls.PlayerList.TryGetValue(1, out var user)
            && user.Node.SelfAndDescendants().Any(child => child.Name == "VFX_连环炮"), 120);
        // Times are taken from the world's clock, the one the journey's waits move on, and not
        // from the machine's.
        var start = player.World.Clock.GetUtcNow();
        var skillSteps = controls.StepsEnded;
        double? hitAt = null;
        double? endAt = null;
        // The condition runs again and again and also takes the measurements: each time is stored
        // at the first look that finds its event, and the wait ends once both are known.
        player.WaitUntil(() =>
        {
            var now = (player.World.Clock.GetUtcNow() - start).TotalSeconds;
            var struck = controls.EnemyList[1].Node.SelfAndDescendants().Any(child => child.Name == "VFX_重击");
            if (hitAt is null && struck)
                hitAt = now;
            if (endAt is null && controls.StepsEnded > skillSteps)
                endAt = now;
            return hitAt is not null && endAt is not null;
        });

        // A frame of 20 ms and the effect's load may each come on top.
        Assert.InRange(hitAt!.Value, 0.55, 0.7);
        // Opening and hit last 1.1 s together, and this sum is stretched. A factor of 2, for
        // instance, puts the end between 2.1 and 2.3 s.
        Assert.InRange(endAt!.Value, (0.6 + 0.5) * multiplier - 0.1, (0.6 + 0.5) * multiplier + 0.1);
        Proxies.battle.UITimeScale = 1;
        node.DestroyNow();
    });

    /// <summary>
    /// Stops the tweens of one ship, one bar, the turn display, the whole interface or the
    /// controls, each drawn with equal chance. When the drawn target does not exist its guard fails
    /// and the default case stops the controls' tweens instead, so a call always does something.
    /// </summary>
    private static void KillSomeTweens(BattleControls controls, Random random)
    {
        var ships = controls.PlayerList.Values.Concat(controls.EnemyList.Values).ToList();
        var bars = controls.UI.PlayerStatusBars.Values.Concat(controls.UI.EnemyStatusBars.Values).ToList();
        switch (random.Next(5))
        {
            case 0 when ships.Count > 0:
                ships[random.Next(ships.Count)].KillTweens();
                break;
            case 1 when bars.Count > 0:
                Tween.KillAll(bars[random.Next(bars.Count)]);
                break;
            case 2 when controls.UI.Action_UI is { } turns:
                Tween.KillAll(turns);
                break;
            case 3:
                controls.UI.KillTweens();
                break;
            default:
                controls.KillTweens();
                break;
        }
    }

    [Fact]
    public void Every_replay_ends_and_every_step_ends_once() => Journey.Run(player =>
    {
        player.EnterGame();

        // The skip button opens at a level.
        Proxies.player.vo.Level = 99;
        var proxy = Proxies.battle;
        var watched = 0;
        for (var seed = 1; seed <= Fights; seed++)
        {
            // This generator decides the disturbances and is separate from the one in Simulate, so
            // changing them leaves the fights as they are. Both depend on the seed alone, which
            // lets a failing one be run again.
            var random = new Random(seed * 31);
            var record = Simulate(seed);
            // The expected values are worked out before the scene gets the record, so nothing in
            // its playing can affect them.
            var expectedPlayer = FinalHp(record, first: true);
            var expectedEnemy = FinalHp(record, first: false);
            // Half, normal and double speed are equally likely.
            proxy.UITimeScale = random.Next(3) switch { 0 => 0.5f, 1 => 1, _ => 2 };
            proxy.TakeIn(record);
            // About one fight in three may be skipped; the others have to play through.
            var skips = random.Next(3) == 0;
            if (skips)
                proxy.BattleEndTime = random.Next(0, 4);

            var steps = proxy.ActLists.Sum(list => list.ActInfos.Count);
            var node = new Node("BattleControls");
            var controls = node.Add<BattleControls>();
            var endings = 0;
            // A count and not a flag, so that an end reported twice is noticed.
            controls.Ended += () => endings++;

            player.WaitUntil(() =>
            {
                // Each press switches the speed over, so a fight may change its rate many times,
                // even within a step.
                if (random.Next(40) == 0)
                    controls.FFBtn();

                if (skips && controls.UI.CanSkip && random.Next(60) == 0)
                    controls.SkipBtn();

                // Whatever stops the tweens of a ship, a bar or the interface, the step in progress still ends.
                if (random.Next(25) == 0)
                    KillSomeTweens(controls, random);

                return controls.IsEnded;
            }, FightSeconds);

            CloseResult(player);
            // A few more frames after closing give a second ending the chance to show itself.
            player.WaitFrames(5);
            Assert.Equal(1, endings);
            Assert.Equal(1f, Time.Scale);
            Assert.False(proxy.BattleInProgress);
            Assert.Equal(record.WinId == record.Fighter1.Id, controls.UI.Result!.Value.Win);
            Assert.InRange(controls.StepsEnded, 0, steps);
            // A skipped fight may stop before its last changes of hit points, so bars and ships
            // are compared with the record only when every step has ended.
            if (controls.StepsEnded == steps)
            {
                watched++;
                Assert.Equal(expectedPlayer, HitPoints(controls.UI.PlayerStatusBars));
                Assert.Equal(expectedEnemy, HitPoints(controls.UI.EnemyStatusBars));
                Assert.All(controls.PlayerList, ship => Assert.Equal(expectedPlayer[ship.Key], ship.Value.Hp));
            }

            node.DestroyNow();
        }

        proxy.UITimeScale = 1;
        // Guards the comparison above against never being reached: with a third of the fights open
        // to skipping, at least 50 of the 100 must have played to the end.
        Assert.InRange(watched, Fights / 2, Fights);
    });
}
