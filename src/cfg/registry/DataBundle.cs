using System.IO.Compression;
using System.IO.Hashing;

namespace cfg;

/// <summary>
/// The "data" bundle: a ZIP archive with one entry for each table, named as the table's file. The local server's own
/// tables travel in a bundle of the same form, <see cref="ServerTables.BundleName"/>.
/// </summary>
/// <remarks>A damaged bundle raises <see cref="InvalidDataException"/>, which names the file at fault.</remarks>
public static class DataBundle
{
    /// <summary>The bundle's name in hash lists; it is stored as this name, "_" and its MD5 digest.</summary>
    public const string Name = "data";

    /// <summary>Far above any real table; it keeps a damaged size from taking all memory.</summary>
    private const int MaxFileBytes = 64 << 20;

    /// <summary>Entries carry a fixed date, so that the same tables always give the same bundle.</summary>
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Builds all tables from the bundle file at a path.</summary>
    public static Tables LoadFile(string path)
    {
        try
        {
            return Load(File.ReadAllBytes(path));
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Builds all tables from the bytes of a bundle.</summary>
    public static Tables Load(byte[] bundle) => Load(Unpack(bundle));

    /// <summary>Builds all tables from unpacked files. Files that no table asks for are ignored.</summary>
    public static Tables Load(IReadOnlyDictionary<string, byte[]> files) => new(Loader(files, Name));

    /// <summary>Builds the local server's tables from the bundle file at a path.</summary>
    public static ServerTables LoadServerFile(string path)
    {
        try
        {
            return LoadServer(Unpack(File.ReadAllBytes(path)));
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Builds the local server's tables from unpacked files; other files are ignored.</summary>
    public static ServerTables LoadServer(IReadOnlyDictionary<string, byte[]> files) =>
        new(Loader(files, ServerTables.BundleName));

    private static Func<string, ByteBuf> Loader(IReadOnlyDictionary<string, byte[]> files, string bundle) => name =>
        files.TryGetValue(name, out var bytes)
            ? new ByteBuf(bytes)
            : throw new InvalidDataException($"The {bundle} bundle lacks the table file \"{name}\".");

    /// <summary>The bundle's files by name. Of two entries with one name the later counts.</summary>
    public static Dictionary<string, byte[]> Unpack(byte[] bundle)
    {
        var files = new Dictionary<string, byte[]>();
        var reading = "its list of files";
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bundle, writable: false), ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
            {
                reading = $"the file \"{entry.FullName}\"";
                files[entry.FullName] = Extract(entry);
            }
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            throw new InvalidDataException($"The data bundle is damaged in {reading}. {error.Message}", error);
        }

        return files;
    }

    /// <summary>Makes a bundle of the files. The same files always give the same bytes.</summary>
    public static byte[] Pack(IReadOnlyDictionary<string, byte[]> files)
    {
        var bundle = new MemoryStream();
        using (var archive = new ZipArchive(bundle, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in files.OrderBy(file => file.Key, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(name);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return bundle.ToArray();
    }

    private static byte[] Extract(ZipArchiveEntry entry)
    {
        if (entry.Length is < 0 or > MaxFileBytes)
            throw new InvalidDataException($"It claims to hold {entry.Length} bytes.");

        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);

        // A table file has no redundancy of its own: without this, a flipped bit would load as a different number.
        if (Crc32.HashToUInt32(bytes) != entry.Crc32)
            throw new InvalidDataException("Its checksum does not match.");

        return bytes;
    }
}
