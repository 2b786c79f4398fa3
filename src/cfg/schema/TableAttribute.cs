namespace cfg.Schema;

/// <summary>
/// Marks a record as the row of a table. The table's class is <c>cfg.Group.VxRecord</c>, and its file is named
/// <c>group_vxrecord</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string group, int position) : Attribute
{
    public string Group { get; } = group;

    /// <summary>The table's place in the load order, from 1.</summary>
    public int Position { get; } = position;

    /// <summary>The name of the key field, when it is not the first field.</summary>
    public string? Key { get; set; }

    /// <summary>The name of the table class, when it is not "Vx" and the record's name.</summary>
    public string? ClassName { get; set; }
}
