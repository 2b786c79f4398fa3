using System.Diagnostics;
using System.Runtime.Loader;
using aot.launcher;
using Lanfan.Desktop;

namespace Lanfan.Driver;

/// <summary>One running copy of the game in a journey, with its own thread, stage and static state.</summary>
public sealed class Client
{
    /// <summary>Generous, since it only ends a journey that would otherwise hang.</summary>
    internal static readonly TimeSpan LongestRealWait = TimeSpan.FromSeconds(60);

    private readonly ClientThread thread = new();
    private readonly ClientCode code;
    private readonly Player player;
    private ClientProgram? program;
    private GameWindow? window;
    private Stage? stage;

    internal Client(JourneyWorld world, string dataFolder, bool hasWindow)
    {
        World = world;
        DataFolder = dataFolder;
        HasWindow = hasWindow;
        code = new ClientCode(world.Program.Assembly, isCollectible: !JourneyWorld.KeepsClientCode);
        player = new Player(this);
    }

    internal JourneyWorld World { get; }

    internal string DataFolder { get; }

    internal bool HasWindow { get; }

    internal bool IsRunning => stage is { HasQuit: false };

    /// <summary>The counts of its connections, until it is stopped. Any thread may read them.</summary>
    internal WebSocketTraffic? Traffic { get; private set; }

    private bool IsStopped { get; set; }

    /// <summary>
    /// Plays a script on this client, starting it first if need be. The other clients go on running meanwhile. The
    /// script may read and set the variables that it captures.
    /// </summary>
    public Client Play(Action<Player> script)
    {
        if (IsStopped)
            throw new JourneyException("This client has been closed.");

        var origin = AssemblyLoadContext.GetLoadContext(script.Method.Module.Assembly)!;
        var transplant = new Transplant(code);
        var ownScript = transplant.Carry(script);
        thread.Run(() =>
        {
            using var reflection = code.EnterContextualReflection();
            try
            {
                if (stage is null)
                    Start((ClientProgram)Activator.CreateInstance(transplant.Counterpart(World.Program))!);

                ownScript(player);
            }
            catch when (!IsStopped && window is not null)
            {
                SaveScreenshot("failure");
                throw;
            }
        });
        transplant.CarryBack(origin);
        return this;
    }

    /// <summary>Ends the client at once, as a killed process ends: no hook runs.</summary>
    public void Stop()
    {
        if (IsStopped)
            return;

        IsStopped = true;
        thread.Run(() =>
        {
            stage?.Dispose();
            window?.Dispose();
        });
        stage = null;
        Traffic = null;
        thread.Dispose();
    }

    /// <summary>Lets the client's code go. Its script may outlast <see cref="Stop"/>, but not this.</summary>
    internal void Unload()
    {
        Stop();
        if (code.IsCollectible)
            code.Unload();
    }

    /// <summary>The window's own events are left unread: the machine's real mouse must not join in.</summary>
    internal void Step() => thread.Run(stage!.Step);

    /// <summary>
    /// Waits in real time, with the clock standing still, until nothing is on its way to this client.
    /// </summary>
    internal void CatchUp() => thread.Run(() =>
    {
        var work = stage!.Get<BackgroundWork>();
        var start = Stopwatch.GetTimestamp();
        while (player.WaitsForReplies && IsRunning && (!work.IsIdle || program!.IsAwaitingReply))
        {
            if (Stopwatch.GetElapsedTime(start) > LongestRealWait)
                throw player.Failure(work.IsIdle ? "A request was never answered." : "Background work never ended.");

            Thread.Sleep(1);

            // A reply is only taken in by a frame.
            if (work.IsIdle && program!.IsAwaitingReply)
                World.StepClients();
        }
    });

    internal void SaveScreenshot(string name)
    {
        if (window is null)
            return;

        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is not null && !File.Exists(Path.Combine(root.FullName, "Lanfan.slnx")))
            root = root.Parent;

        window.SaveScreenshot(Path.Combine(root.FullName, "artifacts", "journeys", World.Name, $"{name}.png"));
    }

    /// <summary>The window's picture as it stands; without a window, none.</summary>
    internal SkiaSharp.SKBitmap? Capture() => window?.Capture();

    /// <summary>Draws the frame if there is a window. Drawing every frame would make long waits very slow.</summary>
    internal void Show()
    {
        if (window?.Draw() == true)
            window.Swap();
    }

    /// <summary>
    /// Draws until the window shows what is live, where it holds back its frame for a new screen's pictures: a press
    /// that begins meanwhile goes nowhere, as it does for a player, who would not yet see the screen either.
    /// </summary>
    internal void ShowWhatIsLive()
    {
        if (window is null || !stage!.Get<UiRenderer>().IsHoldingBack)
            return;

        var start = Stopwatch.GetTimestamp();
        while (!window.Draw())
        {
            if (Stopwatch.GetElapsedTime(start) > LongestRealWait)
                throw player.Failure("The window held back its frame for good.");

            Thread.Sleep(1);
        }

        window.Swap();
    }

    internal void Resize(int width, int height)
    {
        window?.Resize(width, height);
        (stage!.Host as WindowlessHost)?.ScreenSize = new Vector2(width, height);
    }

    private void Start(ClientProgram ownProgram)
    {
        program = ownProgram;
        window = HasWindow ? Startup.OpenWindow(DataFolder) : null;
        stage = new Stage(window ?? (IHost)new WindowlessHost(DataFolder, Folders.Content), World.Clock, World.Log);
        Assets.Code = code;
        Assets.LoadFailed += error => Log.Error(error);
        Traffic = stage.Get<WebSocketTraffic>();
        PointAtServer();
        program.Start(player);
    }

    /// <summary>By name, because it is the client's own copy of the settings class that counts.</summary>
    private void PointAtServer() => code
        .LoadFromAssemblyName(typeof(HostSettings).Assembly.GetName())
        .GetType(typeof(HostSettings).FullName!)!
        .GetMethod(nameof(HostSettings.UseOwnServer))!
        .Invoke(null, [World.Server.Url, World.Server.Options.SigningKey]);
}
