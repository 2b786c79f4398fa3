using System.Collections.Concurrent;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>The config tables of a content folder. They never change, so all servers of a process share them.</summary>
internal static class SharedTables
{
    private static readonly ConcurrentDictionary<string, Tables> ByBundle = new();

    public static Tables Of(string contentFolder)
    {
        // The file's name holds its digest, so a changed bundle is another entry.
        var bundle = Directory.GetFiles(Path.Combine(contentFolder, DataBundle.Name), $"{DataBundle.Name}_*").Single();
        return ByBundle.GetOrAdd(bundle, DataBundle.LoadFile);
    }
}
