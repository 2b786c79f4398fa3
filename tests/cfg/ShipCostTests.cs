/*
 * Checks what building a ship consumes: which owned ships are taken, whose seat the new ship
 * inherits, and which cargo survives. Choose picks from all candidates, whereas SeatToTake,
 * CargoKept and CargoLost are given the ships already taken. A candidate is written as id,
 * blueprint id, seat (0 for none), whether it leads, number of captains, and optionally goods and
 * their count. Each fleet is looked up by a descriptive text, which must match in the test data
 * and the switch.
 */
namespace cfg.Tests;

public sealed class ShipCostTests
{
    /// <summary>
    /// The blueprint id that a candidate must have to be taken as material.
    /// </summary>
    private const int Below = 1011;
    private const int WarShip = 1;
    private const int TradeShip = 2;
    private const int Wine = 101;
    private const int Silk = 201;

    private static readonly ShipMake TakesOne = Blueprint(shipcost: 1);

    /// <summary>Two ships of the grade below; the one taken is named by its id.</summary>
    [Theory]
    [InlineData("flagship with a captain, spare", 2ul)]
    [InlineData("flagship without captains, seated spare", 2ul)]
    [InlineData("seated with a captain, unseated without", 2ul)]
    [InlineData("leader without captains, seated with one", 1ul)]
    [InlineData("both unseated, fewer captains second", 2ul)]
    [InlineData("unseated with cargo, leader without", 2ul)]
    [InlineData("both seated with a captain, cargo on the first", 2ul)]
    [InlineData("cargo on a ship without captains, captain on the other", 1ul)]
    public void A_build_takes_the_ship_that_a_player_gives_up_first(string owned, ulong taken)
    {
        // The cases fix the weight of each trait. Having a captain protects a ship more than cargo
        // does, and cargo more than leading the fleet: a laden leader without captains goes before
        // an empty, unseated ship with one captain, but an empty leader goes before an unseated
        // ship with 40 wine.
        ShipCost.Candidate[] ships = owned switch
        {
            "flagship with a captain, spare" => [new(1, Below, 1, true, 1), new(2, Below, 0, false, 0)],
            "flagship without captains, seated spare" => [new(1, Below, 1, true, 0), new(2, Below, 2, false, 0)],
            "seated with a captain, unseated without" => [new(1, Below, 2, false, 1), new(2, Below, 0, false, 0)],
            "leader without captains, seated with one" => [new(1, Below, 1, true, 0), new(2, Below, 2, false, 1)],
            "both unseated, fewer captains second" => [new(1, Below, 0, false, 2), new(2, Below, 0, false, 1)],
            "unseated with cargo, leader without" => [new(1, Below, 0, false, 0, Wine, 40), new(2, Below, 1, true, 0)],
            "both seated with a captain, cargo on the first" =>
                [new(1, Below, 2, false, 1, Wine, 40), new(2, Below, 3, false, 1)],
            "cargo on a ship without captains, captain on the other" =>
                [new(1, Below, 1, true, 0, Wine, 40), new(2, Below, 0, false, 1)],
            _ => throw new ArgumentOutOfRangeException(nameof(owned), owned, "no such fleet"),
        };

        // The blueprint asks for one ship, so the result is the first choice alone.
        Assert.Equal([taken], ShipCost.Choose(TakesOne, ships).Select(ship => ship.Id));
    }

    [Fact]
    public void Only_ships_of_the_cost_blueprint_count_and_a_shortage_gives_fewer()
    {
        ShipCost.Candidate[] ships = [new(1, 2011, 0, false, 0), new(2, Below, 1, true, 1)];

        // Two are asked for, but ship 1 is of blueprint 2011. Ship 2 is taken even though it leads
        // and has a captain; the caller gets one ship and no exception, so it has to compare the
        // count itself.
        Assert.Equal([2ul], ShipCost.Choose(Blueprint(shipcost: 2), ships).Select(ship => ship.Id));
        Assert.Empty(ShipCost.Choose(Blueprint(shipcost: 0), ships));
        // With no cost blueprint listed, nothing matches, whatever the number asked for.
        Assert.Empty(ShipCost.Choose(Rows.Of<ShipMake>(("Costship", Array.Empty<int>()), ("Shipcost", 1)), ships));
    }

