namespace cfg.Schema;

/// <summary>Says that a list of records rises strictly in one field. The content compiler checks it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AscendingAttribute(string by) : Attribute
{
    public string By { get; } = by;
}
