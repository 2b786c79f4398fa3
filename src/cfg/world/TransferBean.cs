namespace cfg;

/// <summary>A door from one map to another.</summary>
public sealed partial class TransferBean : BeanBase
{
    [Ref(typeof(Map), Required = true)]
    public readonly int Targetmap;

    /// <summary>Where the door lies on this map.</summary>
    public readonly vector2 Transfer;

    /// <summary>Where the fleet comes out on the other map.</summary>
    public readonly vector2 Transferpos;
}
