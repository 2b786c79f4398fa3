using System.Diagnostics;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The server as the game runs it, in a process of its own, killed while a role composes goods cards as fast as it can:
/// started again on the same saves, it holds every card whose reply came, none twice, and none half made; and so after
/// each kill, when it is killed again and again.
/// </summary>
public sealed partial class KilledServerTests : IDisposable, IServerLog
{
    private const int SaltCard = 5104;
    private const int Deed = 5201;
    private const int DeedsACard = 3;
    private const int DeedsAKill = 3000;
    private const long SilverACard = 500;

    /// <summary>Raised by the benchmark's long form: how many times each case kills the server.</summary>
    public const string KillsVariable = "LANFAN_KILLS";

    private const int Kills = 1;
    private const int MostLaterDelay = 100;

    private const int LeastBeforeKill = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-killed-");
    private readonly List<string> errors = [];

    private string Saves => Path.Combine(folder.FullName, "server");

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Assert.Empty(errors);
    }

    void IServerLog.Info(string message)
    {
    }

    void IServerLog.Error(string message, Exception? error) => errors.Add($"{message} {error}");

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public async Task Every_acknowledged_command_outlives_a_kill_and_none_counts_twice(int milliseconds)
    {
        var kills = LongForm.Bound(KillsVariable, Kills);
        var roleId = InServer(world =>
        {
            var role = world.CreateRole();
            role.Gain([Amount.Item(Deed, DeedsAKill * kills), Amount.Coin(MoneyId.Silver, SilverACard * DeedsAKill / DeedsACard * kills)]);
            return role.Id;
        });

        // After the first kill, each comes at a moment of its own, from the start of the stream to well into it.
        var random = new Random(milliseconds);
        var (cards, deeds, silver) = Holdings(roleId);
        for (var kill = 1; kill <= kills; kill++)
        {
            var acknowledged = await ComposeUntilKilled(roleId, kill == 1 ? milliseconds : random.Next(MostLaterDelay + 1));
            var (nowCards, nowDeeds, nowSilver) = Holdings(roleId);

            // The one in flight at the kill may or may not have been made.
            Assert.InRange(nowCards - cards, acknowledged, acknowledged + 1);
            Assert.Equal(deeds - DeedsACard * (nowCards - cards), nowDeeds);
            Assert.Equal(silver - SilverACard * (nowCards - cards), nowSilver);
            (cards, deeds, silver) = (nowCards, nowDeeds, nowSilver);
        }
    }

    /// <summary>
    /// Starts the server on the saves, composes cards as fast as it answers, and kills it the given time after the first
    /// few; returns how many it acknowledged.
    /// </summary>
    private async Task<int> ComposeUntilKilled(string roleId, int milliseconds)
    {
        var (process, port) = await Serve();
        using var _ = process;
        using var client = new RawClient(port, roleId);
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        var acknowledged = 0;
        Exception? ended = null;
        var composing = Task.Run(() =>
        {
            try
            {
                while (true)
                {
                    client.Ask<Down.ComposeGoodsCard>(new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = 1 });
                    Interlocked.Increment(ref acknowledged);
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The server has gone, or else refused.
                ended = error;
            }
        });

        // Some work first, however slow the machine, then the kill at a moment of the stream.
        while (Volatile.Read(ref acknowledged) < LeastBeforeKill && !composing.IsCompleted)
            await Task.Delay(Poll);

        await Task.Delay(milliseconds);
        process.Kill();
        await process.WaitForExitAsync().WaitAsync(Patience);
        await composing.WaitAsync(Patience);
        Assert.True(acknowledged > 0, $"Nothing was composed before the kill: {ended}");
        return acknowledged;
    }

    private (long Cards, long Deeds, long Silver) Holdings(string roleId) => InServer(world =>
    {
        var role = world.FindRole(roleId)!;
        return (role.Count(cfg.ItemTypeEnum.ITEM, SaltCard), role.Count(cfg.ItemTypeEnum.ITEM, Deed),
            role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Silver));
    });

    /// <summary>Works on the saves with a server in this process, which is stopped again.</summary>
    private T InServer<T>(Func<World, T> work)
    {
        using var server = ServerHost.Start(new ServerOptions
        {
            DataFolder = Saves,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            SigningKey = Guid.NewGuid().ToString("N"),
            Log = this,
            Clock = new FakeTimeProvider(new DateTimeOffset(2030, 5, 15, 2, 0, 0, TimeSpan.Zero)),
        });
        return server.Run(work);
    }

    /// <summary>Runs the game's own server alone on the saves, and reads the port it listens on.</summary>
    private async Task<(Process Process, int Port)> Serve()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Lanfan.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [game, "serve", "--port", "0", "--data-dir", folder.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        var match = ServingAt().Match(line ?? "");
        Assert.True(match.Success, $"The server said: {line}");
        return (process, int.Parse(match.Groups[1].Value));
    }

    [GeneratedRegex(@"^Serving at http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ServingAt();
}
