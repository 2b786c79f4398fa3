/*
 * Checks TurnOrder, which holds the entries of the turn bar and moves its window of at most eleven
 * down by one with each Pass. Cells are rendered as short texts, so that a whole bar can be
 * compared as one string.
 */
using managers;
using module.battle;

namespace Lanfan.Game.Tests;

/// <summary>The turn bar's order: five rounds of a turn each side and a last turn, of the player's side 7.</summary>
public sealed class TurnOrderTests
{
    private const int Player = 7;

    private static readonly ActionUIData Own = new(Player, 1);
    private static readonly ActionUIData Other = new(0, 2);
    /// <summary>
    /// Ship 0 is what makes an entry a round marker; the side cannot tell, since the other side's
    /// id is 0 as well.
    /// </summary>
    private static readonly ActionUIData Round = new(0, 0);

    /// <summary>The entries after the first round's marker, as the bar receives them: fifteen.</summary>
    private static readonly ActionUIData[] Fight =
        [Own, Other, Round, Own, Other, Round, Own, Other, Round, Own, Other, Round, Own, Other, Own];

    /// <summary>
    /// Places count from the top of what is still shown, not from the start of the fight.
    /// </summary>
    private static string Shows(TurnOrder order) =>
        string.Join(" ", Enumerable.Range(0, order.Shown).Select(place => Look(order.Cell(place))));

    private static string Look(TurnCell? cell) => cell switch
    {
        null => "-",
        { IsRound: true } round => $"R{round.Round}",
        { IsPlayer: true } turn => $"P{turn.ShipId}",
        { } turn => $"E{turn.ShipId}",
    };

    /// <summary>
    /// At first, entries 0 to 10 are shown and entry 11, the marker of round 5, is entering, so the
    /// last round is still 4. After one pass that marker is shown and the last round is 5. From the
    /// fourth pass on nothing is left to enter, and the last round stays 5 even when no marker is
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(0, "P1 E2 R2 P1 E2 R3 P1 E2 R4 P1 E2", "R5", 4)]
    [InlineData(1, "E2 R2 P1 E2 R3 P1 E2 R4 P1 E2 R5", "P1", 5)]
    [InlineData(4, "E2 R3 P1 E2 R4 P1 E2 R5 P1 E2 P1", "-", 5)]
    [InlineData(13, "E2 P1", "-", 5)]
    [InlineData(14, "P1", "-", 5)]
    [InlineData(15, "", "-", 5)]
    public void The_bar_shows_eleven_entries_from_the_top_and_the_next_comes_up_at_the_bottom(
        int passed, string shown, string entering, int lastRound)
    {
        var order = new TurnOrder(Fight, Player);
        for (var i = 0; i < passed; i++)
            order.Pass();

        Assert.Equal(shown, Shows(order));
        Assert.Equal(entering, Look(order.Entering));
        Assert.Equal((passed, lastRound), (order.Passed, order.LastRound));
    }

    [Fact]
    public void A_fight_without_turns_shows_nothing_and_counts_round_1()
    {
        var order = new TurnOrder([], Player);
        // Round 1 has no marker among the entries, so it is the starting count and the first
        // marker reads R2.
        Assert.Equal((0, 1), (order.Shown, order.LastRound));
        Assert.Null(order.Entering);
    }

    [Fact]
    public void A_side_whose_id_is_0_still_takes_turns_and_the_order_keeps_what_it_was_given()
    {
        List<ActionUIData> entries = [new(0, 3), Round, new(0, 3)];
        var order = new TurnOrder(entries, playerId: 0);
        // Emptying the caller's list must not change the bar, so the order needs a copy of its
        // own.
        entries.Clear();
        Assert.Equal("P3 R2 P3", Shows(order));
    }
}
