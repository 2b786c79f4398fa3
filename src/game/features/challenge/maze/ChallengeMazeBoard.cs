using cfg;

namespace module.challenge;

/// <summary>
/// The state of one maze layer's board, apart from its view: the cell records, which cells the fleet may enter, where
/// it stands, the routes between cells and the counts of what is left. The view draws what this decides.
/// </summary>
public sealed class ChallengeMazeBoard
{
    /// <summary>The grade from which a chest glows.</summary>
    private const int GlowingChest = 8;

    private readonly List<ChallengeMazeBoxItemData> _dataList = new(MazeHexes.CellCount);
    private readonly int[,] boxItemId = new int[MazeHexes.Columns, MazeHexes.Rows];
    private readonly HashSet<int> limitMoveItemId = [];
    private readonly int[] counts = new int[4];
    private AStar _aStar;
    private int curPlayerItemIdx;
    private bool isFinishAll;

    public ChallengeMazeBoard()
    {
        for (var i = 0; i < MazeHexes.CellCount; i++)
            boxItemId[i % MazeHexes.Columns, i / MazeHexes.Columns] = i;

        _aStar = new AStar(boxItemId, limitMoveItemId);
    }

    /// <summary>What a tap on a cell comes to.</summary>
    public enum ClickStep
    {
        /// <summary>The cell is under fog, or there is none: nothing happens.</summary>
        Ignore,

        /// <summary>A finished cell: the fleet walks onto it.</summary>
        MoveOnto,

        /// <summary>The fleet stands beside the cell: its event runs now.</summary>
        RunNow,

        /// <summary>The fleet walks to the stand first, and the event runs when it arrives.</summary>
        MoveThenRun,

        /// <summary>No cell beside it can be reached: nothing waits.</summary>
        Unreachable,
    }

    /// <summary>The cell records in board order.</summary>
    public IReadOnlyList<ChallengeMazeBoxItemData> Records => _dataList;

    /// <summary>The cells that the fleet may not enter.</summary>
    public IReadOnlyCollection<int> LimitMoveItemId => limitMoveItemId;

    /// <summary>The cell where the fleet stands.</summary>
    public int CurPlayerItemIdx
    {
        get => curPlayerItemIdx;
        set => curPlayerItemIdx = value;
    }

    /// <summary>No boss, fight, chest or wish is left.</summary>
    public bool IsFinishAll => isFinishAll;

    /// <summary>What is left of each kind: bosses, fights, chests and wishes.</summary>
    public IReadOnlyList<int> Counts => counts;

    /// <summary>The boss's cell while the boss stands, else −1.</summary>
    public int BossIdx { get; private set; } = -1;

    /// <summary>The open door's cell, else −1.</summary>
    public int DoorIdx { get; private set; } = -1;

    /// <summary>Whether the layer is the last of the table, on which no door opens.</summary>
    public static bool IsLastLayer(int layerId, IReadOnlyList<MazeLayers> layers) =>
        layers.Count > 0 && layers[^1].Id == layerId;

    /// <summary>
    /// Lays a layer out from the server's state: the records, where the fleet stands, the markers, the cells it may
    /// not enter, a fresh path finder and the counts.
    /// </summary>
    public void Lay(IReadOnlyList<MazeGridBean> cells, int layerId, bool isLastLayer, Down.MazeInfo info)
    {
        var clean = info.CleanList.ToHashSet();
        var seen = info.SeenList.ToHashSet();
        _dataList.Clear();
        var (playerIdx, bossIdx, doorIdx) = (0, -1, -1);
        for (var i = 0; i < cells.Count && i < MazeHexes.CellCount; i++)
        {
            var record = ChallengeMazeBoxItemData.Of(cells[i], layerId, isLastLayer, info, seen, clean);
            _dataList.Add(record);
            if (cells[i].Position == info.CurGridPos)
                playerIdx = i;

            if (cells[i].Type == (int)MazeGridType.BOSS && !record.isDone)
                bossIdx = i;

            if (record.isNextDoor)
                doorIdx = i;
        }

        curPlayerItemIdx = playerIdx;
        BossIdx = bossIdx;
        DoorIdx = doorIdx;
        limitMoveItemId.Clear();
        for (var i = 0; i < _dataList.Count; i++)
        {
            if (IsBlocked(_dataList[i]))
                limitMoveItemId.Add(i);
        }

        _aStar = new AStar(boxItemId, limitMoveItemId);
        Recount();
    }

    /// <summary>Not finished, not explored, or the open door: the fleet may not stand there.</summary>
    public static bool IsBlocked(ChallengeMazeBoxItemData record) => !record.isDone || !record.isExplore || record.isNextDoor;

