using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace aot.launcher;

/// <summary>One config-data file, as a line of a hash list describes it: <c>name_md5-size[-runtimelib]</c>.</summary>
public sealed partial class DataLoadItem
{
    /// <summary>The name under which the file is stored and downloaded: <c>name_md5</c>.</summary>
    public readonly string res;

    /// <summary>What the file is; "data" holds the config tables.</summary>
    public readonly string name;

    public readonly string? md5;
    public readonly bool isRuntime;
    public long size;

    /// <summary>Whether the file was packaged with the application.</summary>
    public bool isStreaming;

    /// <summary>The path of a file that was found among the downloads.</summary>
    public string? fullName;

    /// <exception cref="FormatException">The name is no plain file name, or the size is no number.</exception>
    public DataLoadItem(string info)
    {
        var parts = info.Split('-');
        res = parts[0];

        // The name comes from a server and becomes a path.
        if (!IsPlainName(res) || (parts.Length > 1 && !long.TryParse(parts[1], out size)))
            throw new FormatException($"Not a line of a hash list: {info}");

        isRuntime = parts is [_, _, "runtimelib", ..];
        var names = res.Split('_');
        name = names[0];
        md5 = names.ElementAtOrDefault(1);
    }

    /// <summary>The folder of the downloaded files, ending in a separator.</summary>
    public static string PATH => Path.Combine(Platform.DataFolder, "data") + Path.DirectorySeparatorChar;

    /// <summary>The folder of the packaged files, ending in a separator.</summary>
    public static string PATH_STREAMING => Path.Combine(Platform.ContentFolder, "data") + Path.DirectorySeparatorChar;

    /// <summary>Where the file lies once the resource step is over.</summary>
    public string FilePath => (isStreaming ? PATH_STREAMING : PATH) + res;

    public static bool IsPlainName(string fileName) => PlainName.IsMatch(fileName);

    public bool IsSame(DataLoadItem other) => name == other.name && md5 == other.md5 && size == other.size;

    /// <summary>Whether some bytes are the file that this item describes.</summary>
    public bool Describes(byte[] bytes) => bytes.Length == size
        && (md5 is null || md5.Equals(Convert.ToHexString(MD5.HashData(bytes)), StringComparison.OrdinalIgnoreCase));

    [GeneratedRegex(@"\A[A-Za-z0-9][A-Za-z0-9_.]{0,127}\z")]
    private static partial Regex PlainName { get; }
}
