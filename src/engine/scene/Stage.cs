using System.Collections.Concurrent;

namespace Lanfan.Engine;

/// <summary>
/// One running game: its scene tree, its clocks and its services. A stage belongs to the thread that made it, and the
/// engine's static entry points (<see cref="Time"/>, <see cref="Log"/>, ...) act on the stage of the calling thread.
/// </summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    private static Stage? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Dictionary<Type, StageService> servicesByType = [];
    private readonly List<StageService> services = [];
    private readonly List<SceneObject> doomed = [];
    private Vector2 knownScreenSize;
    private bool isQuitRequested;

    public Stage(IHost host, TimeProvider clock, ILogSink log)
    {
        Host = host;
        LogSink = log;
        Clock = new FrameClock(clock);
        knownScreenSize = host.ScreenSize;
        current = this;
    }

    /// <summary>The stage of the calling thread.</summary>
    public static Stage Current =>
        current ?? throw new InvalidOperationException("No stage runs on this thread; hand the work over with Post.");

    public IHost Host { get; }

    public ILogSink LogSink { get; }

    /// <summary>The nodes without a parent, oldest first.</summary>
    public IReadOnlyList<Node> Roots => RootNodes;

    /// <summary>Whether a quit has been carried out; the host leaves its loop then.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Asked before quitting; an answer of false keeps the game running.</summary>
    public Func<bool>? QuitCheck { get; set; }

    /// <summary>The frames a second that the host aims at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Raised at the start of the first frame after the window has changed size.</summary>
    public event Action? ScreenResized;

    internal static Stage? CurrentOrNull => current;

    internal List<Node> RootNodes { get; } = [];

    internal FrameClock Clock { get; }

    internal HookSchedule Schedule { get; } = new();

    /// <summary>This stage's one service of a type, made on first use.</summary>
    public T Get<T>()
        where T : StageService, new()
    {
        if (servicesByType.TryGetValue(typeof(T), out var known))
            return (T)known;

        var service = new T();
        servicesByType.Add(typeof(T), service);
        services.Add(service);
        return service;
    }

    /// <summary>How much the stage holds now: nodes, and pictures rasterised and kept. A long run should level off.</summary>
    public (int Nodes, int Pictures, long PictureBytes) TakeCensus()
    {
        var pictures = Get<PictureCache>();
        return (RootNodes.Sum(root => root.SelfAndDescendants().Count()), pictures.Count, pictures.Bytes);
    }

    /// <summary>Runs an action on the game's thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Advances the game by one frame. Drawing is the host's business and follows this call.</summary>
    public void Step()
    {
        Clock.Advance();
        NoticeResize();
        RunPosted();
        RunServices(static service => service.BeginFrame());
        Schedule.RunUpdates();
        RunServices(static service => service.Update());
        Schedule.RunLateUpdates();
        DestroyDoomed();
        RunServices(static service => service.EndFrame());

        if (isQuitRequested)
            TryQuit();
    }

    /// <summary>Asks to quit at the end of the frame, unless <see cref="QuitCheck"/> refuses.</summary>
    public void Quit() => isQuitRequested = true;

    /// <summary>Tells every active component that the game was suspended (false) or has resumed (true).</summary>
    public void SetFocus(bool hasFocus) => Broadcast(hasFocus ? Hook.FocusGained : Hook.FocusLost);

    /// <summary>Destroys every root node that is not marked to survive, as a scene load does.</summary>
    public void ClearScene()
    {
        foreach (var root in RootNodes.ToArray())
        {
            if (!root.SurvivesSceneLoads)
                root.DestroyNow();
        }

        Get<WorldRenderer>().LeaveScene();
    }

    /// <summary>Releases what the services hold. No component hook runs.</summary>
    public void Dispose()
    {
        for (var i = services.Count - 1; i >= 0; i--)
            services[i].Shutdown();

        services.Clear();
        servicesByType.Clear();
        if (current == this)
            current = null;
    }

    internal void DestroyAtFrameEnd(SceneObject target) => doomed.Add(target);

    private void NoticeResize()
    {
        if (knownScreenSize == Host.ScreenSize)
            return;

        knownScreenSize = Host.ScreenSize;
        Log.Guard(ScreenResized);
    }

    private void RunPosted()
    {
        // What these actions post in turn waits for the next frame, so a chain of them cannot hold this one.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    private void RunServices(Action<StageService> phase)
    {
        for (var i = 0; i < services.Count; i++)
            Log.Guard(phase, services[i]);
    }

    private void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();

        doomed.Clear();
    }

    private void TryQuit()
    {
        isQuitRequested = false;
        var mayQuit = true;
        Log.Guard(() => mayQuit = QuitCheck?.Invoke() ?? true);
        if (HasQuit || !mayQuit)
            return;

        Broadcast(Hook.Quit);
        HasQuit = true;
    }

    private void Broadcast(Hook hook)
    {
        foreach (var component in RootNodes.SelectMany(root => root.GetAllInChildren<Component>()).ToArray())
        {
            if (component.IsRunning)
                component.Run(hook);
        }
    }
}
