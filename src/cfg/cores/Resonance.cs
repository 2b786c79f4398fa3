namespace cfg;

/// <summary>The resonance levels of one core.</summary>
[Table("TCore", 107)]
public sealed partial class Resonance : BeanBase
{
    [Ref(typeof(Core), Required = true)]
    public readonly int Id;

    public readonly IReadOnlyList<CoreResonanceBean> CoreResonanceList;
}
