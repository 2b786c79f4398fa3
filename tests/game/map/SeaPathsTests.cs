using managers;
using module.map;

namespace Lanfan.Game.Tests;

/// <summary>The geometry of the fleets' paths, the camera's bounds and the way from map to map.</summary>
public sealed class SeaPathsTests
{
    public static TheoryData<float[], float, float[]> Trims => new()
    {
        // The end comes back by the gap along the last leg.
        { [0, 100], 30, [0, 70] },

        // Across a corner: the corner is dropped and the cut lies on the leg before it.
        { [0, 100, 120], 50, [0, 70] },

        // Exactly on a corner, the end is moved onto it.
        { [0, 100, 120], 20, [0, 100, 100] },

        // A path shorter than the gap leaves the first point alone.
        { [0, 10, 20], 50, [0] },

        // Points that coincide at the end are passed over, not counted as a leg.
        { [0, 100, 100], 30, [0, 70, 100] },
    };

    public static TheoryData<float[], float, float[]> Cuts => new()
    {
        // Destination first: the fleet's end moves on by the distance covered.
        { [100, 0], 30, [100, 30] },
        { [100, 50, 0], 70, [100, 70] },
        { [100, 50, 0], 50, [100, 50] },
        { [100, 0], 150, [] },
        { [100], 0, [] },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void A_follower_trails_its_leader_by_its_gap(float[] xs, float gap, float[] expected)
    {
        List<Vector3> path = [.. xs.Select(x => new Vector3(x, 0, 0))];
        SeaPaths.TrimEnd(path, gap);
        Assert.Equal(expected, path.Select(point => MathF.Round(point.X, 3)));
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void The_route_line_loses_what_has_been_sailed(float[] xs, float covered, float[] expected)
    {
        List<Vector3> route = [.. xs.Select(x => new Vector3(x, 0, 0))];
        SeaPaths.CutSailed(route, covered);
        Assert.Equal(expected, route.Select(point => MathF.Round(point.X, 3)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(900, 800)] // kept inside the right bound
    [InlineData(-900, -800)]
    [InlineData(300, 300)]
    public void The_camera_keeps_its_view_inside_the_bounds(float x, float expected)
    {
        var bounds = new MapBounds(Left: -1000, Right: 1000, Top: 600, Bottom: -600);
        Assert.Equal(expected, bounds.CenterView(new Vector2(x, 0), new Vector2(200, 100)).X);

        // A view wider than the bounds stays in the middle.
        Assert.Equal(0, bounds.CenterView(new Vector2(x, 500), new Vector2(1200, 700)).X);
    }

    [Fact]
    public void The_way_from_map_to_map_crosses_the_fewest_maps_and_the_first_found_of_equals()
    {
        const int A = 1, B = 2, D = 4, E = 5, T = 9;
        Dictionary<int, int[]> exits = new() { [A] = [D, B], [B] = [A, T], [D] = [A, E], [E] = [D, T], [T] = [B, E] };
        Assert.Equal(B, MapRoutes.FindNextMap(A, T, map => exits[map]));

        exits[A] = [D, B, 7];
        exits[7] = [T];
        Assert.Equal(B, MapRoutes.FindNextMap(A, T, map => exits[map]));
        Assert.Equal(0, MapRoutes.FindNextMap(A, 42, map => exits.GetValueOrDefault(map, [])));
    }
}
