namespace cfg;

/// <summary>The rows of one table file, in file order and by key. Rows are shared and never change.</summary>
public abstract class ConfigTable<TKey, TRow>
    where TKey : notnull
    where TRow : BeanBase
{
    private readonly string fileName;
    private readonly Dictionary<TKey, TRow> _dataMap = [];
    private readonly List<TRow> _dataList = [];

    /// <exception cref="InvalidDataException">The file is cut short or damaged, or a key repeats.</exception>
    protected ConfigTable(string fileName, ByteBuf buffer, Func<ByteBuf, TRow> readRow, Func<TRow, TKey> keyOf)
    {
        this.fileName = fileName;
        try
        {
            // The count is not trusted to size anything: a damaged one just runs into the end of the file.
            for (var left = buffer.ReadSize(); left > 0; left--)
            {
                var row = readRow(buffer);
                if (!_dataMap.TryAdd(keyOf(row), row))
                    throw new InvalidDataException($"The key {keyOf(row)} occurs twice.");

                _dataList.Add(row);
            }
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException(
                $"The table file \"{fileName}\" is damaged at row {_dataList.Count + 1}. {error.Message}", error);
        }
    }

    public IReadOnlyDictionary<TKey, TRow> DataMap => _dataMap;

    /// <summary>The rows in file order.</summary>
    public IReadOnlyList<TRow> DataList => _dataList;

    /// <inheritdoc cref="Get"/>
    public TRow this[TKey key] => Get(key);

    /// <exception cref="KeyNotFoundException">No row has the key.</exception>
    public TRow Get(TKey key) =>
        GetOrDefault(key) ?? throw new KeyNotFoundException($"The table \"{fileName}\" has no row {key}.");

    public TRow? GetOrDefault(TKey key) => _dataMap.TryGetValue(key, out var row) ? row : null;

    public void ResolveRef(Tables tables) => BeanBase.ResolveAll(_dataList, tables);
}
