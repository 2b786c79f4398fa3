/*
 * Places ships in chosen seats of a five-seat fleet and checks the gap that ShipProxy gives each.
 */
using cfg;
using managers;

namespace Lanfan.Game.Tests;

/// <summary>How far each ship of a fleet on the map sails behind the one ahead.</summary>
public sealed class MapModelTests : TablesTest
{
    private static readonly float[] Offsets = [10, 20, 30, 40, 50];

    /// <summary>
    /// A gap adds the offsets of the ship ahead and of the ship itself: seats 1 and 3 give 20 + 40
    /// = 60. The first ship has only its own offset, or 0 in seat 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, new[] { 0f, 30, 60 })]
    [InlineData(new[] { 1, 2 }, new[] { 20f, 50 })]
    [InlineData(new[] { 0, 2 }, new[] { 0f, 40 })]
    [InlineData(new[] { 4 }, new[] { 50f })]
    [InlineData(new int[0], new float[0])]
    public void A_ship_sails_the_offsets_of_the_one_ahead_and_its_own_behind_it_across_empty_seats(int[] seats, float[] gaps)
    {
        var rows = new ShipModel?[5];
        foreach (var seat in seats)
            rows[seat] = Row<ShipModel>(new { Id = seat + 1 });

        var ships = ShipProxy.GetShipModelOffsetList(rows, Offsets);

        Assert.Equal(seats.Select(seat => seat + 1), ships.Select(ship => ship.Model.Id));
        Assert.Equal(gaps, ships.Select(ship => ship.Gap));
    }
}
