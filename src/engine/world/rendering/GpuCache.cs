namespace Lanfan.Engine;

/// <summary>The GL counterparts of meshes or pictures, made on first use and freed when long unused.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, TCopy> copies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TSource> used = new(ReferenceEqualityComparer.Instance);

    public TCopy Get(TSource source)
    {
        if (!copies.TryGetValue(source, out var copy))
            copies[source] = copy = upload(source);

        used.Add(source);
        return copy;
    }

    /// <summary>Frees what has not been asked for since the previous sweep.</summary>
    public void Sweep()
    {
        foreach (var (source, copy) in copies)
        {
            if (!used.Contains(source) && copies.Remove(source))
                copy.Dispose();
        }

        used.Clear();
    }

    public void Dispose()
    {
        used.Clear();
        Sweep();
    }
}
