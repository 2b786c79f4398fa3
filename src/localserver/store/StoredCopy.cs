namespace Lanfan.LocalServer;

/// <summary>
/// The committed text of the records and the rows of the roles that this server has read or written, so that a
/// transaction need not ask the database again for what it has been told before. The folder is claimed, so only this
/// server's own commits change what is stored: what a transaction reads there is as committed, since it writes nothing
/// before its commit, and what it writes is taken in here only once that commit has succeeded.
/// </summary>
/// <remarks>Guarded by whoever holds the store, as the transactions are.</remarks>
internal sealed class StoredCopy
{
    /// <summary>Past this, the copy begins again empty, so that a large world is not kept in memory whole.</summary>
    private const long MostBytes = 64L << 20;

    /// <summary>What an entry of the copy costs beside its text, about.</summary>
    private const int EntryBytes = 96;

    private readonly Dictionary<Records.Address, byte[]?> texts = [];
    private readonly Dictionary<string, RoleRow> rolesById = [];
    private readonly Dictionary<long, RoleRow> rolesByNumber = [];
    private long bytes;

    /// <summary>A record's stored text in UTF-8, or null where none is stored, if the copy holds it.</summary>
    public bool TryGetText(Records.Address address, out byte[]? text) => texts.TryGetValue(address, out text);

    /// <summary>Takes in a record's text as it is stored now, or null for none.</summary>
    public void KeepText(Records.Address address, byte[]? text)
    {
        if (texts.TryGetValue(address, out var old))
            bytes -= SizeOf(address, old);

        texts[address] = text;
        bytes += SizeOf(address, text);
        if (bytes <= MostBytes)
            return;

        texts.Clear();
        bytes = 0;
    }

    public RoleRow? FindRole(string id) => rolesById.GetValueOrDefault(id);

    public RoleRow? FindRole(long number) => rolesByNumber.GetValueOrDefault(number);

    /// <summary>Takes in a row of the roles as stored; a role's row is never changed or taken out.</summary>
    public void KeepRole(RoleRow row)
    {
        rolesById[row.Id] = row;
        rolesByNumber[row.Number] = row;
    }

    private static long SizeOf(Records.Address address, byte[]? text) =>
        EntryBytes + ((address.Kind.Length + address.Key.Length) * sizeof(char)) + (text?.Length ?? 0);
}
