using module.story;

namespace Lanfan.Game.Tests;

/// <summary>Where a story head stands among the ships and plates around its place.</summary>
public sealed class HeadSpotTests
{
    private const float Gap = 4;
    private const float Reach = 200;

    private static readonly Rect Screen = new(0, 0, 1000, 1000);

    /// <summary>A head 60 wide and 90 high standing on its place at (500, 500).</summary>
    private static readonly Rect Head = new(470, 500, 60, 90);

    /// <summary>The head on its place, the other fleets' ships, what else is in the way, and how far the head moves.</summary>
    public static TheoryData<string, Rect, Rect[], Rect[], Vector2> Cases => new()
    {
        { "nothing in the way, it stays", Head, [new(700, 500, 60, 60)], [new(100, 100, 60, 60)], Vector2.Zero },
        { "touching edges are not in the way", Head, [new(530, 500, 60, 60)], [], Vector2.Zero },
        { "over a low ship", Head, [], [new(460, 480, 100, 60)], new(0, 44) },
        { "beside a tall ship and plate, to the nearer side", Head, [], [new(460, 480, 100, 200)], new(-74, 0) },
        { "under a ship when that is nearer", Head, [], [new(400, 560, 200, 60)], new(0, -34) },
        {
            "clear of the own ship and plate, and of the fleet beside them",
            Head, [new(380, 480, 70, 200)], [new(460, 480, 100, 200)], new(94, 0)
        },
        {
            "beside the own ship, a fleet on each side: over the own plate",
            Head, [new(380, 480, 70, 60), new(570, 480, 70, 60)], [new(460, 480, 100, 60), new(400, 560, 200, 40)], new(0, 104)
        },
        {
            "the screen's edge is a wall",
            Head with { X = 10 }, [], [new(0, 480, 100, 200)], new(94, 0)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_head_moves_to_the_nearest_spot_clear_of_ships_and_plates(
        string why, Rect head, Rect[] ships, Rect[] rest, Vector2 offset)
    {
        var moved = HeadSpot.Offset(head, ships, rest, Gap, Reach, Screen);
        Assert.True(offset == moved, $"{why}: {moved}");
    }

    [Fact]
    public void Where_no_spot_is_clear_the_head_spares_the_other_fleets_ships_then_covers_least_of_the_rest()
    {
        // Ships to either side, and the own fleet over the whole lane between them: the nearest clear spot lies beyond
        // reach.
        Rect[] ships = [new(200, 0, 190, 1000), new(620, 0, 180, 1000)];
        Rect[] own = [new(400, 0, 200, 1000)];
        Assert.Equal(new Vector2(86, 0), HeadSpot.Offset(Head, ships, own, Gap, Reach, Screen));
    }
}