    /// <summary>The ships taken, in the order taken; the new ship takes the seat of the one named, or none.</summary>
    [Theory]
    [InlineData("a seated spare, then the leader", 2ul)]
    [InlineData("an unseated spare, then a ship of seat 3", 4ul)]
    [InlineData("two unseated", 0ul)]
    public void The_new_ship_takes_the_first_seat_that_the_ships_taken_held(string taken, ulong seatOf)
    {
        // The order in the array is the order taken, and it does not decide the seat: of seats 2
        // and 1, the lower one wins although its ship comes second. Seat 0 is no seat, so ship 4
        // in seat 3 wins over the unseated ship 3.
        ShipCost.Candidate[] ships = taken switch
        {
            "a seated spare, then the leader" => [new(1, Below, 2, false, 0), new(2, Below, 1, true, 1)],
            "an unseated spare, then a ship of seat 3" => [new(3, Below, 0, false, 0), new(4, Below, 3, false, 1)],
            "two unseated" => [new(5, Below, 0, false, 0), new(6, Below, 0, false, 1)],
            _ => throw new ArgumentOutOfRangeException(nameof(taken), taken, "no such pair"),
        };

        // SeatToTake gives null when no ship taken had a seat; 0 can stand for that because the
        // ids here start at 1.
        Assert.Equal(seatOf, ShipCost.SeatToTake(ships)?.Id ?? 0);
    }

    /// <summary>
    /// The new ship keeps the goods of the first laden seat with the same goods of the others; any other kind is lost,
    /// and a war ship keeps none.
    /// </summary>
    [Theory]
    [InlineData("none laden", TradeShip, 0, "")]
    [InlineData("unseated laden, seat 2 laden with other goods", TradeShip, Wine, "3")]
    [InlineData("seat 1 and seat 3 with the same goods", TradeShip, Wine, "")]
    [InlineData("a count without goods, goods without a count", TradeShip, 0, "")]
    [InlineData("into a war ship", WarShip, 0, "1")]
    public void The_new_ship_keeps_one_kind_of_goods_and_the_rest_is_lost(string taken, int type, int kept, string lost)
    {
        // Seats, not array order, decide which goods stay: wine in seat 2 beats silk on an
        // unseated ship listed earlier. A ship counts as laden only with both goods and a count
        // above zero, so neither half-filled candidate keeps or loses anything.
        ShipCost.Candidate[] ships = taken switch
        {
            "none laden" => [new(1, Below, 1, true, 0), new(2, Below, 0, false, 0)],
            "unseated laden, seat 2 laden with other goods" =>
                [new(3, Below, 0, false, 0, Silk, 5), new(4, Below, 2, false, 0, Wine, 40)],
            "seat 1 and seat 3 with the same goods" =>
                [new(5, Below, 3, false, 0, Wine, 5), new(6, Below, 1, true, 0, Wine, 1)],
            "a count without goods, goods without a count" =>
                [new(7, Below, 1, true, 0, 0, 5), new(8, Below, 2, false, 0, Wine, 0)],
            "into a war ship" => [new(1, Below, 1, true, 0, Wine, 40)],
            _ => throw new ArgumentOutOfRangeException(nameof(taken), taken, "no such pair"),
        };
        // Type has to be set here because it decides whether cargo can be kept at all; Blueprint
        // below leaves it unset.
        var blueprint = Rows.Of<ShipMake>(("Type", type), ("Costship", new[] { Below }), ("Shipcost", ships.Length));

        Assert.Equal(kept, ShipCost.CargoKept(blueprint, ships));
        // CargoLost returns the ships whose goods are lost, so an empty text means that no cargo
        // is lost.
        Assert.Equal(lost, string.Join(",", ShipCost.CargoLost(blueprint, ships).Select(ship => ship.Id)));
    }

    /// <summary>
    /// Sets only the two cost fields; the others keep their default values.
    /// </summary>
    private static ShipMake Blueprint(int shipcost) =>
        Rows.Of<ShipMake>(("Costship", new[] { Below }), ("Shipcost", shipcost));
}
