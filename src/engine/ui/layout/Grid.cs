namespace Lanfan.Engine;

/// <summary>Puts the children into cells of one size, from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    /// <summary>Keeps rounding from pushing out a cell that fits exactly.</summary>
    private const float Tolerance = 0.01f;

    [Setting]
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    [Setting]
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>A fixed number of columns; with 0 and no fixed rows, as many as fit.</summary>
    [Setting]
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>A fixed number of rows, which counts while the columns are not fixed.</summary>
    [Setting]
    public int Rows { get; set => Change(ref field, value); }

    /// <summary>Whether the children fill row after row (x) or column after column (y).</summary>
    [Setting]
    public Axis Direction { get; set => Change(ref field, value); }

    /// <summary>Shifts every odd row half a cell step towards +x, as a board of hexagons lies.</summary>
    [Setting]
    public bool Stagger { get; set => Change(ref field, value); }

    public override LayoutSize Measure(Axis axis)
    {
        var (columns, rows) = CountCells();
        var length = LengthOf(axis == Axis.X ? columns : rows, axis) + PaddingAlong(axis) + StaggerAlong(axis, rows);
        var canWrap = Columns <= 0 && Rows <= 0 && axis == Direction;
        return new LayoutSize(canWrap ? MathF.Min(length, LengthOf(1, axis) + PaddingAlong(axis)) : length, length);
    }

    internal override bool Controls(Axis axis) => true;

    internal override void Arrange(Axis axis)
    {
        var (columns, rows) = CountCells();
        var perLine = Math.Max(1, Direction == Axis.X ? columns : rows);
        var start = StartOf(axis, LengthOf(axis == Axis.X ? columns : rows, axis) + StaggerAlong(axis, rows));
        var step = (CellSize + Spacing)[(int)axis];
        var shift = StaggerAlong(axis, rows);
        var index = 0;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (!Takes(Node.Child(i)))
                continue;

            var cell = axis == Direction ? index % perLine : index / perLine;
            var row = Direction == Axis.X ? index / perLine : index % perLine;
            Place(Node.Child(i), axis, start + cell * step + (row % 2 == 1 ? shift : 0), CellSize[(int)axis]);
            index++;
        }
    }

    /// <summary>The room that the shifted rows take beyond the cells, along x once a second row exists.</summary>
    private float StaggerAlong(Axis axis, int rows) =>
        Stagger && axis == Axis.X && rows > 1 ? (CellSize.X + Spacing.X) / 2 : 0;

    private float LengthOf(int cells, Axis axis) => (CellSize * cells + Spacing * Math.Max(0, cells - 1))[(int)axis];

    /// <summary>The columns and rows that are in use.</summary>
    private (int Columns, int Rows) CountCells()
    {
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
            count += Takes(Node.Child(i)) ? 1 : 0;

        if (count == 0)
            return (0, 0);

        var perLine = Math.Clamp(CellsPerLine(count), 1, count);
        var lines = (count + perLine - 1) / perLine;
        return Direction == Axis.X ? (perLine, lines) : (lines, perLine);
    }

    private int CellsPerLine(int count)
    {
        if (Columns <= 0 && Rows <= 0)
        {
            var along = (int)Direction;
            return (int)((RoomAlong(Direction) + Spacing[along] + Tolerance) / (CellSize + Spacing)[along]);
        }

        var (fixedAxis, fixedCount) = Columns > 0 ? (Axis.X, Columns) : (Axis.Y, Rows);
        return fixedAxis == Direction ? fixedCount : (count + fixedCount - 1) / fixedCount;
    }
}
