using System.Text.Json;

namespace cfg;

/// <summary>
/// Ways and places on the water of one map, worked out when the content is compiled: what a server needs to steer
/// fleets of its own without knowing the coasts.
/// </summary>
/// <param name="Lanes">The shortest way from each city or door of the map to each other one.</param>
/// <param name="OpenWater">Spots all over the map that can be reached and lie well clear of land, cities and doors.</param>
public sealed record SeaLanes(IReadOnlyList<SeaLanes.Lane> Lanes, IReadOnlyList<SeaLanes.Spot> OpenWater)
{
    /// <summary>Where the lanes of a map lie in the packaged content.</summary>
    public static string FileOf(int mapId) => $"maps/{mapId}.json";

    public static SeaLanes Load(string contentFolder, int mapId) =>
        JsonSerializer.Deserialize<SeaLanes>(File.ReadAllBytes(Path.Combine(contentFolder, FileOf(mapId))))
        ?? throw new InvalidDataException($"{FileOf(mapId)} is empty.");

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this);

    /// <summary>A point of the map; its y is the world's z.</summary>
    public readonly record struct Spot(float X, float Y);

    /// <summary>A way between two stops. A stop is a city's id, or minus the id of the map that a door leads to.</summary>
    /// <param name="Points">Its corners, with both ends.</param>
    public sealed record Lane(int From, int To, IReadOnlyList<Spot> Points);
}
