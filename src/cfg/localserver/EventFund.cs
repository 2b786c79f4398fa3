namespace cfg;

/// <summary>
/// A growth fund: a ladder of goals of one kind (1 trade level, 2 ship stage, 3 login days, 4 a main-story script,
/// 5 endless-route floors, 6 treasure fishings), each with a free reward and one for the owners of its pass, which is
/// bought for real money. It runs from day <see cref="StartDay"/> of the world for <see cref="Days"/> days. Only the
/// local server reads this table.
/// </summary>
[Table("TIap", 16, ServerOnly = true)]
public sealed partial class EventFund : BeanBase
{
    public readonly int Id;
    public readonly string Name;
    public readonly int Type;

    [Asset(AssetType.Picture)]
    public readonly string Pic;

    public readonly int StartDay;
    public readonly int Days;

    /// <summary>The larger comes first.</summary>
    public readonly int Order;

    /// <summary>1 when the screen counts down to the end.</summary>
    public readonly int CountDown;

    public readonly string Intro;

    /// <summary>The store's product id of the pass.</summary>
    public readonly string Iapid;

    /// <summary>The pass's price in hundredths of the currency.</summary>
    public readonly int Fee;

    public readonly string FeeType;

    public readonly string PriceLable;
}
