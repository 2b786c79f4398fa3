namespace aot.framework;

/// <summary>
/// A repeating timer in real milliseconds or in frames. It fires at most once a frame, when more than its interval has
/// gathered, and keeps the remainder.
/// </summary>
public sealed class XTimer
{
    public Action? OnTimer;

    /// <summary>The interval; anything below 1 counts as 1.</summary>
    public int delay;

    private readonly NodeFrameObject frameObj;
    private readonly bool useFrame;
    private long startedAt;
    private long lastFrameTime;
    private long currTime;

    public XTimer(Node node, int delay, Action? OnTimer = null)
        : this(node.GetOrAdd<NodeFrameObject>(), delay, OnTimer)
    {
    }

    public XTimer(NodeFrameObject frameObj, int delay, Action? OnTimer = null, bool useFrame = false)
    {
        this.frameObj = frameObj;
        this.delay = delay;
        this.OnTimer = OnTimer;
        this.useFrame = useFrame;
    }

    public static NodeFrameObject frame => XLater.frame;

    public bool isRunning { get; private set; }

    /// <summary>The milliseconds since the timer was started; 0 when stopped and when it counts frames.</summary>
    public int runningTime => (int)Elapsed;

    private long Elapsed => isRunning && !useFrame ? GetTimer() - startedAt : 0;

    /// <summary>The monotonic millisecond clock for time stamps and ages.</summary>
    public static long GetTimer() => Time.Milliseconds;

    /// <summary>Starts the timer, or starts its interval again.</summary>
    public void Start()
    {
        if (isRunning && !useFrame)
            Stop();

        lastFrameTime = 0;
        currTime = 0;
        startedAt = GetTimer();
        frameObj.AddEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
        isRunning = true;
    }

    public void Stop()
    {
        isRunning = false;
        frameObj.RemoveEventListener(NodeEvent.FRAME_UPDATE, OnFrame);
    }

    private void OnFrame(Event e)
    {
        if (!isRunning)
            return;

        var interval = Math.Max(1, delay);
        currTime += useFrame ? 1 : Elapsed - lastFrameTime;
        try
        {
            if (currTime > interval)
            {
                currTime = (currTime - 1) % interval + 1;
                OnTimer?.Invoke();
            }
        }
        finally
        {
            lastFrameTime = Elapsed;
        }
    }
}
