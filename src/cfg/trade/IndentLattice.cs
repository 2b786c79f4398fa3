namespace cfg;

/// <summary>One slot on a city's order board.</summary>
[Table("TTrade", 45)]
public sealed partial class IndentLattice : BeanBase
{
    public readonly int Id;
    public readonly int Lattice;

    [Ref(typeof(City))]
    public readonly int City;

    public readonly IReadOnlyList<UnlockBean> Unlock;

    /// <summary>The text of each condition.</summary>
    [ParallelTo(nameof(Unlock))]
    public readonly IReadOnlyList<string> Unlockdes;

    /// <summary>Orders a day for which the slot pays rewards.</summary>
    public readonly int Rewardsnum;

    public readonly int Autorefresh;
    public readonly string Autoparam;

    /// <summary>The number of free refreshes.</summary>
    public readonly int Freetime;

    /// <summary>The item that pays for a refresh after the free ones.</summary>
    public readonly TypeIdNumBean Itemrefresh;

    /// <summary>The number of paid refreshes allowed.</summary>
    public readonly int Manualtimes;

    public readonly IReadOnlyList<RefreshTimeBean> Refreshinterval;

    /// <summary>The price of one paid refresh in each bracket of Refreshinterval.</summary>
    [ParallelTo(nameof(Refreshinterval))]
    public readonly IReadOnlyList<TypeIdNumBean> Manualrefresh;
}
