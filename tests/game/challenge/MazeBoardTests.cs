using cfg;
using module.challenge;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>
/// One maze layer's board worked by hand. Cell i stands at column i mod 6, row i div 6, odd rows half a cell to the
/// right; its server name is i + 1, but cell 6 has none. The fleet starts on cell 0.
/// </summary>
public sealed class MazeBoardTests : TablesTest
{
    private const int Layer = 1;
    private const int NearChest = 1;
    private const int Nameless = 6;
    private const int DullChest = 2;
    private const int Wish = 3;
    private const int Monster = 14;
    private const int Boss = 30;
    private const int Door = 50;
    private const int Unseen = 40;
    private const int Hidden = 53;
    private const int Rock = 58;
    private const int Cornered = 59;

    private static readonly Dictionary<int, (MazeGridType Type, int Grade)> Kinds = new()
    {
        [0] = (MazeGridType.BornPos, 0),
        [NearChest] = (MazeGridType.GiftBox, 8),
        [DullChest] = (MazeGridType.GiftBox, 7),
        [Wish] = (MazeGridType.Wish, 1),
        [Monster] = (MazeGridType.Monster, 1),
        [Boss] = (MazeGridType.BOSS, 0),
        [Rock] = (MazeGridType.Obstacle, 0),
        [Cornered] = (MazeGridType.Monster, 2),
    };

    private static readonly IReadOnlyList<MazeGridBean> Cells = [.. Enumerable.Range(0, 60).Select(Cell)];

    private static MazeGridBean Cell(int i)
    {
        var (type, grade) = Kinds.GetValueOrDefault(i, (MazeGridType.Null, 0));
        return Row<MazeGridBean>(new
        {
            Position = i == Nameless ? 0 : i + 1,
            Type = (int)type,
            Param = (IReadOnlyList<int>)[grade],
            Islast = i == Door ? 1 : 0,
        });
    }

    private static int[] SeenExcept(params int[] cells) =>
        [.. Enumerable.Range(0, 60).Except(cells).Select(i => Cells[i].Position)];

    private static ChallengeMazeBoard Laid(
        int status = 2, bool isLastLayer = false, int fleetAt = 0, int[]? clean = null, int[]? seen = null)
    {
        var info = new Down.MazeInfo { LayerId = Layer, Status = status, CurGridPos = Cells[fleetAt].Position };
        info.SeenList.Add(seen ?? SeenExcept(Unseen, Hidden, Rock));
        info.CleanList.Add((clean ?? []).Select(i => Cells[i].Position));
        var board = new ChallengeMazeBoard();
        board.Lay(Cells, Layer, isLastLayer, info);
        return board;
    }

    [Fact]
    public void A_layout_finds_the_fleet_the_boss_and_the_door_and_blocks_what_may_not_be_entered()
    {
        var board = Laid();
        Assert.Equal((0, Boss, Door), (board.CurPlayerItemIdx, board.BossIdx, board.DoorIdx));
        int[] blocked = [NearChest, DullChest, Wish, Monster, Boss, Door, Unseen, Hidden, Rock, Cornered];
        Assert.Equal(blocked.Order(), board.LimitMoveItemId.Order());
        Assert.Equal([1, 2, 2, 1], board.Counts);
        Assert.False(board.IsFinishAll);

        // On the last layer no door opens; a beaten boss has no marker; the fleet stands where the server says.
        var last = Laid(isLastLayer: true, clean: [Boss], fleetAt: 8);
        Assert.Equal((8, -1, -1), (last.CurPlayerItemIdx, last.BossIdx, last.DoorIdx));
        Assert.DoesNotContain(Door, last.LimitMoveItemId);
        Assert.Equal([0, 2, 2, 1], last.Counts);

        // A layer not yet completed has no door either.
        Assert.Equal(-1, Laid(status: 1).DoorIdx);
    }

