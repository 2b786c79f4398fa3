namespace cfg;

/// <summary>
/// The local server's own tables: what it sells, the programmes it runs and the fleets behind the maze's cells. They
/// travel in a bundle of their own, since the client's bundle holds exactly the files that its registry asks for. It
/// has one generated property for each record marked with <see cref="TableAttribute.ServerOnly"/>.
/// </summary>
public sealed partial class ServerTables
{
    /// <summary>The bundle's name; it is kept in a folder of that name, as this name, "_" and its MD5 digest.</summary>
    public const string BundleName = "serverdata";

    /// <summary>File name, row type and key of every table in load order, for tools that treat all alike.</summary>
    public static IReadOnlyList<TableInfo> Catalog => field ??= Describe();
}
