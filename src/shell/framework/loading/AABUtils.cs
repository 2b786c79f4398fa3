namespace aot.framework;

/// <summary>The way in which screens reach pictures, templates, scenes and other assets by address.</summary>
public static partial class AABUtils
{
    /// <summary>Makes a copy of a template under a parent, placed as the template says.</summary>
    public static AssetHandle<Node> InstantiateNode(string address, Node? parent) => Assets.Instantiate(address, parent);

    /// <summary>Starts loading an asset. A failure is logged before the caller's own handlers run.</summary>
    public static AssetHandle<T> LoadAssetCallback<T>(string address)
        where T : class
    {
        var handle = Assets.Load<T>(address);
        handle.Completed += GetDownloadError;
        return handle;
    }

    public static void GetDownloadError<T>(AssetHandle<T> fromHandle)
    {
        if (fromHandle.Error is { } error)
            Log.Error(error);
    }
}
