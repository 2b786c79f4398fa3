namespace cfg;

/// <summary>
/// A shop of the activity centre: it runs from day <see cref="StartDay"/> of the world for <see cref="Days"/> days, or
/// through the server's month when that is 0, and opens to a role that meets every requirement (0 asks for nothing).
/// Only the local server reads this table.
/// </summary>
[Table("TIap", 15, ServerOnly = true)]
public sealed partial class EventShop : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int StartDay;
    public readonly int Days;

    /// <summary>The larger comes first.</summary>
    public readonly int Order;

    public readonly int TradeLevel;
    public readonly int VipLevel;

    /// <summary>The highest build stage among the role's ships.</summary>
    public readonly int ShipStage;

    public readonly int LoginDays;

    /// <summary>A main-story script whose reward has been taken.</summary>
    [Ref(typeof(Script))]
    public readonly int ScriptId;
}
