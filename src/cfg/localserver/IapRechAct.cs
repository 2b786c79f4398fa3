namespace cfg;

/// <summary>
/// A recharge activity: tiers for the money recharged today (type 1) or during its run (type 2), or a payback of a
/// share of it in a currency (type 3). It runs through the server's month. Only the local server reads this table.
/// </summary>
[Table("TIap", 7, ServerOnly = true)]
public sealed partial class IapRechAct : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1 today's total, 2 the run's total, 3 payback.</summary>
    public readonly int Type;

    /// <summary>1 the recharge activities, 2 the new-server welfare.</summary>
    public readonly int Cate;

    /// <summary>The picture of a payback.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>The smaller comes first.</summary>
    public readonly int Order;

    /// <summary>The currency of a payback.</summary>
    [Ref(typeof(Money))]
    public readonly int MoneyId;

    /// <summary>The share paid back, in ten-thousandths of the gold that the recharge counts.</summary>
    public readonly int Odds;
}
