namespace cfg;

/// <summary>What the server rolls for a fight or a box: a part that always drops and an extra one by chance.</summary>
[Table("TDrop", 57)]
public sealed partial class Drop : BeanBase
{
    public readonly int Id;
    public readonly IReadOnlyList<NumWeightBean> Inherentnums;
    public readonly IReadOnlyList<TypeIdNumBean> Inherentitems;
    public readonly IReadOnlyList<int> Inherentweight;
    public readonly int Extraodds;
    public readonly IReadOnlyList<NumWeightBean> Extrasnums;
    public readonly IReadOnlyList<TypeIdNumBean> Extraitems;
    public readonly IReadOnlyList<int> Extraweight;
}
