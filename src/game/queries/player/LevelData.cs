using cfg;

namespace processData;

/// <summary>Queries of the player's trade levels.</summary>
public sealed class LevelData : ProcessData
{
    public static TradeLevel? GetTradeLv(int lv) => tables.VxTradeLevel.GetOrDefault(lv);

    /// <summary>The experience that reaching a level takes in all.</summary>
    public static long GetTotalExpByLv(int lv) =>
        tables.VxTradeLevel.DataList.TakeWhile(row => row.Level <= lv).Sum(row => (long)row.Exp);
}
