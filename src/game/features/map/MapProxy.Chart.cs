namespace managers;

// The fleet and its route in the units of the sea chart, in which a map reaches from -1 to 1 both ways.
public sealed partial class MapProxy
{
    private const float WholeScale = 10000;

    private int LinePositionCount;
    private Vector3[] LinePositions = [];

    /// <summary>Half the extent of the loaded map, along the world's x and z.</summary>
    public Vector2 MapSize { get; private set; }

    public void SetMapSize(Vector2 size, Vector3 Scale) => MapSize = size * Scale.XY() / 2;

    /// <summary>Half the extent of any map, in x and y.</summary>
    public Vector3 GetMapSize(cfg.Map map) => new Vector3(map.Pixelscale.X, map.Pixelscale.Y, 0) * (map.Scale / WholeScale / 2);

    public Vector3 GetPlayerMiniMapPoint(cfg.Map map) => WorldPosToMiniMapPoint(map, playerPoint);

    public Vector3 WorldPosToMiniMapPoint(cfg.Map map, Vector3 pos) => new(pos.XZ() / GetMapSize(map).XY(), 0);

    public Vector3 MiniMapPosToWorldPos(cfg.Map map, Vector3 miniPos)
    {
        var point = miniPos * GetMapSize(map);
        return new Vector3(point.X, 0, point.Y);
    }

    /// <summary>Keeps the first points of a route in the world as the route on the chart.</summary>
    public void SetLinePositions(int count, IReadOnlyList<Vector3> positions)
    {
        LinePositionCount = count;
        LinePositions = new Vector3[count];
        for (var i = 0; i < count; i++)
            LinePositions[i] = new Vector3(positions[i].XZ() / MapSize, 0);
    }

    /// <summary>What is left of the route, the destination first.</summary>
    public Vector3[] GetLinePositions() => LinePositions;

    public int GetLinePositionCount() => LinePositionCount;
}
