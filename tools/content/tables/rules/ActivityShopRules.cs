/*
 * Checks the goods of the activity shops, then the funds together with their goal rows, all from
 * the server's tables. Only the scripts that a fund's rows may name are looked up in the client's
 * tables.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>What the local server takes for granted of the activity centre's shops and growth funds.</summary>
internal static class ActivityShopRules
{
    /// <summary>
    /// With -1 the goods have no limit, and Limit is not looked at. The other types need a Limit of
    /// at least 1, so type 2 with Limit 0 fails.
    /// </summary>
    private static readonly int[] LimitTypes = [-1, 1, 2, 3, 4];
    private const int ScriptFund = 4;
    private const int LastFundType = 6;

    public static void Check(RowChecker check)
    {
        foreach (var goods in check.ServerTables.VxIapMallGoods.DataList)
        {
            check.Require(LimitTypes.Contains(goods.LimitType), goods, nameof(goods.LimitType), "it must be -1, 1, 2, 3 or 4.");
            check.Require(goods.LimitType == -1 || goods.Limit >= 1, goods, nameof(goods.Limit), "a limited goods needs a limit.");
            check.Require(goods.Price.Type == ItemTypeEnum.COIN, goods, nameof(goods.Price), "a price is in a currency.");
            foreach (var tier in goods.Discount)
                check.Require(tier.Rate is >= 1 and <= 100, goods, nameof(goods.Discount), "a rate lies from 1 to 100.");
        }

        foreach (var fund in check.ServerTables.VxEventFund.DataList)
        {
            // Rows are found through their Fund, so a row that names no existing fund is not seen
            // here.
            var rows = check.ServerTables.VxEventFundRow.DataList.Where(row => row.Fund == fund.Id).ToList();
            check.Require(fund.Type is >= 1 and <= LastFundType, fund, nameof(fund.Type), "it must lie from 1 to 6.");
            check.Require(rows.Count > 0, fund, nameof(fund.Id), "a fund needs goal rows.");
            check.Require(fund.Days >= 1, fund, nameof(fund.Days), "a fund runs for a day at least.");
            // A fee of 0 means no pass is sold, and product, currency and price label may all stay
            // empty.
            check.Require(fund.Fee == 0 || fund.Iapid.Length > 0, fund, nameof(fund.Iapid), "a pass for sale needs a product.");
            var forSale = fund.Fee > 0;
            check.Require(!forSale || fund.FeeType.Length > 0, fund, nameof(fund.FeeType), "a pass for sale needs a currency.");
            check.Require(!forSale || fund.PriceLable.Length > 0, fund, nameof(fund.PriceLable), "a pass for sale shows its price.");
            // Only in this type is Target the key of a script; for other types it is left
            // unchecked.
            if (fund.Type != ScriptFund)
                continue;

            foreach (var row in rows)
            {
                var isScript = check.Tables.VxScript.DataMap.ContainsKey(row.Target);
                check.Require(isScript, row, nameof(row.Target), $"there is no Script {row.Target}.");
            }
        }
    }
}
