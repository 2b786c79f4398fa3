namespace cfg.Schema;

/// <summary>
/// Says that a field must hold the key of a row of another table whenever a second field of the same record has a
/// certain value. The content compiler checks it.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class RefWhenAttribute(string selector, object value, Type row) : Attribute
{
    public string Selector { get; } = selector;

    /// <summary>A number or a member of an enumeration.</summary>
    public object Value { get; } = value;

    public Type Row { get; } = row;
}
