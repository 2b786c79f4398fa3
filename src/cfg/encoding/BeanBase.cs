namespace cfg;

/// <summary>
/// The base of every config record, be it a row or a value nested in one. A record only declares its public fields,
/// in the order in which the file holds them; its reader and the members below are generated from that list.
/// </summary>
public abstract class BeanBase
{
    /// <summary>A hash of the record's class name. No file holds it.</summary>
    public abstract int GetTypeId();

    /// <summary>Runs once when all tables exist, and passes on to the nested records in field order.</summary>
    public abstract void ResolveRef(Tables tables);

    internal static void ResolveAll(IReadOnlyList<BeanBase> records, Tables tables)
    {
        for (var i = 0; i < records.Count; i++)
            records[i].ResolveRef(tables);
    }
}
