using System.Runtime.Loader;

namespace Lanfan.Engine;

/// <summary>
/// Loads compiled content by key: an address, a label, or "address[name]" for a part of an asset. A load ends at the
/// start of the next frame, never inside the call, however fast or slow the machine is.
/// </summary>
public static class Assets
{
    public static Catalogue Catalogue => Store.Catalogue;

    /// <summary>Where the assemblies of the components that templates name are loaded from.</summary>
    public static AssemblyLoadContext Code
    {
        get => Store.Code;
        set => Store.Code = value;
    }

    /// <summary>The address of the scene that was entered last; empty before the first.</summary>
    public static string SceneName => Store.SceneName;

    /// <summary>Raised for every load that fails, whether or not its caller minds.</summary>
    public static event Action<Exception> LoadFailed
    {
        add => Store.LoadFailed += value;
        remove => Store.LoadFailed -= value;
    }

    private static AssetStore Store => Stage.Current.Get<AssetStore>();

    public static bool Exists<T>(string key) => Store.Find(key, typeof(T)).Any();

    public static IEnumerable<string> AddressesOf<T>() =>
        Catalogue.Entries.Where(entry => AssetStore.Delivers(entry, typeof(T))).Select(entry => entry.Address);

    /// <summary>The asset itself, inside the call.</summary>
    /// <exception cref="UnknownAssetException">The key reaches no such asset.</exception>
    public static T Get<T>(string key)
        where T : class => (T)Store.Get(key, typeof(T));

    public static AssetHandle<T> Load<T>(string key)
        where T : class => new(() => Get<T>(key));

    /// <summary>Loads every such asset that any of the keys reaches, each once. It fails if there is none.</summary>
    public static AssetHandle<IReadOnlyList<T>> LoadAll<T>(params IEnumerable<string> keys)
        where T : class
    {
        string[] wanted = [.. keys];
        return new(() =>
        {
            T[] found = [.. wanted.SelectMany(key => Store.Find(key, typeof(T))).Distinct().Select(Store.Get).Cast<T>()];
            return found.Length > 0 ? found : throw new UnknownAssetException(string.Join(", ", wanted), typeof(T));
        });
    }

    /// <summary>Counts the bytes still to be read of what the keys reach. It fails if one reaches nothing.</summary>
    public static AssetHandle<long> MeasureUnloaded(IReadOnlyList<string> keys) =>
        new(() => keys.Sum(Store.UnloadedBytes));

    /// <summary>A handle for other work that callers wait for as for a load.</summary>
    public static AssetHandle<T> Defer<T>(Func<T> work) => new(work);

    /// <summary>
    /// Loads a template and makes a copy of it. It fails if the parent has been destroyed by then, as a load given up
    /// (<see cref="OperationCanceledException"/>) rather than one that went wrong: <see cref="LoadFailed"/> is not told.
    /// </summary>
    public static AssetHandle<Node> Instantiate(string key, Node? parent = null, bool keepWorldPose = false) =>
        new(() => parent is { IsDestroyed: true }
            ? throw new OperationCanceledException($"The parent of a copy of {key} was destroyed before it was made.")
            : Get<Template>(key).Instantiate(parent, keepWorldPose));

    /// <summary>Loads a scene that replaces every root node not marked to survive.</summary>
    public static SceneHandle LoadScene(string key, bool activateOnLoad = true) =>
        new(() => Get<Scene>(key), activateOnLoad);
}
