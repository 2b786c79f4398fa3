using Google.Protobuf;

namespace Lanfan.LocalServer;

/// <summary>A player's character, online or not, as one transaction sees it.</summary>
public sealed class Role
{
    internal Role(World world, RoleRow row)
    {
        World = world;
        (Number, Id) = row;
    }

    public World World { get; }

    /// <summary>What other players, records and the log know the role by.</summary>
    public long Number { get; }

    /// <summary>
    /// What its client writes into every frame. Whoever knows it can play the role: never show or log it.
    /// </summary>
    public string Id { get; }

    public bool IsOnline => Session is not null;

    /// <summary>What the holdings were before this transaction; null while it has not looked at them.</summary>
    internal Ledger? Ledger { get; set; }

    private Session? Session => World.Realm.Gateway.SessionOf(Id);

    /// <summary>The role's record of a class, made with its defaults on first use. Just change it.</summary>
    public T State<T>()
        where T : class, new() => World.Records.Get<T>(Number, key: "");

    /// <summary>Forgets a record, so that it starts from its defaults again.</summary>
    public void Reset<T>()
        where T : class => World.Records.Remove<T>(Number, key: "");

    /// <summary>
    /// Sends a message as it is now, after the commit and the reply. A role that is offline misses it.
    /// </summary>
    public void Push(IMessage message, ushort status = Status.Ok)
    {
        if (Session is not { } session)
            return;

        var frame = DownFrame.Write(message, status);
        World.AfterCommit.Add(() => session.Send(frame));
    }

    /// <summary>Tells the role's client that its session is over, and closes the connection after the commit.</summary>
    public void Kick(ushort status)
    {
        if (Session is { } session)
            World.AfterCommit.Add(() => World.Realm.Gateway.Kick(session, status));
    }

    /// <summary>
    /// Whether a check that a commit makes, and that follows from the role's own records alone, would find nothing to
    /// do: it found nothing at a commit that left the role's records as they were, and none of them has changed since.
    /// A listener that is told so returns at once and changes nothing before it asks, so that the next listener's
    /// check, if it comes straight after, need not compare the records again.
    /// </summary>
    internal bool IsSettled(string check)
    {
        if (!World.Realm.Memory<SettledChecks>().Has(Number, check))
            return false;

        if (World.WasUnchangedJustBefore(Number))
            return true;

        if (World.Records.HasChanged(Number))
            return false;

        World.NoteUnchanged(Number);

        // The listener returns at once, and nobody else holds a record of the role: they stay as stored until handed out.
        if (World.HoldsNothingElse)
            World.Records.KeepAsStored(Number);

        return true;
    }

    /// <summary>
    /// Tells that a check has run from the role's records as they were stored, and did nothing. It is kept only if this
    /// transaction's commit writes none of the role's records.
    /// </summary>
    internal void Settle(string check) => World.Settled.Add((Number, check));

    /// <summary>Calls the listeners of something that has happened to this role, and returns the event.</summary>
    public T Raise<T>(T happening)
        where T : class => World.Raise(happening, this);

    public override string ToString() => $"role {Number}";
}
