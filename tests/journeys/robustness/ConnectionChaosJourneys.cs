using aot.launcher;
using aot.service;
using Lanfan.LocalServer;
using managers;
using Messages;
using module.battle;
using module.map;
using processData;

namespace Lanfan.Journeys;

/// <summary>
/// A player who plays at random while the connection is dropped, or a command held back for a while or lost, at random
/// moments: in random play, in the replay of a fight, and while a scene changes (into a fight and out of it, through a
/// sea door to the other map, into a city). Each time the game heals or returns to sign-in, and then shows what the
/// server holds; it never stays on the loading screen or in a fight.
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
        Run(player, seed, Enum.GetValues<Moment>());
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
            var command = CommandOf(moment) is { } own && random.Next(2) == 0 ? own : commands[random.Next(commands.Count)];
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
        }

        // A lost request ends the session only after a while.
        player.Wait(Lapse);
        Recover(player);
        LeaveFight(player);
        RequireServerState(player);
    }

    /// <summary>The command that the moment turns on, which is the one most worth holding back or losing there.</summary>
    private static string? CommandOf(Moment moment) => moment switch
    {
        Moment.OutOfFight => CMD.PkEnd,
        Moment.ThroughDoor => CMD.EnterMap,
        Moment.IntoCity => CMD.EnterCity,
        _ => null,
    };

    /// <summary>
    /// What the moment needs of the game master, before any fault: a fight is staged. A request lost earlier may still
    /// end the session meanwhile, and then the game signs in again and asks once more.
    /// </summary>
    private static void Arrange(Player player, Moment moment)
    {
        if (moment is not (Moment.Fight or Moment.IntoFight or Moment.OutOfFight))
            return;

        for (var attempt = 1; !TryStageFight(player); attempt++)
        {
            if (attempt == MostStagings)
                throw player.Failure("The fight could not be staged.");

            Recover(player);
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
            case Moment.IntoCity when IsSettled():
                JumpUtil.StartJump(new JumpToData(JumpType.到达指定城市, CityOfMap.GetValueOrDefault(Proxies.map.curSceneId, CityOfMap[HomeMap])));
                WaitAtMost(player, () => CityChangeAniV.instance!.Node.IsActive || !JumpUtil.isJumping, 120);
                player.WaitFrames(random.Next(MostFramesIntoChange));
                break;
            default:
                break;
        }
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

    private static bool IsAtLogin() => Proxies.scene.curType == SceneType.登录界面 && Input.Enabled;

    private static bool IsInGame(Player player) =>
        Proxies.isLogin && Proxies.scene.curType != SceneType.登录界面 && Input.Enabled && !ConnectHintV.IsOnLive()
        && !MainLoadingUI.instance!.Node.IsActive;

    /// <summary>What the client shows of the role is what the server holds.</summary>
    private static void RequireServerState(Player player)
    {
        player.WaitFrames(5);
        var (name, silver) = player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            return (role.Profile.Name, role.Purse.ToMessage().Silver);
        });
        Assert.Equal(name, Proxies.player.vo.PlayerInfo.Name);
        Assert.Equal(silver, Proxies.player.vo.Currency.Silver);
    }
}
