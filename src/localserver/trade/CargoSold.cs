namespace Lanfan.LocalServer;

/// <summary>Raised when the trade fleet has sold; the order board adds its progress and completions to the reply.</summary>
public sealed record CargoSold(int CityId, Down.SellGoods Reply);
