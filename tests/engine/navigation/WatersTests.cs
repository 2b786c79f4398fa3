/*
 * Checks path finding over water that is bounded by closed outlines, where the direction of an
 * outline tells water from land. The first three tests use one fixed atoll with known distances.
 * The last draws random islands and checks rules that must hold on any map: the path joins its
 * ends, stays on water, is no longer than a detour and is as long in reverse.
 */
using CsCheck;

namespace Lanfan.Engine.Tests;

public sealed class WatersTests
{
    /// <summary>A square sea with a square island, and a lagoon inside that island.</summary>
    private static readonly Waters Atoll = new([Square(500), Reversed(Square(100)), Square(20)]);

    [Fact]
    public void A_path_is_straight_in_open_water_and_otherwise_takes_the_shorter_side()
    {
        Assert.Equal([At(-300, 200), At(300, 200)], Atoll.FindPath(At(-300, 200), At(300, 200)).Corners);

        var around = Atoll.FindPath(At(-300, 30), At(300, 30));
        Assert.Equal(PathStatus.Complete, around.Status);
        // Both ends lie at z = 30, so the way round the side at z = 100 is shorter than the one at
        // z = -100.
        Assert.Equal([At(-300, 30), At(-100, 100), At(100, 100), At(300, 30)], around.Corners.Select(Vector3.Round));
    }

    [Fact]
    public void A_goal_in_other_waters_gives_a_partial_path_and_one_ashore_none()
    {
        var partial = Atoll.FindPath(At(-300, 0), At(15, 0));
        // The goal lies in the lagoon, which the sea does not reach. The nearest point of the sea
        // is on the coast at x = 100, 85 away.
        Assert.Equal((PathStatus.Partial, At(100, 0)), (partial.Status, Vector3.Round(partial.Corners[^1])));

        Assert.Equal(PathStatus.Invalid, Atoll.FindPath(At(-300, 0), At(60, 0)).Status);
        Assert.Equal(PathStatus.Invalid, Atoll.FindPath(At(600, 0), At(300, 0)).Status);

        // A position that was rounded onto the beach can still set sail.
        Assert.Equal(PathStatus.Complete, Atoll.FindPath(At(99, 0), At(-300, 0)).Status);

        // So can one that lies on a coast line itself, and a way may end there.
        Assert.Equal(PathStatus.Complete, Atoll.FindPath(At(0, 100), At(0, -500)).Status);
        Assert.Equal(PathStatus.Complete, Atoll.FindPath(At(-300, 0), At(30, 100)).Status);
    }

    [Fact]
    public void The_nearest_water_is_found_within_the_distance_only()
    {
        // The height of 30 is dropped and does not count towards the distance, or nothing would be
        // found within 1.
        Assert.Equal(At(200, 7), Atoll.Nearest(new Vector3(200, 30, 7), within: 1));
        // The coast at x = 100 is 20 away, so 25 reaches it and 15 does not.
        Assert.Equal(At(100, 7), Vector3.Round(Atoll.Nearest(At(80, 7), within: 25)!.Value));
        Assert.Null(Atoll.Nearest(At(80, 7), within: 15));
    }

    [Fact]
    public void Among_any_islands_a_path_stays_afloat_and_no_detour_is_shorter()
    {
        // Islands stand 200 apart and reach 95 at most, which leaves at least 10 between
        // neighbours and 25 to the outer shore at 320. All the water is therefore connected, and
        // each path must be complete.
        var islands = Gen.Float[15, 95].Array[5, 12].Array[9];
        var point = Gen.Select(Gen.Int[-330, 330], Gen.Int[-330, 330], (x, z) => At(x, z));
        Gen.Select(islands, point.Array[3]).Sample((radii, points) =>
        {
            var waters = new Waters([Square(320), .. radii.Select(Star)]);
            var ends = Array.ConvertAll(points, spot => waters.Nearest(spot, within: 200)!.Value);
            var path = waters.FindPath(ends[0], ends[1]);

            Assert.Equal((PathStatus.Complete, ends[0], ends[1]), (path.Status, path.Corners[0], path.Corners[^1]));
            foreach (var (from, to) in path.Corners.Zip(path.Corners.Skip(1)))
            {
                // A leg may graze a coast, but never runs inland.
                var samples = Enumerable.Range(0, 50).Select(step => Vector3.Lerp(from, to, step / 50f));
                Assert.All(samples, sample => Assert.NotNull(waters.Nearest(sample, within: 1)));
            }

            // Going by way of a third point can never be shorter than the shortest path; the 3
            // allows for inexact corners.
            var detour = waters.FindPath(ends[0], ends[2]).Length + waters.FindPath(ends[2], ends[1]).Length;
            Assert.True(path.Length <= detour + 3);
            Assert.Equal(path.Length, waters.FindPath(ends[1], ends[0]).Length, tolerance: 3);
        });
    }

    private static Vector3 At(float x, float z) => new(x, 0, z);

    private static Outline Square(float half) => new([new(-half, -half), new(half, -half), new(half, half), new(-half, half)]);

    private static Outline Reversed(Outline line) => new(line.Points.Reverse());

    /// <summary>A jagged island in one cell of a grid of three by three.</summary>
    private static Outline Star(float[] radii, int cell) => new(radii.Select((radius, i) =>
    {
        // Sine for x and cosine for z make the points run clockwise, against Square, as land must.
        var (sin, cos) = MathF.SinCos(MathF.Tau * i / radii.Length);
        return new Vector2(cell % 3 - 1, cell / 3 - 1) * 200 + new Vector2(sin, cos) * radius;
    }));
}
