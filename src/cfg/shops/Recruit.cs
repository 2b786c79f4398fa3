namespace cfg;

/// <summary>A captain who can be won by favour in the tavern.</summary>
[Table("TShops", 69)]
public sealed partial class Recruit : BeanBase
{
    [Ref(typeof(Captain), Required = true)]
    public readonly int Id;

    [Ref(typeof(Tab), Required = true)]
    public readonly int Belong;

    /// <summary>The favour needed.</summary>
    public readonly int Emotion;

    /// <summary>1: marked as recommended.</summary>
    public readonly int Suggest;

    /// <summary>The drinks that raise favour, the preferred one first.</summary>
    [Count(1), Ref(typeof(Item), Required = true)]
    public readonly IReadOnlyList<int> Cost;
}
