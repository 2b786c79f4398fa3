using System.Collections.Concurrent;
using cfg;

namespace Lanfan.LocalServer;

/// <summary>The sea lanes of the maps of a content folder. They never change, so all servers of a process share them.</summary>
internal static class SeaCharts
{
    private static readonly ConcurrentDictionary<string, SeaLanes?> ByFile = new();

    /// <summary>The lanes of a map, or null if the content has none for it.</summary>
    public static SeaLanes? Of(World world, int mapId) =>
        ByFile.GetOrAdd(Path.Combine(world.Options.ContentFolder, SeaLanes.FileOf(mapId)), file =>
            File.Exists(file) ? SeaLanes.Load(world.Options.ContentFolder, mapId) : null);
}
