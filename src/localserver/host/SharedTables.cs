using System.Collections.Concurrent;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The config tables of a content folder: the client's, and the server's own. They never change, so all servers of a
/// process share them.
/// </summary>
internal static class SharedTables
{
    private static readonly ConcurrentDictionary<string, Tables> ByBundle = new();
    private static readonly ConcurrentDictionary<string, ServerTables> ServerByBundle = new();

    public static Tables Of(string contentFolder) =>
        ByBundle.GetOrAdd(BundleOf(contentFolder, DataBundle.Name), DataBundle.LoadFile);

    public static ServerTables ServerOf(string contentFolder) =>
        ServerByBundle.GetOrAdd(BundleOf(contentFolder, ServerTables.BundleName), DataBundle.LoadServerFile);

    /// <summary>The file's name holds its digest, so a changed bundle is another entry.</summary>
    private static string BundleOf(string contentFolder, string name) =>
        Directory.GetFiles(Path.Combine(contentFolder, name), $"{name}_*").Single();
}
