namespace cfg.Schema;

/// <summary>
/// Marks a record as the row of a table. The table's class is <c>cfg.Group.VxRecord</c>, and its file is named
/// <c>group_vxrecord</c>. The table belongs to <see cref="Tables"/>, or to <see cref="ServerTables"/> when it is the
/// local server's own.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string group, int position) : Attribute
{
    public string Group { get; } = group;

    /// <summary>The table's place in the load order of its registry, from 1.</summary>
    public int Position { get; } = position;

    /// <summary>The name of the key field, when it is not the first field.</summary>
    public string? Key { get; set; }

    /// <summary>The name of the table class, when it is not "Vx" and the record's name.</summary>
    public string? ClassName { get; set; }

    /// <summary>
    /// True for a table that only the local server reads. It goes into the local server's bundle, never into the
    /// client's, whose set of files is fixed: the bundle that a game server hands out holds exactly those.
    /// </summary>
    public bool ServerOnly { get; set; }
}
