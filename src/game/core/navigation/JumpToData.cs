using cfg;

namespace managers;

/// <summary>A request to take the player somewhere: to a place on a map, into a screen, or both.</summary>
public sealed class JumpToData(
    JumpType type,
    float p1 = 0,
    float p2 = 0,
    float p3 = 0,
    NodeWapper.LayerDistance layer = NodeWapper.LayerDistance.Lv0)
{
    public JumpType type = type;

    /// <summary>Mostly an id: of a map, city, position, chapter or tab.</summary>
    public float p1 = p1;

    /// <summary>The x of a map point, or a second id.</summary>
    public float p2 = p2;

    /// <summary>The z of a map point.</summary>
    public float p3 = p3;

    /// <summary>The layer on which the screen opens.</summary>
    public NodeWapper.LayerDistance targetLayer = layer;

    public JumpToData(JumpBean bean, NodeWapper.LayerDistance layer = NodeWapper.LayerDistance.Lv0)
        : this((JumpType)bean.Type, bean.Param1, bean.Param2, bean.Param3, layer)
    {
    }
}
