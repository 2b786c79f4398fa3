using cfg;
using cfg.Schema;

namespace Lanfan.Content;

/// <summary>
/// The rows of one table, gathered from all files. They are kept in the order of their keys, so the table does not
/// depend on how they are spread over files.
/// </summary>
internal sealed class SourceTable(TableInfo info)
{
    private static readonly Comparer<object> KeyOrder = Comparer<object>.Create((left, right) =>
        left is string text ? string.CompareOrdinal(text, (string)right) : ((IComparable)left).CompareTo(right));

    private readonly SortedDictionary<object, SourceRecord> rows = new(KeyOrder);
    private readonly Dictionary<string, HashSet<long>> columns = [];

    public TableInfo Info { get; } = info;

    public IEnumerable<SourceRecord> Rows => rows.Values;

    public SourceRecord this[object key] => rows[key];

    public void Add(SourceRecord row, ContentBuild build)
    {
        var key = row.Scalar(Info.KeyField);
        var table = Info.RowType.Name;
        if (!row.WrittenFields.Contains(Info.KeyField))
            build.Error(row.Place, $"This {table} lacks its key, \"{Info.KeyField}\".");
        else if (!rows.TryAdd(key.Value, row))
            build.Error(key.Place, $"{table} {key.Value} exists already, at {rows[key.Value].Place}.");
    }

    /// <summary>Whether a row has the number in that field, or as its key. Ask once all rows are added.</summary>
    public bool Holds(long number, string? field = null)
    {
        field ??= Info.KeyField;
        if (!columns.TryGetValue(field, out var numbers))
            columns[field] = numbers = [.. Rows.Select(row => row.Scalar(field).Number)];

        return numbers.Contains(number);
    }

    public byte[] ToFile()
    {
        var writer = new ByteWriter();
        writer.WriteInt(rows.Count);
        foreach (var row in Rows)
            row.WriteTo(writer);

        return writer.ToArray();
    }
}
