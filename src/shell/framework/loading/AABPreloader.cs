namespace aot.framework;

/// <summary>Fetches the assets behind some keys ahead of their use. It starts when it is made.</summary>
public sealed class AABPreloader
{
    /// <summary>Addresses or labels.</summary>
    public readonly IReadOnlyList<string> keys;

    public bool loaded;

    private readonly AssetHandle<long> getDownloadSize;
    private AssetHandle? downloadDependencies;

    public AABPreloader(IReadOnlyList<string> key)
    {
        keys = key;
        getDownloadSize = Assets.MeasureUnloaded(keys);
        getDownloadSize.Completed += GetSizeDown;
    }

    /// <summary>Raised once, when everything is there.</summary>
    public event Action? Completed;

    /// <summary>Raised in place of <see cref="Completed"/> when something could not be fetched.</summary>
    public event Action<Exception>? Failed;

    /// <summary>From 0 to 1, which a failed fetch never reaches.</summary>
    public float percent => loaded ? 1 : downloadDependencies is { IsDone: false } pending ? pending.Progress : 0;

    private void GetSizeDown(AssetHandle<long> handler)
    {
        if (handler.Result < 1)
        {
            Finish(handler);
            return;
        }

        downloadDependencies = AABUtils.LoadAssets<object>(keys);
        downloadDependencies.WhenDone(Finish);
    }

    private void Finish(AssetHandle last)
    {
        if (last.Error is { } error)
        {
            AABLoader.GetDownloadError(last);
            Failed?.Invoke(error);
            return;
        }

        loaded = true;
        Completed?.Invoke();
    }
}
