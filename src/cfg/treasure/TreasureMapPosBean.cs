namespace cfg;

/// <summary>The places on one map to which a treasure map may point.</summary>
public sealed partial class TreasureMapPosBean : BeanBase
{
    [Ref(typeof(Map), Required = true)]
    public readonly int Map;

    public readonly IReadOnlyList<vector2> Poslist;
}
