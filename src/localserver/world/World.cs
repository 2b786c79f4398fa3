using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// The game as one transaction sees it. Nothing else runs meanwhile; changes to its records are saved when the
/// transaction succeeds and forgotten when it does not. Neither it nor its roles and records may be kept for later.
/// </summary>
public sealed class World
{
    /// <summary>The server's time zone, in hours east of UTC.</summary>
    public const int TimeZoneHours = 8;

    /// <summary>The server's time zone, by which its days, weeks and months begin.</summary>
    public static readonly TimeSpan Zone = TimeSpan.FromHours(TimeZoneHours);

    /// <summary>The owner of the records that belong to no role.</summary>
    private const long Nobody = 0;

    private readonly Dictionary<long, Role> roles = [];

    /// <summary>The events raised so far, and the listener now called: its event's and its place there.</summary>
    private long raises;
    private (long Raising, int Index) listening;

    /// <summary>The event now raised, if any, whose raiser holds no record.</summary>
    private long nothingHeldRaising;

    /// <summary>Where a settled check last found a role's records as stored, with the records then open.</summary>
    private (long Role, long Raising, int Index, int Records)? unchangedAt;

    internal World(Realm realm, Records records)
        : this(realm, records, realm.Options.Clock.GetUtcNow() + realm.Switches.ClockOffset)
    {
    }

    private World(Realm realm, Records records, DateTimeOffset now)
    {
        Realm = realm;
        Records = records;
        Now = now;
    }

    /// <summary>The server's time, which stands still during a transaction.</summary>
    public DateTimeOffset Now { get; }

    /// <summary>The day in the server's time zone, by which daily limits go.</summary>
    public DateOnly Today => DayOf(Now);

    /// <summary>The day in the server's time zone of a moment.</summary>
    public static DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.ToOffset(Zone).DateTime);

    public Tables Tables => Realm.Tables;

    /// <inheritdoc cref="Realm.ServerTables"/>
    public ServerTables ServerTables => Realm.ServerTables;

    public Random Random => Realm.Random;

    public ServerOptions Options => Realm.Options;

    public IServerLog Log => Realm.Log;

    public Switches Switches => Realm.Switches;

    /// <summary>Every role, oldest first.</summary>
    public IReadOnlyList<Role> Roles => [.. Records.AllRoles().Select(RoleOf)];

    /// <summary>The roles that have a connection, oldest first.</summary>
    public IReadOnlyList<Role> OnlineRoles =>
        [.. Realm.Gateway.OnlineRoleIds.Select(id => FindRole(id)!).OrderBy(role => role.Number)];

    internal Realm Realm { get; }

    internal Records Records { get; }

    /// <summary>The messages and disconnections that wait for the commit, in order.</summary>
    internal List<Action> AfterCommit { get; } = [];

    /// <summary>The checks that this transaction found nothing for, kept if the commit leaves their roles.</summary>
    internal List<(long Role, string Check)> Settled { get; } = [];

    /// <summary>The world's record of a class, made with its defaults on first use. Just change it.</summary>
    /// <param name="key">Tells several records of one class apart, such as accounts by their names.</param>
    public T State<T>(string key = "")
        where T : class, new() => Records.Get<T>(Nobody, key);

    /// <summary>The record under a key, or null if none has been made.</summary>
    public T? Find<T>(string key)
        where T : class => Records.Find<T>(Nobody, key);

    /// <summary>Forgets a record.</summary>
    public void Remove<T>(string key = "")
        where T : class => Records.Remove<T>(Nobody, key);

    /// <summary>
    /// The world as it was at a mark of this transaction, at the same time, to be read and forgotten: nothing done in it
    /// is kept or sent.
    /// </summary>
    internal World ViewAt(Records.Mark mark) => new(Realm, Records.ViewAt(mark), Now);

    /// <summary>Makes a role and raises <see cref="RoleCreated"/> for it.</summary>
    public Role CreateRole()
    {
        var role = RoleOf(Records.AddRole(RoleId.New()));
        role.Raise(new RoleCreated());
        return role;
    }

    /// <summary>The role with a secret id, or null.</summary>
    public Role? FindRole(string id) => Records.FindRole(id) is { } row ? RoleOf(row) : null;

    /// <summary>The role with a public number, or null.</summary>
    public Role? FindRole(long number) => Records.FindRole(number) is { } row ? RoleOf(row) : null;

    /// <summary>Calls the listeners of an event that concerns no single role, and returns the event.</summary>
    public T Raise<T>(T happening)
        where T : class => Raise(happening, role: null);

    internal T Raise<T>(T happening, Role? role)
        where T : class => Raise(happening, role, isHeld: true);

    /// <summary>
    /// Calls the listeners of an event raised by the server itself, whose raiser holds none of the records and whose event
    /// carries none: while a listener of it runs, nobody but that listener holds a record that it has not been handed.
    /// </summary>
    internal T RaiseWithNothingHeld<T>(T happening, Role role)
        where T : class => Raise(happening, role, isHeld: false);

    private T Raise<T>(T happening, Role? role, bool isHeld)
        where T : class
    {
        var outer = listening;
        var raising = ++raises;
        if (!isHeld)
            nothingHeldRaising = raising;

        var index = 0;
        try
        {
            foreach (var listener in Realm.Features.Listeners[happening.GetType()])
            {
                listening = (raising, index++);
                listener.Invoke(happening, this, role);
            }
        }
        finally
        {
            listening = outer;
        }

        return happening;
    }

    /// <summary>
    /// Whether a role's records were found as stored by a settled check of the listener called just before this one
    /// for the same event, with no record opened since: that listener then did nothing else, so they still are.
    /// </summary>
    internal bool WasUnchangedJustBefore(long role) =>
        unchangedAt == (role, listening.Raising, listening.Index - 1, Records.Count);

    /// <summary>Tells that a settled check of the listener now called has found the role's records as stored.</summary>
    internal void NoteUnchanged(long role) => unchangedAt = (role, listening.Raising, listening.Index, Records.Count);

    /// <summary>
    /// Whether the listener now called was called by an event whose raiser holds no record, so that whatever it has not
    /// been handed, nobody holds.
    /// </summary>
    internal bool HoldsNothingElse => listening.Raising != 0 && listening.Raising == nothingHeldRaising;

    /// <summary>Raised once the transaction's own work is over, so that nobody holds a record any more.</summary>
    internal void RaiseCommitting()
    {
        foreach (var role in roles.Values.ToList())
            RaiseWithNothingHeld(new Committing(), role);
    }

    private Role RoleOf(RoleRow row)
    {
        if (!roles.TryGetValue(row.Number, out var role))
            roles[row.Number] = role = new Role(this, row);

        return role;
    }
}
