using System.Text;
using Microsoft.Data.Sqlite;

namespace Lanfan.LocalServer;

/// <summary>A row of the roles table.</summary>
internal sealed record RoleRow(long Number, string Id);

/// <summary>
/// One transaction on the store. Its records are objects of its own, read on first use and written back at the commit
/// if they differ, so a transaction that is given up leaves no trace in memory either. Records are compared as the
/// UTF-8 text that the database holds, written into the store's one buffer, so a comparison leaves nothing behind to
/// collect. What is stored is read from the store's copy where it holds it, and the copy takes in what the commit has
/// written.
/// </summary>
internal sealed class Records(StoreTransaction transaction, StoredCopy copy, RecordFormat.Scratch scratch) : IDisposable
{
    private const long FirstRoleNumber = 100001;
    private const string AtAddress = "owner = $0 AND kind = $1 AND key = $2";

    private static readonly List<Address> NoAddresses = [];

    private readonly Dictionary<Address, Entry> entries = [];
    private readonly Dictionary<long, List<Address>> byOwner = [];

    /// <summary>The roles that this transaction has made, which the copy takes in once they are committed.</summary>
    private readonly List<RoleRow> madeRoles = [];

    /// <summary>For a view of the past: what the records were at a mark, where that differs from the store.</summary>
    private IReadOnlyDictionary<Address, byte[]?> past = new Dictionary<Address, byte[]?>();

    /// <summary>Whether this is a view of the past, which shares the transaction and never commits it.</summary>
    private bool isView;

    /// <summary>How many times a record has been handed to a caller, who may change it from then on.</summary>
    private long handouts;

    public T? Find<T>(long owner, string key)
        where T : class => (T?)Open<T>(owner, key).Value;

    public T Get<T>(long owner, string key)
        where T : class, new() => (T)(Open<T>(owner, key).Value ??= new T());

    public void Remove<T>(long owner, string key) => Open<T>(owner, key).Value = null;

    /// <summary>How many records this transaction has read or made.</summary>
    public int Count => entries.Count;

    /// <summary>Whether this transaction has read the record already, or made it.</summary>
    public bool Holds<T>(long owner, string key) => entries.ContainsKey(new Address(owner, RecordFormat.KindOf(typeof(T)), key));

    public RoleRow AddRole(string id)
    {
        var row = ReadRoles(
            "INSERT INTO roles SELECT coalesce(max(number) + 1, $0), $1 FROM roles RETURNING number, id",
            FirstRoleNumber,
            id)[0];
        madeRoles.Add(row);
        return row;
    }

    public RoleRow? FindRole(string id)
    {
        foreach (var row in madeRoles)
        {
            if (row.Id == id)
                return row;
        }

        return copy.FindRole(id) ?? Stored(ReadRoles("SELECT number, id FROM roles WHERE id = $0", id).FirstOrDefault());
    }

    public RoleRow? FindRole(long number)
    {
        foreach (var row in madeRoles)
        {
            if (row.Number == number)
                return row;
        }

        return copy.FindRole(number)
            ?? Stored(ReadRoles("SELECT number, id FROM roles WHERE number = $0", number).FirstOrDefault());
    }

    public List<RoleRow> AllRoles() => ReadRoles("SELECT number, id FROM roles ORDER BY number");

    /// <summary>
    /// An owner's records as they are now, to be compared or looked at as they were later in the transaction.
    /// </summary>
    public Mark MarkNow(long owner)
    {
        var changed = new Dictionary<Address, byte[]?>();
        foreach (var address in AddressesOf(owner))
        {
            var entry = entries[address];
            if (Differs(entry, entry.Stored))
                changed[address] = entry.Value is null ? null : scratch.Last.ToArray();
        }

        return new Mark(owner, changed);
    }

    /// <summary>Whether any record of the mark's owner is not as it was at the mark.</summary>
    public bool HasChangedSince(Mark mark)
    {
        foreach (var address in AddressesOf(mark.Owner))
        {
            var entry = entries[address];
            if (Differs(entry, mark.Changed.TryGetValue(address, out var then) ? then : entry.Stored))
                return true;
        }

        return false;
    }

