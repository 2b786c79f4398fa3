using aot.launcher;
using aot.service;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.battle;
using module.challenge;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// A player who plays at random while the connection is dropped, or a command held back for a while or lost, at random
/// moments: in random play, in the replay of a fight, while a scene changes (into a fight and out of it, through a sea
/// door to the other map, into a city), while the fight window polls the sea's boss, at a move on the maze board, at a
/// harpoon's throw and at each step of a purchase. Each time the game heals or returns to sign-in, and then shows what
/// the server holds; it never stays on the loading screen or in a fight, and a boss's window that stays open goes on
/// attacking.
/// </summary>
public sealed class ConnectionChaosJourneys
{
    /// <summary>Raised by the benchmark's long form.</summary>
    public const string FaultsVariable = "LANFAN_CHAOS_FAULTS";

    private const int Faults = 12;
    private const int MostActionsBetween = 12;
    private const double MostStallSeconds = 6;
    private const int MostFramesIntoChange = 12;
    private const int MostStagings = 3;
    private const string RoleName = "断线船长";
    private const string SignInAgain = "您已断开连接，请重新登录";

    /// <summary>A fleet of three pirates, whose fight has a skip time and lasts long enough to be hit in its middle.</summary>
    private const int Pirates = 9002;

    /// <summary>The level at which the skip button of a fight opens.</summary>
    private const int SkipLevel = 5;

    private const int HomeMap = 1;
    private const int FishingCells = 24;

    /// <summary>The seconds between two attacks of the fight window on the sea's boss.</summary>
    private const double BossInterval = 10;

    private const int BossSunk = 2;
    private static readonly Dictionary<int, int> CityOfMap = new() { [1] = 101, [2] = 201 };

    /// <summary>What the client logs as errors when it loses its session, as it should.</summary>
    private static readonly string[] Losses = ["连接失败", "弹出重新登陆提示", "执行ExitGame"];

    /// <summary>Long enough for a request that is never answered to end the session.</summary>
    private const double Lapse = 40;

    /// <summary>How long a fight may take at triple speed once it has been asked to end.</summary>
    private const double MostFightSeconds = 300;

