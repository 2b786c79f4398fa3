namespace module.trade;

/// <summary>The requests about the market of a city.</summary>
public sealed class TradeModel : Model
{
    /// <summary>Asks what a city's market trades. A refusal shows its tip and calls nothing.</summary>
    public void OpenCityMarket(int cityId, Action<Down.CityMarket>? done) =>
        conn.Request(CMD.CityMarket, new Up.CityMarket { CityId = cityId }, done);
}
