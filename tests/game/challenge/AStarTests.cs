/*
 * Checks the maze's path finder on a small board where the value in each cell equals its own flat
 * index. Coordinates go in as (x, y) pairs, while the blocked set and the returned paths use y * 6
 * + x, so the tests turn a path back into cells with % 6 and / 6. The last test leaves the board
 * out and calls the node comparer and the cost estimate directly.
 */
using module.challenge;

namespace Lanfan.Game.Tests;

/// <summary>Routes across the maze's 6 × 10 board of hexagons, whose odd rows stand half a cell to the right.</summary>
public sealed class AStarTests
{
    /// <summary>
    /// The first dimension is the column: cell 13 is stored at grid[1, 2].
    /// </summary>
    private static int[,] Board()
    {
        var grid = new int[6, 10];
        for (var i = 0; i < 60; i++)
            grid[i % 6, i / 6] = i;

        return grid;
    }

    private static int Index(int x, int y) => y * 6 + x;

    /// <summary>
    /// The flat array holds x, y pairs, and their order is part of the check. From odd row 3 the
    /// diagonal steps reach columns 2 and 3, from even row 4 columns 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(2, 3, new[] { 2, 4, 2, 2, 1, 3, 3, 2, 3, 4, 3, 3 })]
    [InlineData(2, 4, new[] { 2, 5, 2, 3, 1, 4, 1, 3, 1, 5, 3, 4 })]
    [InlineData(0, 0, new[] { 0, 1, 1, 0 })]
    [InlineData(5, 9, new[] { 5, 8, 4, 9 })]
    public void Neighbours_follow_the_row_parity_in_a_fixed_order_and_stay_on_the_board(int x, int y, int[] flat)
    {
        var expected = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1]));
        Assert.Equal(expected, new AStar(Board(), []).GetNeighbors((x, y)));
    }

    /// <summary>
    /// From (0, 0) to (5, 9), nine diagonal steps down shift the route only four columns, to (4,
    /// 9), so one sideways step makes ten.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, 5)]
    [InlineData(0, 0, 0, 9, 9)]
    [InlineData(0, 0, 5, 9, 10)]
    [InlineData(3, 3, 3, 3, 0)]
    public void An_open_board_gives_the_hex_distance_as_the_number_of_steps(int sx, int sy, int gx, int gy, int steps)
    {
        var path = new AStar(Board(), []).FindPath((sx, sy), (gx, gy));
        Assert.Equal(steps + 1, path.Count);
        Assert.Equal((Index(sx, sy), Index(gx, gy)), (path[0], path[^1]));
        // The right count and ends could still hide a jump, so each step must lead to a neighbour.
        foreach (var (from, to) in path.Zip(path.Skip(1)))
            Assert.Contains((to % 6, to / 6), new AStar(Board(), []).GetNeighbors((from % 6, from / 6)));
    }

    [Fact]
    public void Blocked_cells_are_walked_round_never_entered_and_a_blocked_start_still_counts()
    {
        // A wall across row 4 with one gap at its right end.
        var blocked = Enumerable.Range(0, 5).Select(x => Index(x, 4)).Append(Index(0, 0)).ToHashSet();
        var star = new AStar(Board(), blocked);
        var path = star.FindPath((0, 0), (0, 8));
        Assert.Equal(Index(0, 0), path[0]);
        Assert.Contains(Index(5, 4), path);
        // The start is skipped because it is in the blocked set itself.
        Assert.DoesNotContain(path.Skip(1), blocked.Contains);
        Assert.Equal([Index(0, 0)], star.FindPath((0, 0), (0, 0)));

        // The set is shared: closing the gap afterwards cuts the board in two.
        blocked.Add(Index(5, 4));
        Assert.Empty(star.FindPath((0, 0), (0, 8)));
        // A goal inside the wall and one past the last column, x = 5, both give an empty path.
        Assert.Empty(star.FindPath((0, 8), (1, 4)));
        Assert.Empty(star.FindPath((0, 8), (6, 8)));
    }

    [Fact]
    public void Equal_costs_take_the_smaller_key_first_and_keep_nodes_that_share_a_key()
    {
        var comparer = new AStar.NodeComparer();
        var a = new AStar.Node((0, 0), 10, 2, null);
        var b = new AStar.Node((1, 0), 10, 2, null);
        Assert.True(comparer.Compare(a, b) < 0);

        // (4, 0) and (0, 1) share the key 4: both stay in an ordered set.
        Assert.Equal(AStar.NodeComparer.KeyOf((4, 0)), AStar.NodeComparer.KeyOf((0, 1)));
        // SortedSet drops an item that compares as 0 with one it holds, so nodes with equal costs
        // and keys must still compare as different.
        var open = new SortedSet<AStar.Node>(comparer) { new((4, 0), 10, 1, null), new((0, 1), 10, 1, null) };
        Assert.Equal(2, open.Count);
        // The estimate may lie below the real number of steps: (1, 1) is not a neighbour of (0,
        // 0), yet costs 1.
        Assert.Equal(1, AStar.CalculateCost((0, 0), (1, 1)));
        Assert.Equal(5, AStar.CalculateCost((0, 0), (1, 9)));
    }
}
