using System.IO.Compression;

namespace Lanfan.Engine;

/// <summary>Assets outside the catalogue: a ZIP file with an entry "kind/address" for each.</summary>
public sealed class AssetPack
{
    private readonly Dictionary<string, byte[]> files = [];
    private readonly Dictionary<string, object> loaded = [];

    /// <summary>Reads a pack; null if the file is missing or unreadable.</summary>
    public static AssetPack? Load(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var pack = new AssetPack();
            using var zip = ZipFile.OpenRead(path);
            foreach (var entry in zip.Entries)
            {
                using var content = entry.Open();
                using var bytes = new MemoryStream();
                content.CopyTo(bytes);
                pack.files[entry.FullName] = bytes.ToArray();
            }

            return pack;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Notice($"{path} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The asset of a type at an address; null if the pack holds none.</summary>
    public T? Get<T>(string address)
        where T : class
    {
        if (AssetLoader.ForType(typeof(T)) is not { } loader)
            return null;

        var name = $"{loader.Kind}/{address}";
        if (!loaded.TryGetValue(name, out var asset) && files.TryGetValue(name, out var data))
            loaded[name] = asset = loader.LoadAny(address, data);

        return (T?)asset;
    }
}
