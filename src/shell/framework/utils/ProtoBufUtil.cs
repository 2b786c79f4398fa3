using Messages.Down;

namespace aot.framework;

/// <summary>Reads values out of received messages.</summary>
public static class ProtoBufUtil
{
    /// <summary>The largest value, but at least 0.</summary>
    public static int GetMax(IEnumerable<int> list) => list.Append(0).Max();

    /// <summary>A map position in the world, whose horizontal plane the map is.</summary>
    public static Vector3 ToWPos(this Pos pos) => new(pos.X, 0, pos.Y);
}