    /// <summary>Whether any record of an owner that this transaction has read or made is not as stored.</summary>
    public bool HasChanged(long owner)
    {
        foreach (var address in AddressesOf(owner))
        {
            var entry = entries[address];
            if (Differs(entry, entry.Stored))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Tells that an owner's records have just been found as stored, at a moment when nobody holds one of them: each is
    /// then still as stored until it is next handed out, and is not written to be compared again before that.
    /// </summary>
    public void KeepAsStored(long owner)
    {
        foreach (var address in AddressesOf(owner))
            entries[address].FoundAsStored = handouts;
    }

    /// <summary>The owners of the records that the commit has written.</summary>
    public HashSet<long> Written { get; } = [];

    /// <summary>
    /// The records as they were at a mark, read afresh within this transaction, which writes nothing to the store before
    /// its commit. What is changed in the view is forgotten; it must not outlive this transaction.
    /// </summary>
    public Records ViewAt(Mark mark) => new(transaction, copy, scratch) { past = mark.Changed, isView = true };

    public void Commit()
    {
        if (isView)
            throw new InvalidOperationException("A view of the past is never committed.");

        var writes = new List<(Address Address, byte[]? Text)>();
        foreach (var (address, entry) in entries)
        {
            if (!Differs(entry, entry.Stored))
                continue;

            // Stored as text, as ever; the buffer still holds what the comparison wrote.
            var (owner, kind, key) = address;
            var text = entry.Value is null ? null : Text(scratch.Last);
            var command = text is null
                ? Prepare($"DELETE FROM records WHERE {AtAddress}", owner, kind, key)
                : Prepare("REPLACE INTO records VALUES ($0, $1, $2, $3)", owner, kind, key, text);
            command.ExecuteNonQuery();
            writes.Add((address, text is null ? null : Encoding.UTF8.GetBytes(text)));
            Written.Add(owner);
        }

        transaction.Commit();
        foreach (var (address, text) in writes)
            copy.KeepText(address, text);

        madeRoles.ForEach(copy.KeepRole);
    }

    /// <summary>Rolls back, unless the transaction has been committed.</summary>
    public void Dispose()
    {
        entries.Clear();
        byOwner.Clear();
        if (!isView)
            transaction.Dispose();
    }

    private Entry Open<T>(long owner, string key)
    {
        var address = new Address(owner, RecordFormat.KindOf(typeof(T)), key);
        if (entries.TryGetValue(address, out var entry))
        {
            entry.HandedOut = ++handouts;
            return entry;
        }

        if (!byOwner.TryGetValue(owner, out var addresses))
            byOwner[owner] = addresses = [];

        addresses.Add(address);
        var stored = past.TryGetValue(address, out var then) ? then : ReadStored(address);
        return entries[address] =
            new Entry(stored) { Value = stored is null ? null : RecordFormat.Read<T>(stored), HandedOut = ++handouts };
    }

    private static string Text(ReadOnlySpan<byte> json) => Encoding.UTF8.GetString(json);

    /// <summary>The record's text as stored, in the UTF-8 that the database keeps it in.</summary>
    private byte[]? ReadStored(Address address)
    {
        if (copy.TryGetText(address, out var known))
            return known;

        var command = Prepare($"SELECT json FROM records WHERE {AtAddress}", address.Owner, address.Kind, address.Key);
        byte[]? text;
        using (var reader = command.ExecuteReader())
            text = reader.Read() ? reader.GetFieldValue<byte[]>(0) : null;

        // Nothing of this transaction's own is in the database before its commit, so this is what is committed.
        copy.KeepText(address, text);
        return text;
    }

    /// <summary>A role's row read from the database, which the copy takes in: it was committed before.</summary>
    private RoleRow? Stored(RoleRow? row)
    {
        if (row is not null)
            copy.KeepRole(row);

        return row;
    }

    /// <summary>
    /// Whether the record is not as the text it is compared with. Unless it is gone, its text is left in the buffer.
    /// </summary>
    private bool Differs(Entry entry, byte[]? then)
    {
        if (then == entry.Stored && entry.FoundAsStored >= entry.HandedOut)
            return false;

        if (entry.Value is null)
            return then is not null;

        var now = scratch.Write(entry.Value);
        return then is null || !now.SequenceEqual(then);
    }

    private List<Address> AddressesOf(long owner) => byOwner.TryGetValue(owner, out var addresses) ? addresses : NoAddresses;

    private List<RoleRow> ReadRoles(string sql, params object[] values)
    {
        var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<RoleRow>();
        while (reader.Read())
            rows.Add(new RoleRow(reader.GetInt64(0), reader.GetString(1)));

        return rows;
    }

    private SqliteCommand Prepare(string sql, params object[] values) => transaction.Prepare(sql, values);

    internal readonly record struct Address(long Owner, string Kind, string Key);

    /// <summary>The records that a transaction had changed at one moment, as they were then.</summary>
    public sealed class Mark
    {
        internal Mark(long owner, IReadOnlyDictionary<Address, byte[]?> changed) => (Owner, Changed) = (owner, changed);

        internal long Owner { get; }

        internal IReadOnlyDictionary<Address, byte[]?> Changed { get; }
    }

    private sealed record Entry(byte[]? Stored)
    {
        public object? Value { get; set; }

        /// <summary>When the record was last handed to a caller, counted in handouts of the transaction.</summary>
        public long HandedOut { get; set; }

        /// <summary>When it was last found as stored with nobody holding it; before any handout, never.</summary>
        public long FoundAsStored { get; set; } = -1;
    }
}
