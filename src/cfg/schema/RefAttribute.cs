namespace cfg.Schema;

/// <summary>
/// Says that a field, or each element of a list, holds the key of a row of another table. A value below 1 stands for
/// no row. The content compiler checks it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RefAttribute(Type row) : Attribute
{
    public Type Row { get; } = row;

    /// <summary>The field must name a row: the game looks it up without a test.</summary>
    public bool Required { get; set; }

    /// <summary>The field of the other table that holds the value, when it is not the key.</summary>
    public string? By { get; set; }
}
