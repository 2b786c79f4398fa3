namespace module.trade;

/// <summary>What an order card shows: the slot, its order and the slot's row.</summary>
public sealed class TradeIndentInfoItemData
{
    public required Down.LatticeInfo info;
    /// <summary>Null only for a locked slot.</summary>
    public cfg.Indent? indentPlot;
    public required cfg.IndentLattice indentLatticeUnlockPlot;

    /// <summary>0 shows the card's action button; anything else hides it.</summary>
    public int btnShowType;
}
