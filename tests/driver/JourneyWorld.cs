using System.Diagnostics;
using Lanfan.Desktop;
using Lanfan.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace Lanfan.Driver;

/// <summary>
/// What the clients of one journey share: the clock, the log, a temporary folder and the local server.
/// </summary>
public sealed class JourneyWorld : IDisposable
{
    /// <summary>Set to 1, this environment variable makes journeys draw in the real window.</summary>
    public const string WindowSwitch = "LANFAN_JOURNEY_WINDOW";

    /// <summary>An ordinary morning, far from any daily or weekly reset.</summary>
    private static readonly DateTimeOffset Dawn = new(2030, 5, 15, 2, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    /// <summary>The window system serves one journey at a time.</summary>
    private static readonly Lock WindowTurn = new();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-journey-");
    private readonly List<Client> clients = [];

    private JourneyWorld(string name, Type program)
    {
        Name = name;
        Program = program;
        Server = StartServer();
    }

    public static bool UsesWindow => Environment.GetEnvironmentVariable(WindowSwitch) == "1";

    /// <summary>
    /// Whether the clients' code stays loaded until the process ends, as a player's does, rather than being let go
    /// with its journey. Only code that stays is run as it was compiled ahead, so a process that measures the game
    /// sets this; one that runs many journeys does not, or it would keep every journey's copy.
    /// </summary>
    public static bool KeepsClientCode { get; set; }

    /// <summary>The clock of the clients and the server. It only moves when the journey moves it.</summary>
    public FakeTimeProvider Clock { get; } = new(Dawn);

    public JourneyLog Log { get; } = new();

    /// <summary>The local server: its switches bring faults about, and its <c>Run</c> arranges the world.</summary>
    public ServerHost Server { get; private set; }

    internal string Name { get; }

    internal Type Program { get; }

    private IEnumerable<Client> RunningClients => clients.Where(client => client.IsRunning);

    /// <summary>Plays a script on a fresh client in a fresh world.</summary>
    /// <param name="name">The name of the folder for its screenshots.</param>
    public static void Run<TProgram>(string name, Action<Player> script)
        where TProgram : ClientProgram, new()
    {
        lock (UsesWindow ? WindowTurn : new Lock())
        {
            using var world = new JourneyWorld(name, typeof(TProgram));
            world.AddClient(world.NewFolder("client"), UsesWindow).Play(script);
            world.Log.RequireNoErrors();
            world.Log.RequireExpectedErrors();
        }
    }

    /// <summary>Stops the server and starts it again on the same port and saves, with its switches off.</summary>
    public void RestartServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = Server.Options with { Port = Server.Port };
        Server.Dispose();
        Server = ServerHost.Start(change?.Invoke(options) ?? options);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Unload());
        Server.Dispose();
        folder.Delete(recursive: true);
    }

    internal string NewFolder(string purpose) => folder.CreateSubdirectory($"{purpose}-{clients.Count}").FullName;

    internal Client AddClient(string dataFolder, bool hasWindow)
    {
        var client = new Client(this, dataFolder, hasWindow);
        clients.Add(client);
        return client;
    }

    /// <summary>
    /// Lets the work on other threads catch up, moves the clock on by a frame and steps every client.
    /// </summary>
    internal void Tick()
    {
        foreach (var client in RunningClients)
            client.CatchUp();

        AwaitFrames();
        Clock.Advance(FrameTime);

        // The server's tick runs inside the clock's advance, and may have pushed something.
        AwaitFrames();
        StepClients();
    }

    internal void StepClients()
    {
        foreach (var client in RunningClients)
            client.Step();

        Log.RequireNoErrors();
    }

    private ServerHost StartServer() => JourneyPorts.Start(new ServerOptions
    {
        DataFolder = NewFolder("server"),
        ContentFolder = Folders.Content,
        SigningKey = Guid.NewGuid().ToString("N"),
        Log = new JourneyServerLog(Log),
        Clock = Clock,
        Seed = 1,
        Accounts = new AccountOptions { PasswordCost = 1 },
    });

    /// <summary>Waits in real time until each side has taken in all that the other has sent or closed.</summary>
    private void AwaitFrames()
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (Server.Traffic != TrafficOfClients())
        {
            if (Stopwatch.GetElapsedTime(start) > Client.LongestRealWait)
                throw new JourneyException($"The server counts {Server.Traffic}, its clients {TrafficOfClients()}.");

            spinner.SpinOnce();
        }
    }

    /// <summary>What the server counts when nothing is on its way.</summary>
    private Traffic TrafficOfClients()
    {
        var all = clients.Select(client => client.Traffic).OfType<WebSocketTraffic>().ToList();
        return new Traffic(
            all.Sum(traffic => traffic.Connections),
            Received: all.Sum(traffic => traffic.Sent),
            Sent: all.Sum(traffic => traffic.Received),
            IsClosing: false);
    }
}
