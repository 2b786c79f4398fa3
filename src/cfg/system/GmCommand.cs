namespace cfg;

/// <summary>A keyword of the developer console that grants items.</summary>
[Table("TGm", 56)]
public sealed partial class GmCommand : BeanBase
{
    public readonly int Id;

    /// <summary>Matched exactly; the first row that has it counts.</summary>
    public readonly string Key;

    public readonly IReadOnlyList<TypeIdNumBean> GiveItemList;
}
