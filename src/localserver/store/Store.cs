using Microsoft.Data.Sqlite;

namespace Lanfan.LocalServer;

/// <summary>The server's SQLite database, and the claim on its folder.</summary>
internal sealed class Store : IDisposable
{
    public const string FileName = "world.db";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // With a write-ahead log, a commit outlives a killed process without waiting for the disk each time.
    private const string Schema = """
        PRAGMA synchronous = NORMAL;
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS roles (number INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS records (
            owner INTEGER NOT NULL,
            kind TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (owner, kind, key));
        """;

    private readonly FileStream claim;
    private readonly SqliteConnection database;

    private Store(FileStream claim, string path)
    {
        this.claim = claim;
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        database = new SqliteConnection(source.ToString());
    }

    /// <exception cref="ServerStartException">
    /// Another server uses the folder, or the database is unreadable.
    /// </exception>
    public static Store Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var store = new Store(Claim(folder), path);
        try
        {
            store.database.Open();
            using var command = new SqliteCommand(Schema, store.database);
            command.ExecuteNonQuery();
            return store;
        }
        catch (SqliteException error)
        {
            store.Dispose();
            throw new ServerStartException($"The saved games in \"{path}\" cannot be read: {error.Message}", error);
        }
    }

    /// <summary>The statements of the transactions, by their text, which SQLite then parses only once.</summary>
    private readonly Dictionary<string, SqliteCommand> statements = [];

    /// <summary>What the transactions have read and committed, so that they need not read it again.</summary>
    private readonly StoredCopy copy = new();

    /// <summary>The buffer that the transactions write their records into to compare them, one at a time.</summary>
    private readonly RecordFormat.Scratch scratch = new();

    /// <summary>The transaction begun last, which must be over before the next begins.</summary>
    private StoreTransaction? current;

    /// <exception cref="InvalidOperationException">The last transaction is not over.</exception>
    public Records Begin()
    {
        if (current is { IsOver: false })
            throw new InvalidOperationException("The store does not take a transaction inside another.");

        current = new StoreTransaction(database, statements);
        return new Records(current, copy, scratch);
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
            statement.Dispose();

        database.Dispose();
        claim.Dispose();
    }

    /// <summary>The system lets go of the file when the process ends, so a crash leaves no stale claim.</summary>
    private static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            // The database holds role ids, which are as good as passwords. On Windows the folder is private already.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, OwnerOnly);

            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ServerStartException(
                $"Another game or server is already running on \"{folder}\". Close it, or use another --data-dir.",
                error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The folder \"{folder}\" cannot be written to: {error.Message}", error);
        }
    }
}