    /// <summary>Where a fault lands.</summary>
    private enum Moment
    {
        Play,
        Fight,
        IntoFight,
        OutOfFight,
        ThroughDoor,
        IntoCity,
        BossPolling,
        MazeMove,
        HarpoonThrow,
        Purchase,
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void The_game_heals_or_signs_in_again_and_shows_what_the_server_holds(int seed) => Journey.Run(player =>
    {
        player.EnterGame().TakeName(RoleName);
        Run(player, seed, [Moment.Play]);
    });

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void Faults_in_a_fight_or_a_change_of_scene_heal_or_sign_in_again_and_never_hang(int seed) => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).Gm("level", SkipLevel).TakeName(RoleName);
        Run(player, seed,
            [Moment.Play, Moment.Fight, Moment.IntoFight, Moment.OutOfFight, Moment.ThroughDoor, Moment.IntoCity]);
    });

    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    public void Faults_at_the_boss_in_the_maze_at_a_throw_and_on_the_purchase_road_heal_or_sign_in_again(int seed) =>
        Journey.Run(player =>
        {
            ScreenMonkeyJourneys.Prepare(player, day: 3);
            Run(player, seed, [Moment.BossPolling, Moment.MazeMove, Moment.HarpoonThrow, Moment.Purchase]);
        });

    [Fact]
    public void The_boss_fight_window_goes_on_attacking_after_the_connection_heals() => Journey.Run(player =>
    {
        ScreenMonkeyJourneys.Prepare(player, day: 3);
        ScreenMonkeyJourneys.OpenBossFight(player, () => { });
        var role = player.World.Server.Run(world => world.Roles.Single().Number);
        bool Engaged() => player.World.Server.Run(world => world.State<SeaBossHunt>().EngagementOf(role) is { LastAttackMs: > 0 });
        player.WaitUntil(Engaged, BossInterval * 3, "the first attack");

        // The engagement ends with the session, and the attack on its way is lost with the connection.
        player.World.Server.Switches.DropConnections();
        player.WaitUntil(() => !Engaged(), description: "the engagement to end with the session");
        Recover(player);
        RequireBossPolled(player);
        Assert.True(ScenePanel.GetLiveScenePanels().OfType<ChallengeBossFightUI>().Any(), "The fight window closed.");
    });

    [Fact]
    public void The_boss_fight_window_closes_when_the_healed_connection_may_not_engage_the_boss_again() =>
        Journey.Run(player =>
        {
            ScreenMonkeyJourneys.Prepare(player, day: 3);
            ScreenMonkeyJourneys.OpenBossFight(player, () => { });
            player.World.Log.Tolerate(message => message.Contains("请先航行到首领附近"));

            // As when the snapshot of the new connection finds the fleet elsewhere.
            using (player.World.Server.Switches.Refuse(CMD.EngageGonghaiBoss, SeaBossStatus.NotNearBoss))
            {
                player.World.Server.Switches.DropConnections();
                Recover(player);
                player.WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeBossFightUI>().Any(),
                    description: "the fight window to close");
            }

            Assert.False(player.Sees("正在自动挑战首领"));
        });

    [Fact]
    public void A_connection_that_heals_with_the_fleet_gone_from_port_opens_the_clouds_at_sea() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName(RoleName).WaitForMap();
        ScreenMonkeyJourneys.MoveTo(player, CityOfMap[HomeMap]);

        // The snapshot of the new connection finds the fleet out at sea, as a lost reply to leaving the port would.
        var (x, y) = FishingSteps.Target(1);
        ScreenMonkeyJourneys.MoveTo(player, x, y);
        player.WaitFor("海图").WaitForMap();
        Assert.False(player.Sees("出港"), "The port's view is still shown.");
    });

    private static void Run(Player player, int seed, Moment[] moments)
    {
        MonkeyJourneys.TolerateToasts(player);
        player.World.Log.Tolerate(message => Losses.Any(message.Contains));
        var switches = player.World.Server.Switches;
        var sent = new System.Collections.Concurrent.ConcurrentDictionary<string, bool> { [CMD.HeartBeat] = true };
        switches.CommandReceived += command => sent[command] = true;

        var random = new Random(seed);
        var faults = LongForm.Bound(FaultsVariable, Faults);
        for (var fault = 0; fault < faults; fault++)
        {
            for (var action = random.Next(MostActionsBetween); action > 0; action--)
                Act(player, random);

            // The game master's own commands arrange the moment, and are no part of play.
            var moment = moments[random.Next(moments.Length)];
            var commands = sent.Keys.Where(command => command != CMD.Gm).Order(StringComparer.Ordinal).ToList();
            var command = CommandOf(moment, random) is { } own && random.Next(2) == 0 ? own : commands[random.Next(commands.Count)];
            player.World.Log.Write(LogLevel.Info, $"Fault {fault + 1}: {moment}, {command}", null);

            // The moment is arranged before any fault, as the game master's commands need their replies.
            if (moment != Moment.Play)
                Recover(player);

            Arrange(player, moment);
            switch (random.Next(3))
            {
                case 0:
                    Approach(player, random, moment);
                    player.WaitsForReplies = false;
                    switches.DropConnections();
                    break;
                case 1:
                    using (var stall = switches.Stall(command))
                    {
                        // The clock must go on while a reply is held back, as it does for a player.
                        player.WaitsForReplies = false;
                        Approach(player, random, moment);
                        PlayFor(player, random, random.NextDouble() * MostStallSeconds);
                        stall.Release();
                    }

                    break;
                default:
                    using (switches.Drop(command))
                    {
                        player.WaitsForReplies = false;
                        Approach(player, random, moment);
                        PlayFor(player, random, random.NextDouble() * MostStallSeconds);
                    }

                    break;
            }

            player.WaitsForReplies = true;
            Recover(player);
            LeaveFight(player);
            RequireServerState(player);
            if (moment == Moment.BossPolling)
                RequireBossPolled(player);
        }

        // A lost request ends the session only after a while.
        player.Wait(Lapse);
        Recover(player);
        LeaveFight(player);
        RequireServerState(player);
    }

    /// <summary>The command that the moment turns on, which is the one most worth holding back or losing there.</summary>
    private static string? CommandOf(Moment moment, Random random) => moment switch
    {
        Moment.OutOfFight => CMD.PkEnd,
        Moment.ThroughDoor => CMD.EnterMap,
        Moment.IntoCity => CMD.EnterCity,
        Moment.BossPolling => CMD.GonghaiBossChallenge,
        Moment.MazeMove => CMD.MazeMove,
        Moment.HarpoonThrow => CMD.HuntTreasure,
        Moment.Purchase => PurchaseRoad[random.Next(PurchaseRoad.Length)],
        _ => null,
    };

    /// <summary>The commands of a purchase, in their order: the order, the channel's report, and its consumption.</summary>
    private static readonly string[] PurchaseRoad = [CMD.BuyIapCurrency, CMD.IapRechargeCheck, CMD.IapConsume];

    /// <summary>
    /// What the moment needs of the game master, before any fault: a fight is staged. A request lost earlier may still
    /// end the session meanwhile, and then the game signs in again and asks once more.
    /// </summary>
    private static void Arrange(Player player, Moment moment)
    {
        if (moment is Moment.BossPolling or Moment.MazeMove or Moment.HarpoonThrow or Moment.Purchase)
        {
            ArrangeScreen(player, moment);
            return;
        }

        if (moment is not (Moment.Fight or Moment.IntoFight or Moment.OutOfFight))
            return;

        for (var attempt = 1; !TryStageFight(player); attempt++)
        {
            if (attempt == MostStagings)
                throw player.Failure("The fight could not be staged.");

            Recover(player);
        }
    }

    /// <summary>
    /// Opens the screen of the moment: the boss's fight, the maze board, the fishing cave or the gold shop. A request
    /// lost earlier may end the session on the way, and then the game signs in again and the way is taken once more.
    /// </summary>
    private static void ArrangeScreen(Player player, Moment moment)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                ScreenMonkeyJourneys.CloseAll(player);
                OpenScreen(player, moment);
                return;
            }
            catch (Lanfan.Driver.JourneyException) when (attempt < MostStagings
                && (player.Sees(SignInAgain) || !IsInGame(player) || IsSessionLost() || IsInFight()))
            {
                // A fight that an earlier tap asked for may have begun on the way. A screen opened as the session
                // ended stays behind the prompt to sign in again.
                LeaveFight(player);
                Recover(player);
            }
        }
    }

    private static void OpenScreen(Player player, Moment moment)
    {
        switch (moment)
        {
            case Moment.BossPolling:
                ScreenMonkeyJourneys.OpenBossFight(player, () => { });
                break;
            case Moment.MazeMove:
                ScreenMonkeyJourneys.OpenMazeBoard(player);
                break;
            case Moment.HarpoonThrow:
                ScreenMonkeyJourneys.OpenFishingCave(player);
                break;
            default:
                Proxies.menu.OpenGoldShopUI();
                player.WaitFor("¥6");
                break;
        }
    }

    private static bool TryStageFight(Player player)
    {
        RecvEvent? reply = null;
        var request = new Messages.Up.Gm { Func = "pk", Args = { $"{Pirates}" } };
        Model.conn.Fetch(CMD.Gm, received => reply = received, request, needWait: false);
        WaitAtMost(player, () => reply is not null || player.Sees(SignInAgain) || !IsInGame(player), Lapse);
        if (reply is null)
            return false;

        Assert.True(reply.status == 0, $"The fight was refused with status {reply.status}.");
        Proxies.player.UpdateInfo(reply.param);
        return true;
    }

    /// <summary>
    /// Brings the game to the moment, or just short of it: a scene change is begun and then left a random number of
    /// frames to go on before the fault lands, which may be before, during or after its loading. A fault that is
    /// already on may keep the moment from coming, which the waits here allow for.
    /// </summary>
    private static void Approach(Player player, Random random, Moment moment)
    {
        switch (moment)
        {
            case Moment.Fight:
                WaitAtMost(player, () => Controls() is { Num: >= 0 } or { IsEnded: true }, 60);
                player.Wait(random.NextDouble() * MostStallSeconds);
                break;
            case Moment.IntoFight:
                player.WaitFrames(random.Next(MostFramesIntoChange));
                break;
            case Moment.OutOfFight:
                WaitAtMost(player, () => Controls() is not null, 60);
                if (Controls() is { } controls)
                {
                    EndFight(player, controls);
                    player.LeaveResult().WaitFrames(random.Next(MostFramesIntoChange));
                }

                break;
            case Moment.ThroughDoor when IsSettled():
                var other = CityOfMap.Keys.First(map => map != Proxies.map.curSceneId);
                JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, CityOfMap[other]));
                WaitAtMost(player, () => !Proxies.map.isMapLoadDone || Proxies.map.curSceneId == other || !JumpUtil.isJumping, 120);
                player.WaitFrames(random.Next(MostFramesIntoChange));
                break;
            case Moment.BossPolling:
                // The fight window attacks by itself, once an interval.
                player.Wait(random.NextDouble() * BossInterval * 2);
                break;
            case Moment.MazeMove when MazeCell(player, random) is { } cell:
                player.TapAt(cell);
                break;
            case Moment.HarpoonThrow when FishingSteps.Screen is { Node.IsActive: true }:
                player.TapCell(random.Next(FishingCells));
                break;
            // A lost request of the shop's may hold the input off until the session ends, and a screen asked for
            // earlier, whose reply was held back, may come up over the shop and take the tap away.
            case Moment.Purchase when player.Sees("¥6") && Input.Enabled:
                try
                {
                    player.Tap("¥6");
                    WaitAtMost(player, () => player.Sees("支付宝") && Input.Enabled, MostStallSeconds);
                    if (player.Sees("支付宝") && Input.Enabled)
                        player.Tap("支付宝");
                }
                catch (Lanfan.Driver.JourneyException) when (!player.Sees("¥6") && !player.Sees("支付宝"))
                {
                }

                break;
            case Moment.IntoCity when IsSettled():
                JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, CityOfMap.GetValueOrDefault(Proxies.map.curSceneId, CityOfMap[HomeMap])));
                WaitAtMost(player, () => CityChangeAniV.instance!.Node.IsActive || !JumpUtil.isJumping, 120);
                player.WaitFrames(random.Next(MostFramesIntoChange));
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// A cell of the maze board that the fleet can sail to, one seen and of open sea or done with, dragged into view as
    /// a player would.
    /// </summary>
    private static Vector2? MazeCell(Player player, Random random)
    {
        var board = ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().SingleOrDefault()?.MazeBoard;
        if (board is not { isOnLive: true, bodyNode.IsActive: true })
            return null;

        var open = board.Boxes
            .Where(box => box.idx != board.CurPlayerItemIdx && box.data is { isExplore: true } data
                && (data.isDone || data.plot.Type is (int)MazeGridType.Null or (int)MazeGridType.BornPos))
            .ToList();
        if (open.Count == 0)
            return null;

        var node = open[random.Next(open.Count)].node;
        var view = UiSpace.ScreenBounds(board.bodyNode.Find("itemRect")!);
        var dy = view.Y + (view.Height / 2) - UiSpace.ScreenBounds(node).Center.Y;
        if (MathF.Abs(dy) > view.Height / 3)
        {
            // From the margin beside the cells, so that the drag taps none of them.
            var from = new Vector2(view.X + 12, view.Y + (view.Height / 2));
            player.DragAt(from, from + new Vector2(0, dy)).Wait(0.8);
        }

        return UiSpace.ScreenBounds(node).Center;
    }

    /// <summary>Waits for something that a fault may keep from coming, and goes on either way.</summary>
    private static void WaitAtMost(Player player, Func<bool> condition, double seconds)
    {
        var end = player.World.Clock.GetUtcNow().AddSeconds(seconds);
        while (!condition() && player.World.Clock.GetUtcNow() < end)
            player.WaitFrames(1);
    }

    /// <summary>Ends a fight with the skip button once it may, or else by letting it run at triple speed.</summary>
    private static void EndFight(Player player, BattleControls controls)
    {
        player.WaitUntil(() => controls.IsEnded || controls.UI.CanSkip || !controls.Node.IsActive, MostFightSeconds, "the fight to end or let itself be skipped");
        // Tapped where it is now, for the fight may end and cover it while a tap would wait for it to settle.
        if (!controls.IsEnded && controls.UI.CanSkip
            && player.Tappables.FirstOrDefault(tappable => tappable.Node.Name.Replace("(Clone)", "") == "BattleExitBtn") is { Node: not null } exit)
            player.TapAt(exit.Point);

        if (!controls.IsEnded && Proxies.battle.ScenesTimeScale < 3)
            controls.FFBtn();

        player.WaitUntil(() => controls.IsEnded, MostFightSeconds, "the fight to end");
    }

    /// <summary>A fight that the game is still in after it healed must end and lead back to the sea.</summary>
    private static void LeaveFight(Player player)
    {
        if (Proxies.scene.curType != SceneType.战斗界面 || Controls() is not { } controls)
            return;

        EndFight(player, controls);
        // The session may end as the fight does: its prompt then stands in front of the result, which waits behind it.
        player.WaitUntil(() => player.Sees("点击空白位置关闭") || player.Sees(SignInAgain) || IsAtLogin(),
            60, "the fight's result");
        if (!player.Sees(SignInAgain) && !IsAtLogin())
            player.LeaveResult();

        player.WaitUntil(() => Proxies.scene.curType != SceneType.战斗界面 && IsInGame(player) || IsAtLogin() || player.Sees(SignInAgain),
            60, "the sea after the fight");
        Recover(player);
    }

    private static BattleControls? Controls() => Node.FindActive("BattleControls")?.Get<BattleControls>();

    private static bool IsSettled() => Proxies.scene.curType == SceneType.游戏界面 && !MainLoadingUI.instance!.Node.IsActive;

    private static void PlayFor(Player player, Random random, double seconds)
    {
        var end = player.World.Clock.GetUtcNow().AddSeconds(seconds);
        while (player.World.Clock.GetUtcNow() < end)
            Act(player, random);
    }

    /// <summary>
    /// Plays at random in the game. At the login, where the back key or a refused consent quits the game, it only
    /// waits, for the next sign-in is the check's to make.
    /// </summary>
    private static void Act(Player player, Random random)
    {
        if (Proxies.scene.curType == SceneType.登录界面)
            player.Wait(random.NextDouble());
        else
            MonkeyJourneys.Act(player, random);
    }

    /// <summary>Waits until the game is playable again, signing in again if it has left for the login scene.</summary>
    private static void Recover(Player player)
    {
        player.WaitUntil(() => player.Sees(SignInAgain) || IsInGame(player) || IsAtLogin(), seconds: 60, "the game to heal or ask to sign in");
        if (player.Sees(SignInAgain))
            player.Tap("确定");

        if (IsInGame(player))
            return;

        player.WaitUntil(IsAtLogin, seconds: 60).SignInAgain()
            .WaitUntil(() => IsInGame(player), seconds: 60, "the game after signing in again");
    }

    private static bool IsSessionLost() => Model.conn.GetSocket() is not { isPlay: true };

    private static bool IsInFight() => Proxies.scene.curType == SceneType.战斗界面;

    private static bool IsAtLogin() => Proxies.scene.curType == SceneType.登录界面 && Input.Enabled;

    private static bool IsInGame(Player player) =>
        Proxies.isLogin && Proxies.scene.curType != SceneType.登录界面 && Input.Enabled && !ConnectHintV.IsOnLive()
        && !MainLoadingUI.instance!.Node.IsActive;

    /// <summary>
    /// A fight window on the sea's boss that is still open after the game healed goes on attacking it: an attack lands
    /// within a few intervals, unless the boss sinks, the window closes or the game asks to sign in again.
    /// </summary>
    private static void RequireBossPolled(Player player)
    {
        var fight = ScenePanel.GetLiveScenePanels().OfType<ChallengeBossFightUI>().FirstOrDefault();
        if (fight is not { Info.BossStatus: not BossSunk })
            return;

        var since = player.World.Server.Run(world => world.NowMs());
        bool Landed() => player.World.Server.Run(world =>
            world.State<SeaBossHunt>().EngagementOf(world.Roles.Single().Number) is { } engaged && engaged.LastAttackMs >= since);
        player.WaitUntil(() => Landed() || !fight.Node.IsActive || fight.Info?.BossStatus == BossSunk || player.Sees(SignInAgain),
            BossInterval * 3, "the fight window to attack the boss again");
        Recover(player);
    }

    /// <summary>What the client shows of the role is what the server holds.</summary>
    private static void RequireServerState(Player player)
    {
        player.WaitFrames(5);
        (string Name, long Silver, long Gold) Held() => player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            var purse = role.Purse.ToMessage();
            return (role.Profile.Name, purse.Silver, purse.Gold);
        });

        // A purchase that the channel still holds is reported again at the sign-in, and its notice comes a moment later.
        var held = Held();
        WaitAtMost(player, () => (held = Held()).Gold == Proxies.player.vo.Currency.Gold, MostStallSeconds);
        Assert.Equal(held.Name, Proxies.player.vo.PlayerInfo.Name);
        Assert.Equal(held.Silver, Proxies.player.vo.Currency.Silver);
        Assert.Equal(held.Gold, Proxies.player.vo.Currency.Gold);
    }
}
