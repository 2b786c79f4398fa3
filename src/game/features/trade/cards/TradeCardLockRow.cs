namespace module.trade;

/// <summary>One condition of a locked goods card, and whether it is met.</summary>
public sealed record TradeCardLockRow(bool met, cfg.UnlockBean condition, string text);
