using System.Collections;

namespace aot.framework;

/// <summary>
/// The loader for loads that are cancelled per image, call back or show progress. Each is a routine on one shared
/// component, which lives on the main camera's node: what is pending ends with the scene that asked for it.
/// </summary>
public sealed class AABLoaderTest : Component
{
    private const string LoadFailed = "资源加载失败";

    /// <summary>The bar glides up to here by itself; beyond it, it follows the load.</summary>
    private const float ProgressCeiling = 0.9f;
    private const float GlideSeconds = 1;

    private static AABLoaderTest? instance;

    /// <summary>The pending load of each image.</summary>
    private readonly Dictionary<Image, AssetHandle> AABHandleList = [];

    /// <summary>The shared loader. While there is no main camera, it lives on a node that outlives every scene.</summary>
    public static AABLoaderTest _ins => instance is { IsRunning: true }
        ? instance
        : instance = (Camera.Main?.Node ?? AABUtils.Runner.Node).GetOrAdd<AABLoaderTest>();

    /// <summary>Shows a picture, in place of any that the image still waits for. It is transparent meanwhile.</summary>
    public void LoadSprite(Image image, string address)
    {
        address = AABLoader.WithoutSuffix(address);
        if (AABHandleList.Remove(image, out var pending))
            pending.Release();
        else if (image.Sprite?.Name == address)
            return;

        image.Color = Color.Clear;
        StartRoutine(LoadSpriteSteps2(image, address));
    }

    /// <summary>The routine of <see cref="LoadSprite"/>. It ends without effect if its load is released.</summary>
    public IEnumerator LoadSpriteSteps2(Image image, string address)
    {
        var handle = Assets.Load<Sprite>(address);
        AABHandleList[image] = handle;
        yield return handle;

        if (!handle.IsValid)
            yield break;

        if (HasSucceeded(handle, address) && image.IsAlive())
        {
            image.Sprite = handle.Result;
            image.Color = Color.White;
        }

        handle.Release();
        AABHandleList.Remove(image);
    }

    /// <summary>Makes a copy of a template. The action gets null if that fails, or after it has thrown.</summary>
    public void LoadNode(string address, Node? parent, Action<Node?>? action, bool instantiateInWorldSpace = false) =>
        StartRoutine(LoadNodeSteps(address, parent, action, instantiateInWorldSpace));

    public IEnumerator LoadNodeSteps(string address, Node? parent, Action<Node?>? action, bool instantiateInWorldSpace)
    {
        var handle = Assets.Instantiate(address, parent, instantiateInWorldSpace);
        yield return handle;

        try
        {
            var node = HasSucceeded(handle, address) ? handle.Result : null;
            action?.Invoke(node);
        }
        catch (Exception error)
        {
            Log.Warning(error.ToString());
            action?.Invoke(null);
        }
    }

    /// <summary>Loads an asset. The action is not called if that fails.</summary>
    public void Load<T>(string address, Action<T>? action)
        where T : class => StartRoutine(LoadSteps(address, action));

    /// <summary>Loads the first such asset that any of the keys reaches.</summary>
    public void Load<T>(IReadOnlyList<string> address, Action<T> action)
        where T : class => StartRoutine(LoadSteps(address, action));

    public IEnumerator LoadSteps<T>(string address, Action<T>? action)
        where T : class
    {
        var handle = Assets.Load<T>(address);
        yield return handle;

        if (HasSucceeded(handle, address))
            action?.Invoke(handle.Result!);
    }

    public IEnumerator LoadSteps<T>(IReadOnlyList<string> address, Action<T> action)
        where T : class
    {
        var handle = AABUtils.LoadAssets<T>(address);
        yield return handle;

        if (HasSucceeded(handle, ObjectUtils.Log(address)))
            action(handle.Result![0]);

        handle.Release();
    }

    /// <inheritdoc cref="AABUtils.LoadAssets"/>
    public AssetHandle<IReadOnlyList<T>> LoadAssetAsync<T>(IEnumerable<string> address)
        where T : class => AABUtils.LoadAssets<T>(address);

    public void LoadAudio(string name, Action<AudioClip> action) => StartRoutine(Audio(name, action));

    public IEnumerator Audio(string name, Action<AudioClip> action) => LoadSteps(name, action);

    /// <summary>Loads a scene, with its progress on the loading screen if that is open.</summary>
    public void LoadScene(string sceneName, Action? callBack)
    {
        // Not on this component: the new scene may replace the camera that it lives on.
        AABUtils.Runner.StartRoutine(LoadSceneSteps(sceneName, callBack));
    }

    public IEnumerator LoadSceneSteps(string sceneName, Action? callBack)
    {
        var glided = 0f;
        var handle = AABUtils.LoadScene(sceneName);
        var glide = Tween.Between(0, ProgressCeiling, GlideSeconds, value => glided = value);
        while (!handle.IsDone)
        {
            ShowProgress(handle.Progress < ProgressCeiling ? glided : handle.Progress);
            yield return null;
        }

        glide.Kill();
        if (handle.Status != AssetStatus.Succeeded)
        {
            Log.Error($"Loading scene {handle.Status}", handle.Error);
            yield break;
        }

        ShowProgress(1);
        callBack?.Invoke();
    }

    /// <summary>Runs any routine on the loader.</summary>
    public Routine StartSteps(IEnumerator routine) => StartRoutine(routine);

    /// <inheritdoc cref="StartSteps"/>
    public Routine StartIEnumerator(IEnumerator routine) => StartSteps(routine);

    public void StopSteps(Routine routine) => routine.Stop();

    private static void ShowProgress(float rate)
    {
        if (MainLoadingUI.instance.IsAlive())
            MainLoadingUI.instance.ShowProcessNum(rate);
    }

    private static bool HasSucceeded(AssetHandle handle, string address)
    {
        if (handle.Status == AssetStatus.Succeeded)
            return true;

        Log.Error(address + LoadFailed, handle.Error);
        return false;
    }
}
