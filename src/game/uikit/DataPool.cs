namespace module.ui;

/// <summary>A free list of records that are used again, oldest first.</summary>
public class DataPool<T>
    where T : new()
{
    private readonly Queue<T> _free = new();

    public T Get() => _free.TryDequeue(out var record) ? record : new T();

    public void Return(T obj) => _free.Enqueue(obj);

    public void Clear() => _free.Clear();
}
