namespace managers;

/// <summary>The treasure maps that the player is following.</summary>
public sealed class TreasureMapProxy : Model
{
    /// <summary>Where each opened map is to be dug: by the map item's config id, the scene map and the position.</summary>
    private readonly Dictionary<int, (int MapId, Down.Pos Pos)> digPlaces = [];

    public void Init()
    {
        digPlaces.Clear();
        NotBuilt.Feature("treasure maps");
    }

    /// <summary>Where an opened treasure map of a config id is to be dug, or (0, null) when none is open.</summary>
    public (int mapId, Down.Pos? pos) GetTreasureMapUsingData(int id) =>
        digPlaces.TryGetValue(id, out var place) ? (place.MapId, place.Pos) : (0, null);

    /// <summary>Opens a treasure map from the bag.</summary>
    public void SendUseTreasureMap(ulong snId, int configId, Action? done) =>
        NotBuilt.Feature("opening treasure maps", askedByPlayer: true);
}
