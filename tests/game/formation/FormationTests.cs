/*
 * Exercises the formation window's static helpers on plain data objects. The quick team cases
 * share one pattern: Toggle changes both the panel data's seatSnId, which holds a ship id per slot
 * with 0 for a free one, and the seatId of the row it is given, so both are checked after each
 * call. The other cases cover the seat list, the sort order of ships and the text of the attribute
 * columns.
 */
using managers;
using module.ship;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The choices of the formation window that need no screen: seat lists, the quick team and the orders.</summary>
public sealed class FormationTests : TablesTest
{
    private const int WarShip = 1011;
    private const int TradeShip = 2011;

    /// <summary>
    /// Chosen ships pair with open seats by position, and the seats left over are filled with 0.
    /// With seats 1, 2 and 4 open, the third ship, 13, lands in seat 4 and seat 3 stays empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new ulong[] { 12, 11, 0 }, new ulong[] { 12, 11, 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 4 }, new ulong[] { 12, 11, 13 }, new ulong[] { 12, 11, 0, 13, 0 })]
    [InlineData(new[] { 1, 2, 3 }, new ulong[] { 12 }, new ulong[] { 12, 0, 0, 0, 0 })]
    public void A_quick_team_becomes_five_seats_each_with_its_own_number(int[] open, ulong[] chosen, ulong[] seats)
    {
        var list = ShipFormationSettingV.ToSeatList(open, chosen);
        Assert.Equal([1, 2, 3, 4, 5], list.Select(entry => entry.Id));
        Assert.Equal(seats, list.Select(entry => (ulong)entry.Num));
    }

    [Fact]
    public void A_chosen_ship_takes_the_lowest_free_seat_and_a_full_fleet_takes_no_more()
    {
        var data = new ShipFormationQuickTeamPanelData { seatSnId = [1, 2, 3, 0] };
        var second = Row(2, seat: 2);
        // The ship is already seated, so toggling takes it out; its slot becomes 0 and the ships
        // behind it do not move up.
        ShipFormationQuickTeamPanel.Toggle(data, second);
        Assert.Equal(0, second.seatId);
        Assert.Equal([1, 0, 3, 0], data.seatSnId);

        var other = Row(9, seat: 0);
        ShipFormationQuickTeamPanel.Toggle(data, other);
        Assert.Equal(2, other.seatId);
        Assert.Equal([1, 9, 3, 0], data.seatSnId);

        // Ship 8 fills the last free slot, so the next ship finds none and must leave both its own
        // seat and the list untouched.
        ShipFormationQuickTeamPanel.Toggle(data, Row(8, seat: 0));
        var late = Row(7, seat: 0);
        ShipFormationQuickTeamPanel.Toggle(data, late);
        Assert.Equal(0, late.seatId);
        Assert.Equal([1, 9, 3, 8], data.seatSnId);
    }

    [Fact]
    public void Past_a_locked_seat_the_quick_team_shows_and_frees_the_real_seat()
    {
        // Slots and seats differ here: the second slot stands for seat 4. The row must therefore
        // show 4 while the id goes into index 1 of seatSnId.
        var data = new ShipFormationQuickTeamPanelData { seatSnId = [1, 0], seatIds = [1, 4] };
        var row = Row(5, seat: 0);
        ShipFormationQuickTeamPanel.Toggle(data, row);
        Assert.Equal(4, row.seatId);
        Assert.Equal([1, 5], data.seatSnId);

        ShipFormationQuickTeamPanel.Toggle(data, row);
        Assert.Equal(0, row.seatId);
        Assert.Equal([1, 0], data.seatSnId);
    }

    [Fact]
    public void War_ships_go_by_power_and_trade_ships_by_load_then_speed()
    {
        ShipVo War(ulong power) => new(new Down.Ship { Power = power }, ShipData.GetShipMakeById(WarShip));
        ShipVo Trade(long load, long speed) => new(
            new Down.Ship
            {
                AttrList =
                {
                    new Down.IdNum64 { Id = (int)AttrType.Load, Num = load },
                    new Down.IdNum64 { Id = (int)AttrType.Movespeed, Num = speed },
                },
            },
            ShipData.GetShipMakeById(TradeShip));

        // A negative result puts the first ship ahead. Speed decides only between equal loads: 40
        // at speed 50 goes behind 40 at 60, but load 50 leads even at speed 10.
        Assert.True(ShipFormationUI.SortShipList(War(900), War(100)) < 0);
        Assert.True(ShipFormationUI.SortShipList(Trade(40, 50), Trade(40, 60)) > 0);
        Assert.True(ShipFormationUI.SortShipList(Trade(50, 10), Trade(40, 60)) < 0);
    }

    [Fact]
    public void Attribute_columns_lower_their_second_and_fourth_lines()
    {
        // Each call appends one line to the text so far. Odd indexes open the voffset tag before
        // the line break and close it after the line; even ones past 0 add only the break.
        var column = Enumerable.Range(0, 4).Aggregate("", (text, i) => ShipFormationAttrV.SetAttrStr(text, i, $"a{i}"));
        Assert.Equal("a0<voffset=25>\r\na1</voffset>\r\na2<voffset=25>\r\na3</voffset>", column);
        Assert.Equal("x\r\ny", ShipFormationAttrV.SetAttrStr("x", 4, "y"));
    }

    private static ShipFormationQuickTeamPanelItemData Row(ulong id, int seat) =>
        new(new ShipVo(new Down.Ship { ShipId = id }, ShipData.GetShipMakeById(WarShip)), seat);
}
