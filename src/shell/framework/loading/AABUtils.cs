namespace aot.framework;

/// <summary>The way in which screens reach pictures, templates, scenes and other assets by address.</summary>
public static partial class AABUtils
{
    /// <summary>Time-outs that outlive every scene.</summary>
    public static Delay Delay => field ??= new Delay(Runner);

    /// <summary>A component that outlives every scene.</summary>
    internal static NodeFrameObject Runner =>
        field ??= new Node("aab") { SurvivesSceneLoads = true }.Add<NodeFrameObject>();

    /// <summary>Makes a copy of a template under a parent, placed as the template says.</summary>
    public static AssetHandle<Node> InstantiateNode(string address, Node? parent) => Assets.Instantiate(address, parent);

    /// <summary><see cref="InstantiateNode"/> to be awaited. A failure is logged and gives null.</summary>
    public static Task<Node?> LoadAsyncNode(string address, Node? parent)
    {
        var outcome = new TaskCompletionSource<Node?>();
        InstantiateNode(address, parent).Completed += handle =>
        {
            if (handle.Status != AssetStatus.Succeeded)
                Log.Error(address + "资源加载失败!", handle.Error);

            outcome.SetResult(handle.Result);
        };
        return outcome.Task;
    }

    /// <summary>Loads a scene that replaces the present one as soon as it is ready.</summary>
    public static AssetHandle LoadScene(string address) => Assets.LoadScene(address);

    /// <summary>Starts loading an asset. A failure is logged before the caller's own handlers run.</summary>
    public static AssetHandle<T> LoadAssetCallback<T>(string address)
        where T : class
    {
        var handle = Assets.Load<T>(address);
        handle.Completed += GetDownloadError;
        return handle;
    }

    /// <summary>Starts loading every such asset that any of the addresses or labels reaches.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAssets<T>(IEnumerable<string> labels)
        where T : class => Assets.LoadAll<T>(labels);

    /// <inheritdoc cref="AABLoader.GetDownloadError"/>
    public static void GetDownloadError<T>(AssetHandle<T> fromHandle) => AABLoader.GetDownloadError(fromHandle);
}
