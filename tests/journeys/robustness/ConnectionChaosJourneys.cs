using aot.launcher;
using Lanfan.LocalServer;
using managers;
using Messages;

namespace Lanfan.Journeys;

/// <summary>
/// A player who plays at random while the connection is dropped, or a command held back for a while or lost, at random
/// moments. Each time the game heals or returns to sign-in, and then shows what the server holds.
/// </summary>
public sealed class ConnectionChaosJourneys
{
    /// <summary>Raised by the benchmark's long form.</summary>
    public const string FaultsVariable = "LANFAN_CHAOS_FAULTS";

    private const int Faults = 12;
    private const int MostActionsBetween = 12;
    private const double MostStallSeconds = 6;
    private const string RoleName = "断线船长";
    private const string SignInAgain = "您已断开连接，请重新登录";

    /// <summary>What the client logs as errors when it loses its session, as it should.</summary>
    private static readonly string[] Losses = ["连接失败", "弹出重新登陆提示", "执行ExitGame"];

    /// <summary>Long enough for a request that is never answered to end the session.</summary>
    private const double Lapse = 40;

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void The_game_heals_or_signs_in_again_and_shows_what_the_server_holds(int seed) => Journey.Run(player =>
    {
        player.EnterGame().TakeName(RoleName);
        MonkeyJourneys.TolerateToasts(player);
        player.World.Log.Tolerate(message => Losses.Any(message.Contains));
        var switches = player.World.Server.Switches;
        var sent = new System.Collections.Concurrent.ConcurrentDictionary<string, bool> { [CMD.HeartBeat] = true };
        switches.CommandReceived += command => sent[command] = true;
        var random = new Random(seed);
        var faults = Environment.GetEnvironmentVariable(FaultsVariable) is { } given ? int.Parse(given) : Faults;
        for (var fault = 0; fault < faults; fault++)
        {
            for (var action = random.Next(MostActionsBetween); action > 0; action--)
                MonkeyJourneys.Act(player, random);

            // One of the commands that play has sent so far, held back or lost while play goes on.
            var commands = sent.Keys.Order(StringComparer.Ordinal).ToList();
            var command = commands[random.Next(commands.Count)];

            // The clock must go on while a reply is held back, as it does for a player.
            player.WaitsForReplies = false;
            switch (random.Next(3))
            {
                case 0:
                    switches.DropConnections();
                    break;
                case 1:
                    using (var stall = switches.Stall(command))
                    {
                        PlayFor(player, random, random.NextDouble() * MostStallSeconds);
                        stall.Release();
                    }

                    break;
                default:
                    using (switches.Drop(command))
                        PlayFor(player, random, random.NextDouble() * MostStallSeconds);

                    break;
            }

            player.WaitsForReplies = true;
            Recover(player);
            RequireServerState(player);
        }

        // A lost request ends the session only after a while.
        player.Wait(Lapse);
        Recover(player);
        RequireServerState(player);
    });

    private static void PlayFor(Player player, Random random, double seconds)
    {
        var end = player.World.Clock.GetUtcNow().AddSeconds(seconds);
        while (player.World.Clock.GetUtcNow() < end)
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
