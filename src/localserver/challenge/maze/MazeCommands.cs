/*
 * Runs a hex-grid maze in which a role has at most one running layer, kept in its MazeProgress as
 * a board plus CurrentLayerId. Enter and Leave create and drop that board through Start; moves,
 * chests, wishes and fights reach it through Running, and all but moves also through EventBeside,
 * which vets the target cell. A board stores only the template id, the fleet's position and the
 * positions seen and finished, so cell types and grades are read from the template each time.
 * InfoOf turns the board into the reply and therefore runs after the changes.
 */
using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The fog-sea maze. A try starts a layer on a board drawn by weight from the layer's templates, with the fleet on the
/// start cell and the fog lifted around it. The fleet walks over explored, finished cells, lifting the fog around each;
/// chests, wishes and fights are taken from the cell beside the fleet. The boss completes the layer, pays the
/// first-clear reward once and opens the next layer, whose door leads on without a new try.
/// </summary>
internal static class MazeCommands
{
    public const int MazeFunction = (int)FuncType.迷雾海域;
    /// <summary>
    /// The maze's keys for the world's settings: the free tries of a day, the limit on bought
    /// tries, and the price list that Buy hands to FishingRules.PriceOf.
    /// </summary>
    public const string FreeTries = "mazechallenge_free";
    public const string Purchases = "mazechallenge_buy";
    public const string Prices = "mazechallenge_price";

    /// <summary>
    /// Cell types as the templates write them in MazeGridBean.Type; the numbers must match the
    /// table data.
    /// </summary>
    private const int StartCell = 1;
    private const int EmptyCell = 3;
    private const int MonsterCell = 5;
    private const int ChestCell = 6;
    private const int BossCell = 7;
    private const int WishCell = 8;

    /// <summary>Target kinds of the tasks and achievements: tries started, enemies beaten, chests opened, layers cleared.</summary>
    public const int LayersStarted = 67;
    public const int MonstersBeaten = 68;
    public const int ChestsOpened = 69;
    /// <summary>
    /// Counted for achievements on a layer's first clear only, while the other three kinds are
    /// counted for tasks every time.
    /// </summary>
    public const int LayersCleared = 55;

    [Command]
    public static Down.MazeUI List(Up.MazeUI request, Role role)
    {
        role.RequireOpen(MazeFunction);
        var maze = Today(role);
        return new Down.MazeUI
        {
            MazeList = { ListOf(role) },
            CurrentLayerId = maze.CurrentLayerId,
            BuyNum = maze.BuyNum,
            LeftNum = maze.LeftNum,
        };
    }

    /// <summary>
    /// Asking for the layer that is already running just returns its board, so coming back costs no
    /// try and counts for no task.
    /// </summary>
    [Command]
    public static Down.EnterMaze Enter(Up.EnterMaze request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var layer = world.Tables.VxMazeLayers.GetOrDefault(request.LayerId) ?? throw new Refusal(Status.BadRequest);
        var maze = Today(role);
        if (maze.CurrentLayerId != layer.Id)
        {
            // A current layer of 0 means that none is running; any other layer must be left before
            // a new one starts.
            Refusal.If(maze.CurrentLayerId > 0, MazeStatus.OtherLayerRunning);
            // The comparison is "at least unlocked", so a layer whose first clear is taken can be
            // played again.
            Refusal.Unless(PassedOf(role, layer) >= MazeLayerPassed.Unlocked, MazeStatus.LayerLocked);
            Refusal.If(maze.LeftNum < 1, MazeStatus.NoTriesLeft);
            // The try is spent only after every check has passed, so a refused entry costs
            // nothing.
            maze.LeftNum--;
            Start(role, layer);
            role.CountForTasks(LayersStarted, 1);
        }

        return new Down.EnterMaze
        {
            MazeInfo = InfoOf(role, layer),
            CurrentLayerId = maze.CurrentLayerId,
            BuyNum = maze.BuyNum,
            LeftNum = maze.LeftNum,
        };
    }

    /// <summary>
    /// Gives up the running layer, finished or not, and with ToNext on goes straight into the
    /// following one. A try spent on the layer is not given back.
    /// </summary>
    [Command]
    public static Down.LeaveMaze Leave(Up.LeaveMaze request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, board) = Running(role);
        var maze = Today(role);
        MazeLayers? next = null;
        if (request.ToNext == WireFlag.On)
        {
            Refusal.Unless(board.Status == MazeLayerState.Completed, MazeStatus.LayerNotCleared);
            // The last layer has no successor and is refused with the same code as an uncleared
            // one. Both checks come before the board is removed, so a refusal leaves the layer
            // running.
            next = NextOf(world.Tables, layer) ?? throw new Refusal(MazeStatus.LayerNotCleared);
        }

