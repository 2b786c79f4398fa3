namespace cfg;

/// <summary>
/// The registry of all config tables, built once and kept for the whole run. It has one generated property for each
/// record marked with <see cref="TableAttribute"/>: <c>VxItem</c> for <see cref="Item"/>, and so on.
/// </summary>
public sealed partial class Tables
{
    /// <summary>File name, row type and key of every table in load order, for tools that treat all alike.</summary>
    public static IReadOnlyList<TableInfo> Catalog => field ??= Describe();
}
