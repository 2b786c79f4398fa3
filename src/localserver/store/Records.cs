using Microsoft.Data.Sqlite;

namespace Lanfan.LocalServer;

/// <summary>A row of the roles table.</summary>
internal sealed record RoleRow(long Number, string Id);

/// <summary>
/// One transaction on the store. Its records are objects of its own, read on first use and written back at the commit
/// if they differ, so a transaction that is given up leaves no trace in memory either.
/// </summary>
internal sealed class Records(SqliteTransaction transaction, Dictionary<string, SqliteCommand> statements) : IDisposable
{
    private const long FirstRoleNumber = 100001;
    private const string AtAddress = "owner = $0 AND kind = $1 AND key = $2";

    private readonly Dictionary<Address, Entry> entries = [];

    public T? Find<T>(long owner, string key)
        where T : class => (T?)Open<T>(owner, key).Value;

    public T Get<T>(long owner, string key)
        where T : class, new() => (T)(Open<T>(owner, key).Value ??= new T());

    public void Remove<T>(long owner, string key) => Open<T>(owner, key).Value = null;

    /// <summary>Whether this transaction has read the record already, or made it.</summary>
    public bool Holds<T>(long owner, string key) => entries.ContainsKey(new Address(owner, RecordFormat.KindOf(typeof(T)), key));

    public RoleRow AddRole(string id) => ReadRoles(
        "INSERT INTO roles SELECT coalesce(max(number) + 1, $0), $1 FROM roles RETURNING number, id",
        FirstRoleNumber,
        id)[0];

    public RoleRow? FindRole(string id) => ReadRoles("SELECT number, id FROM roles WHERE id = $0", id).FirstOrDefault();

    public RoleRow? FindRole(long number) =>
        ReadRoles("SELECT number, id FROM roles WHERE number = $0", number).FirstOrDefault();

    public List<RoleRow> AllRoles() => ReadRoles("SELECT number, id FROM roles ORDER BY number");

    public void Commit()
    {
        foreach (var ((owner, kind, key), entry) in entries)
        {
            var json = entry.Value is null ? null : RecordFormat.Write(entry.Value);
            if (json == entry.StoredJson)
                continue;

            var command = json is null
                ? Prepare($"DELETE FROM records WHERE {AtAddress}", owner, kind, key)
                : Prepare("REPLACE INTO records VALUES ($0, $1, $2, $3)", owner, kind, key, json);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <summary>Rolls back, unless the transaction has been committed.</summary>
    public void Dispose()
    {
        entries.Clear();
        transaction.Dispose();
    }

    private Entry Open<T>(long owner, string key)
    {
        var address = new Address(owner, RecordFormat.KindOf(typeof(T)), key);
        if (entries.TryGetValue(address, out var entry))
            return entry;

        var command = Prepare($"SELECT json FROM records WHERE {AtAddress}", owner, address.Kind, key);
        var json = (string?)command.ExecuteScalar();
        return entries[address] = new Entry(json) { Value = json is null ? null : RecordFormat.Read<T>(json) };
    }

    private List<RoleRow> ReadRoles(string sql, params object[] values)
    {
        var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<RoleRow>();
        while (reader.Read())
            rows.Add(new RoleRow(reader.GetInt64(0), reader.GetString(1)));

        return rows;
    }

    /// <summary>
    /// A statement of the store's, prepared once and kept, with these values. It belongs to the store, not the caller.
    /// </summary>
    private SqliteCommand Prepare(string sql, params object[] values)
    {
        var database = transaction.Connection
            ?? throw new InvalidOperationException("A world or a role has been kept beyond its transaction.");
        if (!statements.TryGetValue(sql, out var command))
        {
            statements[sql] = command = new SqliteCommand(sql, database);
            for (var index = 0; index < values.Length; index++)
                command.Parameters.Add(new SqliteParameter($"${index}", null));
        }

        command.Transaction = transaction;
        foreach (var (index, value) in values.Index())
            command.Parameters[index].Value = value;

        return command;
    }

    private readonly record struct Address(long Owner, string Kind, string Key);

    private sealed record Entry(string? StoredJson)
    {
        public object? Value { get; set; }
    }
}
