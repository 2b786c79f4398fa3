namespace module.challenge;

/// <summary>
/// Routes over a grid of hexagons whose odd rows stand half a cell towards +x. Positions are (x, y) with x the first
/// index of the grid (the column) and y the second (the row); a path is the list of grid values from start to goal.
/// The blocked set is kept by reference, so the board's later changes count in later searches.
/// </summary>
public sealed class AStar
{
    private const int StepCost = 10;

    private readonly int[,] grid;
    private readonly HashSet<int> unwalkableTiles;
    private readonly int height;
    private readonly int width;

    public AStar(int[,] grid, HashSet<int> blockedTiles)
    {
        this.grid = grid;
        unwalkableTiles = blockedTiles;
        height = grid.GetLength(0);
        width = grid.GetLength(1);
    }

    /// <summary>The grid values along a shortest path, start first; empty when the goal cannot be reached.</summary>
    public List<int> FindPath((int x, int y) start, (int x, int y) goal)
    {
        var open = new SortedSet<Node>(new NodeComparer());
        var table = new Dictionary<(int, int), Node>();
        var closed = new HashSet<(int, int)>();
        var first = new Node(start, 0, CalculateCost(start, goal), null);
        open.Add(first);
        table[start] = first;
        while (open.Count > 0)
        {
            var node = open.Min!;
            open.Remove(node);
            table.Remove(node.Position);
            closed.Add(node.Position);
            if (node.Position == goal)
                return PathOf(node);

            foreach (var next in GetNeighbors(node.Position))
            {
                if (closed.Contains(next))
                    continue;

                var g = node.G + StepCost;
                if (table.TryGetValue(next, out var known) && known.G <= g)
                    continue;

                var made = new Node(next, g, CalculateCost(next, goal), node);
                open.Add(made);
                table[next] = made;
            }
        }

        return [];
    }

    /// <summary>The walkable neighbours, in a fixed order that depends on the row's parity.</summary>
    public List<(int x, int y)> GetNeighbors((int x, int y) position)
    {
        var (x, y) = position;
        return cfg.MazeHexes.Around(x, y).Select(at => (at.X, at.Y)).Where(IsWalkable).ToList();
    }

    public bool IsWalkable((int x, int y) position) =>
        position.x >= 0 && position.x < height && position.y >= 0 && position.y < width
        && !unwalkableTiles.Contains(grid[position.x, position.y]);

    /// <summary>The estimate to the goal, in steps rather than in step costs.</summary>
    public static int CalculateCost((int x, int y) a, (int x, int y) b)
    {
        var dx = Math.Abs(a.x - b.x);
        var dy = Math.Abs(a.y - b.y);
        return Math.Max(dx, (dx + dy) / 2);
    }

    private List<int> PathOf(Node node)
    {
        var path = new List<int>();
        for (var at = node; at is not null; at = at.Parent)
            path.Add(grid[at.Position.x, at.Position.y]);

        path.Reverse();
        return path;
    }

    /// <summary>One entry of the search; every entry is its own, also when another shares its cost and key.</summary>
    public sealed class Node((int x, int y) position, int g, int h, Node? parent)
    {
        private static long lastSerial;

        public (int x, int y) Position { get; } = position;
        public int G { get; } = g;
        public int H { get; } = h;
        public Node? Parent { get; } = parent;
        public int F => G + H;

        /// <summary>Tells apart entries that the order holds equal; the earlier made is taken first.</summary>
        internal long Serial { get; } = Interlocked.Increment(ref lastSerial);
    }

    /// <summary>By total cost, then by the position key x ^ (y &lt;&lt; 2).</summary>
    public sealed class NodeComparer : IComparer<Node>
    {
        public static int KeyOf((int x, int y) position) => position.x ^ (position.y << 2);

        public int Compare(Node? a, Node? b)
        {
            if (ReferenceEquals(a, b))
                return 0;

            if (a is null || b is null)
                return a is null ? -1 : 1;

            var byCost = a.F.CompareTo(b.F);
            if (byCost != 0)
                return byCost;

            var byKey = KeyOf(a.Position).CompareTo(KeyOf(b.Position));
            return byKey != 0 ? byKey : a.Serial.CompareTo(b.Serial);
        }
    }
}
