namespace aot.framework;

/// <summary>Loads a template and puts a copy under a parent, unless it is stopped first.</summary>
/// <typeparam name="T">The concrete loader, which the callbacks receive.</typeparam>
public abstract class NodeLoader<T>
    where T : NodeLoader<T>
{
    public readonly string uiName = "";
    public readonly AssetHandle<Template>? loader;
    public readonly Node? parent;

    /// <summary>The copy; there from <see cref="Completed"/> on.</summary>
    public Node node = null!;

    public bool isStop;

    /// <summary>Starts loading at once. Without an address the loader never completes.</summary>
    protected NodeLoader(string? res, Node? p)
    {
        if (res is null)
            return;

        uiName = res;
        parent = p;
        loader = AABUtils.LoadAssetCallback<Template>(res);
        loader.Completed += Loaded;
    }

    public event Action<T>? Completed;

    public void Stop() => isStop = true;

    protected virtual void Loaded(AssetHandle<Template> obj)
    {
        if (isStop || obj.Result is not { } template || parent is { IsDestroyed: true })
            return;

        node = template.Instantiate(parent);
        Completed?.Invoke((T)this);
    }
}
