namespace cfg;

/// <summary>A tab of the gift shop. A weekly one runs through the server's week, the others through its year.</summary>
[Table("TIap", 4, ServerOnly = true)]
public sealed partial class IapGiftLabel : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>The smaller comes first.</summary>
    public readonly int Order;

    /// <summary>1 for a label that starts again every Monday.</summary>
    public readonly int Weekly;
}