        maze.Layers.Remove(layer.Id);
        // Has to be cleared before Start, which writes the next layer's id here; the other way
        // round the new layer would be lost.
        maze.CurrentLayerId = 0;
        if (next is not null)
            Start(role, next);

        return new Down.LeaveMaze
        {
            MazeList = { ListOf(role) },
            CurrentLayerId = maze.CurrentLayerId,
            BuyNum = maze.BuyNum,
            LeftNum = maze.LeftNum,
        };
    }

    /// <summary>
    /// Walks the fleet along a path of cell positions that begins with the cell it stands on. The
    /// whole path is checked before anything changes, so one bad step refuses the entire move.
    /// </summary>
    [Command]
    public static Down.MazeMove Move(Up.MazeMove request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, board) = Running(role);
        var cells = CellsOf(world.Tables, board);
        var path = request.GridList;
        Refusal.Unless(path.Count > 0 && path[0] == board.CurGridPos, MazeStatus.CannotMoveThere);
        for (var i = 1; i < path.Count; i++)
        {
            // Each step must touch the one before it, be out of the fog, be finished and not be
            // the open exit. Fog is lifted only after this loop, so a path cannot use cells that
            // it would itself uncover.
            var cell = cells.IndexOf(path[i]);
            var isStep = cell >= 0 && AreNeighbours(cells.IndexOf(path[i - 1]), cell)
                && board.Seen.Contains(path[i]) && IsDone(board, cells.Cells[cell])
                && !IsOpenDoor(world.Tables, layer, board, cells.Cells[cell]);
            Refusal.Unless(isStep, MazeStatus.CannotMoveThere);
        }

        // Every cell passed lifts the fog, not just the last one, so a long path uncovers as much
        // as the same walk made in single steps.
        foreach (var position in path)
            Reveal(board, cells, position);

        board.CurGridPos = path[^1];
        return new Down.MazeMove { MazeInfo = InfoOf(role, layer) };
    }

    [Command]
    public static Down.OpenMazeChest OpenChest(Up.OpenMazeChest request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, board, cell) = EventBeside(role, world, request.GridId, ChestCell);
        // The reward row is the one for this layer whose rarity equals the cell's grade.
        var chest = world.Tables.VxMazeTreasure.DataList.FirstOrDefault(row => row.Layer == layer.Id && row.Rarity == GradeOf(cell))
            ?? throw new Refusal(Status.BadRequest);
        // A chest whose drop id has no row gives nothing but is still marked as opened and
        // counted.
        if (world.Tables.VxDrop.GetOrDefault(chest.Dropid) is { } drop)
            role.Gain(drop.Inherentitems);

        // Being in Clean both stops a second opening and makes the cell walkable.
        board.Clean.Add(cell.Position);
        role.CountForTasks(ChestsOpened, 1);
        return new Down.OpenMazeChest { MazeInfo = InfoOf(role, layer) };
    }

    [Command]
    public static Down.MazeWishing Wish(Up.MazeWishing request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, board, cell) = EventBeside(role, world, request.GridId, WishCell);
        var wish = world.Tables.VxMazeWish.DataList.FirstOrDefault(row => row.Layer == layer.Id && row.Rarity == GradeOf(cell))
            ?? throw new Refusal(Status.BadRequest);
        // Paying comes first, so if Pay throws, nothing is gained and the wish stays available.
        role.Pay(wish.Itemcost);
        role.Gain(wish.Drop);
        board.Clean.Add(cell.Position);
        return new Down.MazeWishing { MazeInfo = InfoOf(role, layer) };
    }

    /// <summary>
    /// Previews an enemy beside the fleet without touching the board. The team and the drop come
    /// from the same lookups that Fight uses, so the items listed are those a win pays.
    /// </summary>
    [Command]
    public static Down.CheckMazeNpc Look(Up.CheckMazeNpc request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, _, cell) = EventBeside(role, world, request.GridId, MonsterCell, BossCell);
        var team = TeamOf(world, layer, cell);
        return new Down.CheckMazeNpc
        {
            GridId = cell.Position,
            NpcType = cell.Type,
            NpcId = team.Id,
            ItemList = { DropOf(world.Tables, team).Select(ItemOf) },
        };
    }

    /// <summary>
    /// A lost fight changes nothing on the board and costs no try, so the same enemy can be fought
    /// again from the same cell.
    /// </summary>
    [Command]
    public static Down.FightWithMazeNpc Fight(Up.FightWithMazeNpc request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var (layer, board, cell) = EventBeside(role, world, request.GridId, MonsterCell, BossCell);
        var team = TeamOf(world, layer, cell);
        var record = FightArchive.Fight(world, FightSides.SideOf(role), FightSides.SideOf(team, world.Tables));
        var reply = new Down.FightWithMazeNpc { PkResult = record, NpcType = cell.Type };
        // The role's fleet is passed as the first side, so a win is the record naming Fighter1.
        if (record.WinId == record.Fighter1.Id)
        {
            // Held as a list because the same spoils are both paid out and reported.
            var spoils = DropOf(world.Tables, team).ToList();
            role.Gain(spoils);
            board.Clean.Add(cell.Position);
            reply.ItemList.Add(spoils.Select(ItemOf));
            // The boss is one of the enemies that the tasks count, beside the monsters on the way to it.
            role.CountForTasks(MonstersBeaten, 1);

            if (cell.Type == BossCell)
            {
                // Completed is what lets Leave go on to the next layer and what turns the exit
                // from a cell to walk on into a door.
                board.Status = MazeLayerState.Completed;
                // Add answers true only the first time, so a replayed layer pays its spoils but
                // not the first-clear reward. The same set is what PassedOf reads to unlock the
                // layer that follows.
                if (Today(role).FirstCleared.Add(layer.Id))
                {
                    reply.FirstDefeat = WireFlag.On;
                    role.Gain(layer.Rewards);
                    role.CountForAchievements(LayersCleared, 1);
                }
            }
        }

        reply.MazeInfo = InfoOf(role, layer);
        return reply;
    }

    [Command]
    public static Down.PurchaseMazeTicket Buy(Up.PurchaseMazeTicket request, Role role, World world)
    {
        role.RequireOpen(MazeFunction);
        var maze = Today(role);
        Refusal.If(maze.BuyNum >= world.Var(Purchases), MazeStatus.NoPurchaseLeft);
        // The price goes by the purchases already made today: the first is priced at 0, the second
        // at 1. BuyNum must therefore rise only after the price is read.
        var price = FishingRules.PriceOf(world, Prices, maze.BuyNum);
        role.Pay(Amount.Coin(MoneyId.Gold, price), exchange: request.ExchangeSubs == WireFlag.On);
        maze.BuyNum++;
        maze.LeftNum++;
        return new Down.PurchaseMazeTicket
        {
            CurrentLayerId = maze.CurrentLayerId,
            BuyNum = maze.BuyNum,
            LeftNum = maze.LeftNum,
        };
    }

    /// <summary>Whether the maze wants the player: tries remain or a layer waits to be finished.</summary>
    public static bool IsActive(Role role)
    {
        // Answers false instead of refusing, because the challenge hub asks this while building
        // its own summary.
        if (!role.IsOpen(MazeFunction))
            return false;

        var maze = Today(role);
        return maze.LeftNum > 0 || maze.CurrentLayerId > 0;
    }

    /// <summary>The role's maze with today's tries: a new day brings the free ones back and the purchases anew.</summary>
    public static MazeProgress Today(Role role)
    {
        var maze = role.State<MazeProgress>();
        if (maze.Day != role.World.Today)
        {
            // Tries are set, not added, so unused and bought ones do not carry over. The running
            // layer, its board and the first clears are left alone, so a layer begun yesterday can
            // be finished today.
            maze.Day = role.World.Today;
            maze.BuyNum = 0;
            maze.LeftNum = role.World.Var(FreeTries);
        }

        return maze;
    }

    /// <summary>The cells of a board by their place, row by row from the top, six to a row.</summary>
    public sealed record CellList(IReadOnlyList<MazeGridBean> Cells)
    {
        /// <summary>
        /// Turns a cell's position, the id used by requests and boards, into its place in the list,
        /// which is what the neighbour arithmetic needs. Answers -1 for a position that is not on
        /// the board.
        /// </summary>
        public int IndexOf(int position)
        {
            for (var i = 0; i < Cells.Count; i++)
            {
                if (Cells[i].Position == position)
                    return i;
            }

            return -1;
        }
    }

    /// <summary>Whether two cell places touch, odd rows lying half a cell towards +x.</summary>
    public static bool AreNeighbours(int a, int b)
    {
        // A negative place is IndexOf's "not found" and touches nothing; a cell is not its own
        // neighbour either.
        if (a < 0 || b < 0 || a == b)
            return false;

        return NeighboursOf(a).Contains(b);
    }

    public static IEnumerable<int> NeighboursOf(int index)
    {
        // A place splits into column and row: with six columns, 13 is column 1 of row 2, and 2 * 6
        // + 1 leads back to 13. Without the bounds, column -1 of row 2 would become place 11, at
        // the far end of the row above.
        return MazeHexes.Around(index % MazeHexes.Columns, index / MazeHexes.Columns)
            .Where(at => at.X is >= 0 and < MazeHexes.Columns && at.Y is >= 0 and < MazeHexes.Rows)
            .Select(at => (at.Y * MazeHexes.Columns) + at.X);
    }

    /// <summary>
    /// Puts a fresh board in place and makes the layer current, replacing any board kept for it. It
    /// checks no lock and spends no try; that is up to the caller.
    /// </summary>
    private static void Start(Role role, MazeLayers layer)
    {
        var world = role.World;
        var maze = role.State<MazeProgress>();
        var template = PickTemplate(world, layer);
        var board = new MazeProgress.Board { Status = MazeLayerState.Exploring, TemplateId = template.Id };
        var cells = new CellList(template.GridList);
        // A template without a start cell begins on its first cell.
        var start = template.GridList.FirstOrDefault(cell => cell.Type == StartCell) ?? template.GridList[0];
        board.CurGridPos = start.Position;
        Reveal(board, cells, start.Position);
        maze.Layers[layer.Id] = board;
        maze.CurrentLayerId = layer.Id;
    }

    /// <summary>
    /// Draws a template with a chance proportional to its weight. With weights 3 and 5 the roll is
    /// 0 to 7: 0 to 2 takes the first, and a roll of 4 becomes 1 after subtracting 3 and takes the
    /// second.
    /// </summary>
    private static MazeTemplate PickTemplate(World world, MazeLayers layer)
    {
        var choices = layer.Templateweight.Where(choice => choice.Weight > 0).ToList();
        // With no positive weight there is nothing to draw from, so the first template listed is
        // used.
        if (choices.Count == 0)
            return world.Tables.VxMazeTemplate.Get(layer.Templateweight[0].TemplateID);

        var roll = world.Random.Next(choices.Sum(choice => choice.Weight));
        foreach (var choice in choices)
        {
            if (roll < choice.Weight)
                return world.Tables.VxMazeTemplate.Get(choice.TemplateID);

            roll -= choice.Weight;
        }

        return world.Tables.VxMazeTemplate.Get(choices[^1].TemplateID);
    }

    /// <summary>Lifts the fog from a cell and the cells around it.</summary>
    private static void Reveal(MazeProgress.Board board, CellList cells, int position)
    {
        var at = cells.IndexOf(position);
        if (at < 0)
            return;

        // Neighbours are worked out for a full board, so places beyond the end of a shorter
        // template are dropped before they are looked up.
        foreach (var index in NeighboursOf(at).Where(index => index < cells.Cells.Count).Prepend(at))
        {
            var seen = cells.Cells[index].Position;
            // Walking over the same ground again must not add a position twice, as the list goes
            // to the client whole.
            if (!board.Seen.Contains(seen))
                board.Seen.Add(seen);
        }
    }

    /// <summary>
    /// The current layer and its board, or a NotExploring refusal when no layer is running or its
    /// board is missing.
    /// </summary>
    private static (MazeLayers Layer, MazeProgress.Board Board) Running(Role role)
    {
        var maze = Today(role);
        var layer = role.World.Tables.VxMazeLayers.GetOrDefault(maze.CurrentLayerId);
        Refusal.If(layer is null || !maze.Layers.ContainsKey(layer.Id), MazeStatus.NotExploring);
        return (layer!, maze.Layers[layer!.Id]);
    }

    /// <summary>The unfinished, explored cell of one of the kinds that lies beside the fleet.</summary>
    private static (MazeLayers, MazeProgress.Board, MazeGridBean) EventBeside(
        Role role, World world, int gridId, params int[] kinds)
    {
        var (layer, board) = Running(role);
        var cells = CellsOf(world.Tables, board);
        var at = cells.IndexOf(gridId);
        // The range check has to come first, since the kind is read from the cell at that place.
        // Unknown, wrong and still fogged cells all get the same refusal.
        Refusal.If(at < 0 || !kinds.Contains(cells.Cells[at].Type) || !board.Seen.Contains(gridId), Status.BadRequest);
        Refusal.If(board.Clean.Contains(gridId), MazeStatus.EventDone);
        // Standing on the cell does not count as beside it.
        Refusal.Unless(AreNeighbours(cells.IndexOf(board.CurGridPos), at), MazeStatus.NotBeside);
        return (layer, board, cells.Cells[at]);
    }

    private static CellList CellsOf(Tables tables, MazeProgress.Board board) =>
        new(tables.VxMazeTemplate.Get(board.TemplateId).GridList);

    /// <summary>
    /// Start and empty cells hold no event and are walkable from the outset; other cells block the
    /// way until a chest, wish or won fight puts them in Clean.
    /// </summary>
    private static bool IsDone(MazeProgress.Board board, MazeGridBean cell) =>
        cell.Type is StartCell or EmptyCell || board.Clean.Contains(cell.Position);

    /// <summary>The exit of a completed layer, which leads on rather than being walked on; the last layer has none.</summary>
    private static bool IsOpenDoor(Tables tables, MazeLayers layer, MazeProgress.Board board, MazeGridBean cell) =>
        cell.Islast == 1 && board.Status == MazeLayerState.Completed && IsDone(board, cell) && NextOf(tables, layer) is not null;

    /// <summary>
    /// The next layer is the next row of the table, whatever its id or Pre says; null after the
    /// last row.
    /// </summary>
    private static MazeLayers? NextOf(Tables tables, MazeLayers layer)
    {
        var layers = tables.VxMazeLayers.DataList;
        var at = layers.ToList().FindIndex(row => row.Id == layer.Id);
        return at >= 0 && at + 1 < layers.Count ? layers[at + 1] : null;
    }

    /// <summary>
    /// The cell's first parameter, matched against the rarity of chests and wishes and the strength
    /// of monsters; 0 when the cell has none.
    /// </summary>
    private static int GradeOf(MazeGridBean cell) => cell.Param.Count > 0 ? cell.Param[0] : 0;

    /// <summary>The fleet behind the row that the client draws on the cell: the fight is with what it shows.</summary>
    private static Team TeamOf(World world, MazeLayers layer, MazeGridBean cell)
    {
        var (tables, fleets) = (world.Tables, world.ServerTables);
        // Found in two steps: the layer's boss row, or its monster row of the cell's grade, gives
        // an id, and the server's own table maps that id to a team. If either step finds nothing,
        // the lookup below falls back to id 0.
        int? teamId;
        if (cell.Type == BossCell)
        {
            var boss = tables.VxMazeBoss.DataList.FirstOrDefault(row => row.Layer == layer.Id);
            teamId = boss is null ? null : fleets.VxMazeBossFleet.GetOrDefault(boss.Id)?.Teamid;
        }
        else
        {
            var monster = tables.VxMazeMonster.DataList
                .FirstOrDefault(row => row.Layer == layer.Id && row.Strength == GradeOf(cell));
            teamId = monster is null ? null : fleets.VxMazeMonsterFleet.GetOrDefault(monster.Id)?.Teamid;
        }

        return tables.VxTeam.GetOrDefault(teamId ?? 0) ?? throw new Refusal(Status.BadRequest);
    }

    /// <summary>
    /// A team without a drop row yields an empty list, so beating it still counts and simply pays
    /// nothing.
    /// </summary>
    private static IEnumerable<TypeIdNumBean> DropOf(Tables tables, Team team) =>
        tables.VxDrop.GetOrDefault(team.Dropid)?.Inherentitems ?? [];

    private static Down.IdNumType ItemOf(TypeIdNumBean entry) => new() { Type = (int)entry.Type, Id = entry.Id, Num = entry.Num };

    /// <summary>0 locked, 1 open, 2 first clear taken; a layer opens once the one before it has been cleared.</summary>
    private static int PassedOf(Role role, MazeLayers layer)
    {
        var maze = role.State<MazeProgress>();
        if (maze.FirstCleared.Contains(layer.Id))
            return MazeLayerPassed.FirstCleared;

        // A Pre of 0 or less means that no layer comes before this one, so it is open from the
        // start.
        return layer.Pre <= 0 || maze.FirstCleared.Contains(layer.Pre)
            ? MazeLayerPassed.Unlocked
            : MazeLayerPassed.Locked;
    }

    private static IEnumerable<Down.MazeInfo> ListOf(Role role) =>
        role.World.Tables.VxMazeLayers.DataList.Select(layer => InfoOf(role, layer));

    /// <summary>
    /// A layer that is not being played has no board, so just its id and Passed are filled in.
    /// </summary>
    private static Down.MazeInfo InfoOf(Role role, MazeLayers layer)
    {
        var info = new Down.MazeInfo { LayerId = layer.Id, Passed = PassedOf(role, layer) };
        if (role.State<MazeProgress>().Layers.GetValueOrDefault(layer.Id) is { } board)
        {
            info.Status = board.Status;
            info.TemplateId = board.TemplateId;
            info.CurGridPos = board.CurGridPos;
            info.SeenList.Add(board.Seen);
            info.CleanList.Add(board.Clean);
        }

        return info;
    }
}
