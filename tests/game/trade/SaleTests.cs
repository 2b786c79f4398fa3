using managers;
using module.trade;

namespace Lanfan.Game.Tests;

/// <summary>How a sale empties the holds of the trade fleet and what its chat line says was sold.</summary>
public sealed class SaleTests : TablesTest
{
    private const int Salt = 401;
    private const int Wine = 101;

    [Fact]
    public void The_line_counts_what_the_ships_carried_before_the_reply_replaced_their_records()
    {
        // As merged: the reply's ship records already hold the emptied holds.
        var fleet = new[] { Ship(1, Salt, 0), Ship(2, Wine, 0), Ship(3, Salt, 30) };
        var carried = new Dictionary<ulong, (int, int)> { [1] = (Salt, 40), [2] = (Wine, 25), [3] = (Salt, 30) };
        var reply = new Messages.Down.SellGoods
        {
            ShipList = { Sold(2, left: 5), Sold(1, left: 0) },
        };

        var line = TradeModel.EmptyHolds(fleet, carried, reply);

        Assert.Equal("海盐x40、葡萄酒x20", Plain(line));
        Assert.Equal(
            [(0, 0, 0), (Wine, 5, 0), (Salt, 30, 7)],
            fleet.Select(vo => (vo.ship.GoodsId, vo.ship.GoodsNum, vo.ship.ExtraGoodsNum)));
    }

    [Fact]
    public void A_sale_that_names_no_known_goods_says_nothing()
    {
        var fleet = new[] { Ship(1, 0, 0) };
        var reply = new Messages.Down.SellGoods { ShipList = { Sold(1, left: 0) } };

        Assert.Equal("", TradeModel.EmptyHolds(fleet, new Dictionary<ulong, (int, int)>(), reply));
    }

    /// <summary>The line without the colours of the goods' qualities.</summary>
    private static string Plain(string line) => System.Text.RegularExpressions.Regex.Replace(line, "<[^>]+>", "");

    private static ShipVo Ship(ulong id, int goods, int count) => new(
        new Messages.Down.Ship { ShipId = id, GoodsId = goods, GoodsNum = count, ExtraGoodsNum = 7 },
        ProcessData.tables.VxShipMake.Get(2011));

    private static Messages.Down.ShipTransaction Sold(ulong id, int left) => new() { ShipId = id, LeftCargoNum = left };
}