    /// <summary>What is left of each kind: bosses, fights, chests and wishes.</summary>
    public static int[] CountsOf(IEnumerable<ChallengeMazeBoxItemData> records)
    {
        var counts = new int[4];
        foreach (var record in records.Where(record => !record.isDone))
        {
            var slot = (MazeGridType)record.plot.Type switch
            {
                MazeGridType.BOSS => 0,
                MazeGridType.Monster => 1,
                MazeGridType.GiftBox => 2,
                MazeGridType.Wish => 3,
                _ => -1,
            };
            if (slot >= 0)
                counts[slot]++;
        }

        return counts;
    }

    /// <summary>
    /// The steady effect that a cell carries: a wish, or a chest of high grade, while it is explored and unfinished.
    /// </summary>
    public static MazeGridType? SteadyEffectOf(ChallengeMazeBoxItemData record)
    {
        if (record.isDone || !record.isExplore)
            return null;

        var grade = record.plot.Param.Count > 0 ? record.plot.Param[0] : 0;
        return (MazeGridType)record.plot.Type switch
        {
            MazeGridType.GiftBox when grade >= GlowingChest => MazeGridType.GiftBox,
            MazeGridType.Wish => MazeGridType.Wish,
            _ => null,
        };
    }

    /// <summary>Counts again what is left.</summary>
    public void Recount()
    {
        CountsOf(_dataList).CopyTo(counts, 0);
        isFinishAll = counts.All(count => count == 0);
    }

    /// <summary>The cell's place on the grid, or none when the grid does not hold it.</summary>
    public (int x, int y)? GridPosOf(int idx)
    {
        for (var x = 0; x < MazeHexes.Columns; x++)
        {
            for (var y = 0; y < MazeHexes.Rows; y++)
            {
                if (boxItemId[x, y] == idx)
                    return (x, y);
            }
        }

        return null;
    }

    public static (int x, int y) PosOf(int idx) => (idx % MazeHexes.Columns, idx / MazeHexes.Columns);

    /// <summary>
    /// What a tap on a cell comes to, and where the fleet walks for it: the walkable neighbour of the cell with the
    /// shortest route from the fleet, the earlier in neighbour order on equal length.
    /// </summary>
    public (ClickStep Step, int Stand) PlanClick(int idx)
    {
        if (idx < 0 || idx >= _dataList.Count || !_dataList[idx].isExplore)
            return (ClickStep.Ignore, -1);

        var record = _dataList[idx];
        if (record.isDone && !record.isNextDoor)
            return (ClickStep.MoveOnto, idx);

        var around = _aStar.GetNeighbors(PosOf(idx));
        var from = GridPosOf(curPlayerItemIdx);
        if (from is { } fleet && around.Contains(fleet))
            return (ClickStep.RunNow, curPlayerItemIdx);

        (int idx, int length)? best = null;
        foreach (var place in around)
        {
            if (from is null)
                break;

            var path = _aStar.FindPath(from.Value, place);
            if (path.Count > 0 && (best is null || path.Count < best.Value.length))
                best = (boxItemId[place.x, place.y], path.Count);
        }

        return best is { } stand ? (ClickStep.MoveThenRun, stand.idx) : (ClickStep.Unreachable, -1);
    }

    /// <summary>The cells from the fleet's to the target, the fleet's first; empty when no route reaches it.</summary>
    public List<int> PathTo(int target) =>
        GridPosOf(curPlayerItemIdx) is { } from ? _aStar.FindPath(from, PosOf(target)) : [];

    /// <summary>The server's names of the cells of a path, leaving out cells that have none.</summary>
    public List<int> GridListOf(IEnumerable<int> path) =>
        path.Select(i => _dataList[i].plot.Position).Where(position => position != 0).ToList();

    /// <summary>
    /// Marks explored the cells that the server saw now and not before, and lets the fleet onto those that are
    /// finished. Gives back the cells revealed, in board order.
    /// </summary>
    public List<int> Reveal(IEnumerable<int> seenBefore, IEnumerable<int> seenNow)
    {
        var before = seenBefore.ToHashSet();
        var revealed = seenNow.Where(position => !before.Contains(position)).ToHashSet();
        var cells = new List<int>();
        for (var i = 0; i < _dataList.Count; i++)
        {
            if (!revealed.Contains(_dataList[i].plot.Position))
                continue;

            _dataList[i].isExplore = true;
            if (_dataList[i].isDone && !_dataList[i].isNextDoor)
                limitMoveItemId.Remove(i);
            else
                limitMoveItemId.Add(i);

            cells.Add(i);
        }

        return cells;
    }

    /// <summary>
    /// A chest or wish is done: every cell of that name is finished and may be walked on, and the counts follow.
    /// Gives back the cells finished.
    /// </summary>
    public List<int> EventDone(int gridId)
    {
        var cells = new List<int>();
        for (var i = 0; i < _dataList.Count; i++)
        {
            if (_dataList[i].plot.Position != gridId)
                continue;

            _dataList[i].isDone = true;
            limitMoveItemId.Remove(i);
            cells.Add(i);
        }

        Recount();
        return cells;
    }
}
