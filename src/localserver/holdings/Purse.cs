namespace Lanfan.LocalServer;

/// <summary>A role's money, and the extra tries that it has won.</summary>
public sealed class Purse
{
    /// <summary>By money id.</summary>
    public Dictionary<int, long> Balances { get; } = [];

    /// <summary>By the value of <see cref="cfg.FunctionTimesEnum"/>.</summary>
    public Dictionary<int, long> Tries { get; } = [];

    /// <summary>All ten balances, as a client takes one that is left out for 0.</summary>
    public Down.Currency ToMessage()
    {
        // A balance's field number is its money id.
        var currency = new Down.Currency();
        foreach (var (id, balance) in Balances)
            Down.Currency.Descriptor.FindFieldByNumber(id).Accessor.SetValue(currency, balance);

        return currency;
    }
}
