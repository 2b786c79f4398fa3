namespace module.trade;

/// <summary>One slot of the order board: the server's record, its row, and its order if it has one with a row.</summary>
public sealed record TradeOrderExchangeItemData(Down.LatticeInfo info, cfg.IndentLattice row, cfg.Indent? order);
