namespace module.trade;

/// <summary>What the board view starts from at each showing.</summary>
public sealed record TradeIndentListVData(TradeModel pm, int jumpCityId);
