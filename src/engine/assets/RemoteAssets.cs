namespace Lanfan.Engine;

/// <summary>
/// Answers what has to be fetched before assets can be loaded. Every asset of the catalogue ships in the content
/// folder, so nothing is ever out of date and every download is empty.
/// </summary>
public static class RemoteAssets
{
    /// <summary>The version of the assets that the game asks for.</summary>
    public static string BundleVersion
    {
        get => Store.BundleVersion;
        set => Store.BundleVersion = value;
    }

    /// <summary>Gives the path that is really read for a location.</summary>
    public static Func<AssetLocation, string>? LocationTransform
    {
        get => Store.LocationTransform;
        set => Store.LocationTransform = value;
    }

    private static AssetStore Store => Stage.Current.Get<AssetStore>();

    public static AssetHandle<Catalogue> Initialize() => Assets.Defer(() => Assets.Catalogue);

    /// <summary>The catalogues of which a server has a newer edition.</summary>
    public static AssetHandle<IReadOnlyList<Catalogue>> FindOutdated() => Assets.Defer<IReadOnlyList<Catalogue>>(() => []);

    /// <summary>The newest editions of some catalogues.</summary>
    public static AssetHandle<IReadOnlyList<Catalogue>> Update(IReadOnlyList<Catalogue> catalogues) =>
        Assets.Defer(() => catalogues);

    /// <summary>The bytes that <see cref="Download"/> would fetch. It fails for a key that reaches no asset.</summary>
    public static AssetHandle<long> DownloadSize(IEnumerable<string> keys)
    {
        string[] wanted = [.. keys];
        return Assets.Defer(() => Array.Find(wanted, key => !Assets.Catalogue.Find(key).Any()) is { } unknown
            ? throw new UnknownAssetException(unknown, typeof(object))
            : 0L);
    }

    /// <summary>Fetches what the keys need. The result is the number of bytes fetched.</summary>
    public static AssetHandle<long> Download(IEnumerable<string> keys) => DownloadSize(keys);
}
