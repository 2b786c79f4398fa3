namespace Lanfan.Engine;

/// <summary>What kind of thing an <see cref="AssetLocation"/> holds.</summary>
public enum LocationKind
{
    /// <summary>A file of the content folder.</summary>
    Content,

    /// <summary>A single file on a server.</summary>
    RemoteFile,

    /// <summary>A bundle of assets on a server.</summary>
    RemoteBundle,
}

/// <summary>The path or address that asset data are about to be read from.</summary>
public readonly record struct AssetLocation(string Id, LocationKind Kind);
