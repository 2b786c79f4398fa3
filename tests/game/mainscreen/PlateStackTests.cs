using module.main;

namespace Lanfan.Game.Tests;

/// <summary>How plates of fleets close together stack clear of one another.</summary>
public sealed class PlateStackTests
{
    private const float Gap = 4;
    private const float MaxLift = 250;

    public static TheoryData<string, Rect[], float[]> Cases => new()
    {
        { "apart, none moves", [new(0, 0, 100, 40), new(200, 0, 100, 40)], [0, 0] },
        { "on one spot, the later rise one above the other", [new(0, 0, 100, 40), new(0, 0, 100, 40), new(10, 5, 100, 40)], [0, 44, 83] },
        { "touching edges do not overlap", [new(0, 0, 100, 40), new(0, 40, 100, 40)], [0, 0] },
        { "one that would go too high stays on its spot", [.. Enumerable.Repeat(new Rect(0, 0, 100, 100), 4)], [0, 104, 208, 0] },
        { "rising over one plate onto another goes over both", [new(0, 0, 100, 40), new(0, 44, 100, 40), new(0, 10, 100, 40)], [0, 0, 78] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plates_rise_just_clear_of_those_placed_before(string why, Rect[] plates, float[] lifts) =>
        Assert.True(lifts.SequenceEqual(PlateStack.Lifts(plates, Gap, MaxLift)), why);
}
