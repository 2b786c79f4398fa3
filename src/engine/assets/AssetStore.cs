/*
 * Resolves keys to catalogue entries, reads the files behind them and keeps each result for as
 * long as the store lives. A lookup by key takes the first entry whose kind delivers the wanted
 * type, then goes through the lookup by entry, which reads on the first request only. Loaders may
 * call back into the store while they run, as a sheet does for its sprites.
 */
using System.Runtime.Loader;

namespace Lanfan.Engine;

/// <summary>The catalogue of a stage and the assets that it has loaded.</summary>
internal sealed class AssetStore : StageService
{
    /// <summary>
    /// Keyed by the entry instance, not by its contents, so lookups must use the entries of this
    /// store's own catalogue.
    /// </summary>
    private readonly Dictionary<AssetEntry, object> loaded = new(ReferenceEqualityComparer.Instance);

    public Catalogue Catalogue => field ??= Catalogue.Read(Stage.Host.ContentFolder);

    public AssemblyLoadContext Code { get; set; } =
        AssemblyLoadContext.CurrentContextualReflectionContext ?? AssemblyLoadContext.Default;

    public Action<Exception>? LoadFailed { get; set; }

    public string SceneName { get; set; } = "";

    public string BundleVersion { get; set; } = "";

    public Func<AssetLocation, string>? LocationTransform { get; set; }

    public static bool Delivers(AssetEntry entry, Type type) =>
        AssetLoader.ForKind(entry.Kind)?.Type.IsAssignableTo(type) ?? false;

    public IEnumerable<AssetEntry> Find(string key, Type type) =>
        Catalogue.Find(key).Where(entry => Delivers(entry, type));

    public object Get(string key, Type type) =>
        Get(Find(key, type).FirstOrDefault() ?? throw new UnknownAssetException(key, type));

    public object Get(AssetEntry entry)
    {
        // The asset is recorded only after its loader returns, so a failed load leaves nothing
        // behind and the next call reads the file again.
        if (!loaded.TryGetValue(entry, out var asset))
        {
            var data = File.ReadAllBytes(PathOf(entry));
            loaded[entry] = asset = AssetLoader.ForKind(entry.Kind)!.LoadAny(entry.Address, data);
        }

        return asset;
    }

    /// <summary>
    /// A key that reaches nothing throws, whereas one whose assets are all loaded gives 0.
    /// </summary>
    public long UnloadedBytes(string key) => Catalogue.Find(key).Any()
        ? Catalogue.Find(key).Where(entry => !loaded.ContainsKey(entry)).Sum(entry => new FileInfo(PathOf(entry)).Length)
        : throw new UnknownAssetException(key, typeof(object));

    protected internal override void Shutdown()
    {
        foreach (var asset in loaded.Values.OfType<IDisposable>())
            asset.Dispose();
    }

    private string PathOf(AssetEntry entry)
    {
        var path = Path.Combine(Stage.Host.ContentFolder, entry.File);
        return LocationTransform?.Invoke(new(path, LocationKind.Content)) ?? path;
    }
}
