using Microsoft.Extensions.Time.Testing;

namespace Lanfan.Driver;

/// <summary>What the clients of one journey share: the clock, the log, a temporary folder and the local server.</summary>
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
    }

    public static bool UsesWindow => Environment.GetEnvironmentVariable(WindowSwitch) == "1";

    /// <summary>The clock of the clients and the server. It only moves when the journey moves it.</summary>
    public FakeTimeProvider Clock { get; } = new(Dawn);

    public JourneyLog Log { get; } = new();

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
            world.StartServer();
            world.AddClient(world.NewFolder("client"), UsesWindow).Play(script);
            world.Log.RequireNoErrors();
            world.Log.RequireExpectedErrors();
        }
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Unload());
        folder.Delete(recursive: true);
    }

    internal string NewFolder(string purpose) => folder.CreateSubdirectory($"{purpose}-{clients.Count}").FullName;

    internal Client AddClient(string dataFolder, bool hasWindow)
    {
        var client = new Client(this, dataFolder, hasWindow);
        clients.Add(client);
        return client;
    }

    /// <summary>Lets the work on other threads catch up, moves the clock on by a frame and steps every client.</summary>
    internal void Tick()
    {
        foreach (var client in RunningClients)
            client.CatchUp();

        Clock.Advance(FrameTime);
        StepClients();
    }

    internal void StepClients()
    {
        foreach (var client in RunningClients)
            client.Step();

        Log.RequireNoErrors();
    }

    /// <summary>
    /// The one place for what serves the clients of a journey: it runs once, before the first client, on
    /// <see cref="Clock"/>, <see cref="Log"/> and a <see cref="NewFolder"/>, and <see cref="Dispose"/> ends it.
    /// </summary>
    private void StartServer() => NewFolder("server");
}
