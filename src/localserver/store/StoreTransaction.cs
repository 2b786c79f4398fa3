using Microsoft.Data.Sqlite;

namespace Lanfan.LocalServer;

/// <summary>
/// The database's side of one transaction on the store, begun when it first asks the database. Most transactions
/// find all they read in the store's copy and write nothing, so they never begin one; where one reads, it is as a
/// deferred transaction begun at the start would be, since this server is the only one that writes the file.
/// </summary>
internal sealed class StoreTransaction(SqliteConnection database, Dictionary<string, SqliteCommand> statements)
    : IDisposable
{
    private SqliteTransaction? begun;

    /// <summary>Whether it has been committed or given up.</summary>
    public bool IsOver { get; private set; }

    /// <summary>
    /// A statement of the store's, prepared once and kept, with these values. It belongs to the store, not the caller.
    /// </summary>
    public SqliteCommand Prepare(string sql, params object[] values)
    {
        if (IsOver)
            throw new InvalidOperationException("A world or a role has been kept beyond its transaction.");

        begun ??= database.BeginTransaction(deferred: true);
        if (!statements.TryGetValue(sql, out var command))
        {
            statements[sql] = command = new SqliteCommand(sql, database);
            for (var index = 0; index < values.Length; index++)
                command.Parameters.Add(new SqliteParameter($"${index}", null));
        }

        command.Transaction = begun;
        for (var index = 0; index < values.Length; index++)
            command.Parameters[index].Value = values[index];

        return command;
    }

    public void Commit()
    {
        IsOver = true;
        begun?.Commit();
    }

    /// <summary>Rolls back, unless the transaction has been committed.</summary>
    public void Dispose()
    {
        IsOver = true;
        begun?.Dispose();
    }
}
