namespace cfg;

/// <summary>Which parts fit one slot of one core, and the bonus for the fit.</summary>
[Table("TCore", 106)]
public sealed partial class CoreFit : BeanBase
{
    public readonly int Fitid;

    [Ref(typeof(Core), Required = true)]
    public readonly int Id;

    /// <summary>The <see cref="CorePart.Type"/> values that fit.</summary>
    public readonly IReadOnlyList<int> Type;

    /// <summary>The slot, counted from 1.</summary>
    public readonly int Part;

    public readonly IReadOnlyList<CoreFitBean> CoreFitList;
}