    [Theory]
    [InlineData(Unseen, ChallengeMazeBoard.ClickStep.Ignore, -1)]
    [InlineData(0, ChallengeMazeBoard.ClickStep.MoveOnto, 0)]
    [InlineData(8, ChallengeMazeBoard.ClickStep.MoveOnto, 8)]
    [InlineData(NearChest, ChallengeMazeBoard.ClickStep.RunNow, 0)]
    [InlineData(Rock, ChallengeMazeBoard.ClickStep.Ignore, -1)]
    [InlineData(Cornered, ChallengeMazeBoard.ClickStep.Unreachable, -1)]
    // Cells 13 and 7 both lie two steps off (the chest beside the fleet bars the short way): 13 comes first among the
    // monster's neighbours.
    [InlineData(Monster, ChallengeMazeBoard.ClickStep.MoveThenRun, 13)]
    // The door is tapped like an unfinished cell: the fleet walks beside it first, to 44 before 43, both seven steps off.
    [InlineData(Door, ChallengeMazeBoard.ClickStep.MoveThenRun, 44)]
    public void A_tap_runs_the_event_beside_the_fleet_or_walks_to_the_nearest_stand_first(
        int cell, ChallengeMazeBoard.ClickStep step, int stand) =>
        Assert.Equal((step, stand), Laid().PlanClick(cell));

    [Fact]
    public void Routes_start_at_the_fleet_and_name_only_cells_the_server_knows()
    {
        var board = Laid();
        Assert.Equal([0], board.PathTo(0));
        Assert.Equal([1], board.GridListOf(board.PathTo(0)));
        Assert.Equal([0, Nameless], board.PathTo(Nameless));
        Assert.Equal([1], board.GridListOf([0, Nameless]));
        Assert.Empty(board.PathTo(Cornered));
    }

    [Fact]
    public void Revealed_cells_are_those_new_to_the_server_and_open_the_way_when_finished()
    {
        var board = Laid();
        var before = SeenExcept(Unseen, Hidden, Rock);
        Assert.Empty(board.Reveal(before, before));

        Assert.Equal([Unseen, Rock], board.Reveal(before, SeenExcept(Hidden)));
        Assert.True(board.Records[Unseen].isExplore && board.Records[Rock].isExplore);
        Assert.DoesNotContain(Unseen, board.LimitMoveItemId);
        Assert.Contains(Rock, board.LimitMoveItemId);
        Assert.Equal(ChallengeMazeBoard.ClickStep.Unreachable, board.PlanClick(Cornered).Step);

        // The path finder sees the change at once: the cornered monster can be reached through the cell revealed.
        Assert.Equal([Hidden], board.Reveal(SeenExcept(Hidden), SeenExcept()));
        Assert.Equal((ChallengeMazeBoard.ClickStep.MoveThenRun, Hidden), board.PlanClick(Cornered));
    }

    [Fact]
    public void A_finished_event_opens_its_cell_and_the_counts_follow_until_nothing_is_left()
    {
        var board = Laid();
        Assert.Empty(board.EventDone(999));
        Assert.Equal([1, 2, 2, 1], board.Counts);

        Assert.Equal([NearChest], board.EventDone(Cells[NearChest].Position));
        Assert.True(board.Records[NearChest].isDone);
        Assert.DoesNotContain(NearChest, board.LimitMoveItemId);
        Assert.Equal([1, 2, 1, 1], board.Counts);

        foreach (var cell in new[] { DullChest, Wish, Monster, Boss, Cornered })
            board.EventDone(Cells[cell].Position);

        Assert.Equal([0, 0, 0, 0], board.Counts);
        Assert.True(board.IsFinishAll);
    }

    [Theory]
    [InlineData(NearChest, MazeGridType.GiftBox)]
    [InlineData(DullChest, null)]
    [InlineData(Wish, MazeGridType.Wish)]
    [InlineData(Monster, null)]
    public void Explored_wishes_and_chests_of_grade_eight_or_more_carry_a_steady_effect(int cell, MazeGridType? effect)
    {
        var board = Laid();
        Assert.Equal(effect, ChallengeMazeBoard.SteadyEffectOf(board.Records[cell]));

        // Under fog or once done, nothing.
        Assert.Null(ChallengeMazeBoard.SteadyEffectOf(Laid(seen: SeenExcept(cell)).Records[cell]));
        Assert.Null(ChallengeMazeBoard.SteadyEffectOf(Laid(clean: [cell]).Records[cell]));
    }
}
