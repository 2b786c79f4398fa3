namespace cfg;

/// <summary>When one seat of the battle or trade fleet opens.</summary>
[Table("TShip", 19)]
public sealed partial class FormationUnlock : BeanBase
{
    public readonly int Id;

    /// <summary>1 the battle fleet, 2 the trade fleet.</summary>
    public readonly int Type;

    /// <summary>Counted from 1.</summary>
    public readonly int Seat;

    /// <summary>All must hold.</summary>
    public readonly IReadOnlyList<UnlockBean> Unlock;

    /// <summary>Shown on the seat while it is locked.</summary>
    public readonly string Unlockdes;
}
