namespace Lanfan.Engine;

/// <summary>Keeps objects that are costly to make, such as ships and effects, for use again.</summary>
/// <param name="create">Makes an object when none is spare.</param>
/// <param name="onTake">Readies an object, new or used, before it is handed out.</param>
/// <param name="onRelease">Puts an object to rest when it comes back.</param>
/// <param name="onDiscard">Disposes of an object that the pool has no room for.</param>
/// <param name="capacity">How many spare objects are kept at most.</param>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T>? onTake = null,
    Action<T>? onRelease = null,
    Action<T>? onDiscard = null,
    int capacity = int.MaxValue)
    where T : class
{
    private readonly Stack<T> spare = new();

    public int SpareCount => spare.Count;

    /// <summary>The object released last, passing over nodes and components destroyed meanwhile, or a new one.</summary>
    public T Take()
    {
        while (spare.TryPeek(out var top) && top is SceneObject { IsDestroyed: true })
            spare.Pop();

        var item = spare.TryPop(out var used) ? used : create();
        onTake?.Invoke(item);
        return item;
    }

    /// <summary>Takes an object back. Releasing one that is spare already does nothing.</summary>
    public void Release(T item)
    {
        if (spare.Contains(item))
            return;

        onRelease?.Invoke(item);
        if (spare.Count < capacity)
            spare.Push(item);
        else
            onDiscard?.Invoke(item);
    }

    public void Clear()
    {
        while (spare.TryPop(out var item))
            onDiscard?.Invoke(item);
    }
}
