namespace Lanfan.LocalServer;

/// <summary>What a role's client already knows of its holdings, so that a transaction can tell it the rest.</summary>
internal sealed class Ledger
{
    private Ledger()
    {
    }

    public Statement Before { get; private set; } = null!;

    /// <summary>The tries that have been won since.</summary>
    public List<Down.IdNum> Tries { get; } = [];

    /// <summary>The surplus collectibles that have been converted since.</summary>
    public List<Down.CollectExchangeItem> Conversions { get; } = [];

    /// <summary>The transaction's ledger, which begins when it is first asked for.</summary>
    public static Ledger Of(Role role) => role.Ledger ?? Restart(role);

    /// <summary>Takes the holdings as they are now to be known.</summary>
    public static Ledger Restart(Role role)
    {
        // In place before the statement is drawn up, which reads the holdings and so asks for the ledger.
        var ledger = role.Ledger = new Ledger();
        ledger.Before = new Statement(role);
        return ledger;
    }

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
}
