namespace Lanfan.LocalServer;

/// <summary>What a role's client already knows of its holdings, so that a transaction can tell it the rest.</summary>
internal sealed class Ledger
{
    private readonly Role? role;
    private readonly Records.Mark? mark;
    private Statement? before;

    private Ledger(Role? role, Records.Mark? mark) => (this.role, this.mark) = (role, mark);

    /// <summary>
    /// The holdings when the ledger began. They are drawn up only when asked for, from the records as they were then,
    /// since most transactions change none of them.
    /// </summary>
    public Statement Before => before ??= Then();

    /// <summary>The tries that have been won since.</summary>
    public List<Down.IdNum> Tries { get; } = [];

    /// <summary>The surplus collectibles that have been converted since.</summary>
    public List<Down.CollectExchangeItem> Conversions { get; } = [];

    /// <summary>The transaction's ledger, which begins when it is first asked for.</summary>
    public static Ledger Of(Role role) => role.Ledger ?? Restart(role);

    /// <summary>Takes the holdings as they are now to be known.</summary>
    public static Ledger Restart(Role role) => role.Ledger = new Ledger(role, role.World.Records.MarkNow(role.Number));

    /// <summary>
    /// The holdings as they are now. If no record has changed since the ledger began, they are also those before, and
    /// are drawn up once.
    /// </summary>
    public Statement Now()
    {
        if (before is null && !HasChanged())
            return before = new Statement(role!);

        return new Statement(role!);
    }

    /// <summary>Whether anything may have changed since the ledger began that a client would be told of.</summary>
    public bool HasChanged() =>
        Tries.Count > 0 || Conversions.Count > 0 || role!.World.Records.HasChangedSince(mark!);

    /// <summary>All that has changed from <see cref="Before"/> to a later statement, apart from ships.</summary>
    public Down.HoldUpdate UpdateTo(Statement now)
    {
        var update = now.Totals();
        update.UpdateItem.Add(now.ItemsSince(Before));
        update.CaptainList.Add(now.Captains.Except(Before.Captains));
        update.CollectionList.Add(now.Collections.Except(Before.Collections));
        update.TitleList.Add(now.Titles.Except(Before.Titles));
        update.FeatureList.Add(Tries);
        update.CollExcList.Add(Conversions);
        return update;
    }

    /// <summary>
    /// The role's holdings in the world as it was when the ledger began. They are made of the role's own records only,
    /// which are all that the mark keeps.
    /// </summary>
    private Statement Then()
    {
        var past = role!.World.ViewAt(mark!).FindRole(role.Number)!;

        // Reading the past's holdings needs no ledger of its own.
        past.Ledger = new Ledger(role: null, mark: null);
        return new Statement(past);
    }
}
