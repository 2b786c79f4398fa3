using module.main;

namespace Lanfan.Game.Tests;

/// <summary>How plates of fleets close together stack clear of one another.</summary>
public sealed class PlateStackTests
{
    private const float Gap = 4;
    private const float MaxLift = 250;

    /// <summary>The plates, how high each one's ship stands, and how far each must move up.</summary>
    public static TheoryData<string, Rect[], float[], float[]> Cases => new()
    {
        { "apart, none moves", [new(0, 0, 100, 40), new(200, 0, 100, 40)], [-50, -50], [0, 0] },
        { "on one spot, the later rise one above the other", [new(0, 0, 100, 40), new(0, 0, 100, 40), new(10, 5, 100, 40)], [-50, -50, -45], [0, 44, 83] },
        { "touching edges do not overlap", [new(0, 0, 100, 40), new(0, 40, 100, 40)], [-50, -10], [0, 0] },
        { "one that would go too high stays on its spot", [.. Enumerable.Repeat(new Rect(0, 0, 100, 100), 4)], [-50, -50, -50, -50], [0, 104, 208, 0] },
        { "rising over one plate onto another goes over both", [new(0, 0, 100, 40), new(0, 44, 100, 40), new(0, 10, 100, 40)], [-50, -6, 0], [0, 0, 78] },
        { "a nearer ship's plate sinks just under the one before", [new(0, 100, 100, 40), new(20, 80, 100, 40)], [50, 20], [0, -24] },
        { "but never under its own ship", [new(0, 100, 100, 40), new(20, 80, 100, 40)], [90, 70], [0, 0] },
        { "the nearer sink under, the farther rise over", [new(0, 100, 100, 40), new(0, 80, 100, 40), new(0, 120, 100, 40)], [50, 20, 80], [0, -24, 24] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plates_move_just_clear_of_those_placed_before_in_the_order_of_their_ships(
        string why, Rect[] plates, float[] ships, float[] lifts) =>
        Assert.True(lifts.SequenceEqual(PlateStack.Lifts(plates, ships, Gap, MaxLift)), why);
}
