namespace aot.framework;

/// <summary>Calls queued for the next frame, and the frame object that the shared timers live on.</summary>
public static class XLater
{
    private static readonly List<Action> funcArr = [];
    private static NodeFrameObject? _frame;
    private static Delay? _delay;

    public static NodeFrameObject frame => _frame.IsAlive()
        ? _frame
        : _frame = new Node("frame") { SurvivesSceneLoads = true }.Add<NodeEventObject>();

    public static Delay delay => _delay ??= new Delay(frame);

    /// <summary>Queues a call, unless it is queued already.</summary>
    public static void CallLater(Action? func)
    {
        if (func is null || HasFunc(func))
            return;

        funcArr.Add(func);
        frame.AddEventListener(NodeEvent.FRAME_UPDATE, RunQueued);
    }

    public static bool HasFunc(Action func) => funcArr.Contains(func);

    private static void RunQueued(Event e)
    {
        frame.RemoveEventListener(NodeEvent.FRAME_UPDATE, RunQueued);
        var queued = funcArr.ToArray();
        funcArr.Clear();

        // The queue is emptied already, so a failure that got out would lose the calls after it.
        foreach (var func in queued)
            Log.Guard(func);
    }
}
