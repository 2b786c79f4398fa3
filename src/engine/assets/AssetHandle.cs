namespace Lanfan.Engine;

/// <summary>A load, whatever it delivers. A routine may yield it to wait for its end.</summary>
public abstract class AssetHandle : IAwaited
{
    private readonly Stage stage = Stage.Current;
    private readonly List<Action> handlers = [];

    private protected AssetHandle()
    {
    }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Whether the load has ended or been released.</summary>
    public bool IsDone => Status != AssetStatus.None || !IsValid;

    public AssetStatus Status { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => IsDone ? 1 : field;
        private protected set;
    }

    /// <summary>Why the load failed. It is not logged: that is up to the caller.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Calls back when the load ends, well or badly; a frame later if it has ended already.</summary>
    public void WhenDone(Action<AssetHandle> handler) => AddHandler(() => handler(this));

    /// <summary>
    /// Gives the handle up. A pending load is dropped, and no handler is called any more. What has been loaded stays
    /// usable, since assets are kept for as long as the stage lives.
    /// </summary>
    public void Release() => IsValid = false;

    private protected void AddHandler(Action handler)
    {
        if (Status == AssetStatus.None)
            handlers.Add(handler);
        else
            stage.Post(() => Call(handler));
    }

    /// <summary>Does the work at the start of the next frame, so that a load always takes exactly one.</summary>
    private protected void Schedule(Action work) => stage.Post(() =>
    {
        if (IsDone)
            return;

        try
        {
            work();
        }
        catch (Exception error)
        {
            Finish(error);
        }
    });

    private protected void Finish(Exception? error)
    {
        Error = error;
        Status = error is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        if (error is not null and not OperationCanceledException)
            Log.Guard(stage.Get<AssetStore>().LoadFailed, error);

        foreach (var handler in handlers)
            Call(handler);

        handlers.Clear();
    }

    private void Call(Action handler)
    {
        if (IsValid)
            Log.Guard(handler);
    }
}

/// <summary>A load that delivers a <typeparamref name="T"/>.</summary>
public class AssetHandle<T> : AssetHandle
{
    private readonly Dictionary<Action<AssetHandle<T>>, int> subscriptions = [];

    internal AssetHandle(Func<T> load) => Schedule(() => Succeed(load()));

    private protected AssetHandle()
    {
    }

    /// <summary>What was loaded; nothing before the end and after a failure.</summary>
    public T? Result { get; private set; }

    /// <summary>Raised when the load ends, well or badly. A handler added after that is called a frame later.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            subscriptions[value] = subscriptions.GetValueOrDefault(value) + 1;
            AddHandler(() =>
            {
                if (Unsubscribe(value))
                    value(this);
            });
        }
        remove => Unsubscribe(value);
    }

    private protected void Succeed(T result)
    {
        Result = result;
        Finish(null);
    }

    private bool Unsubscribe(Action<AssetHandle<T>> handler)
    {
        if (subscriptions.GetValueOrDefault(handler) == 0)
            return false;

        subscriptions[handler]--;
        return true;
    }
}
