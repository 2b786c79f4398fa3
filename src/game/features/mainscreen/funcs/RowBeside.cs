namespace module.main;

/// <summary>
/// Keeps a right-aligned row of buttons clear of a neighbour on its left (the chat strip beside the bottom row): when
/// the shown buttons would reach over it, the row is scaled down about its lower right corner until they stand beside
/// it. A narrow window so gets smaller buttons rather than buttons on the chat.
/// </summary>
public sealed class RowBeside : Component
{
    /// <summary>The room kept between the neighbour and the row's first button.</summary>
    public const float Gap = 16;

    private const float CheckSeconds = 0.1f;

    private Node neighbour = null!;
    private Node cells = null!;
    private float time;

    /// <summary>Fits the row now and whenever the window, the neighbour or the shown buttons change.</summary>
    public void Init(Node neighbour, Node cells)
    {
        this.neighbour = neighbour;
        this.cells = cells;
        Fit();
    }

    /// <summary>The scale, at most 1, at which the shown buttons end <see cref="Gap"/> right of the neighbour.</summary>
    private float Fitting()
    {
        var parent = Node.Parent;
        var rect = Node.Rect;
        if (parent is null || !neighbour.IsActive)
            return 1;

        var left = float.MaxValue;
        foreach (var cell in cells.Children)
        {
            if (cell.IsActive)
                left = MathF.Min(left, cell.Rect.BoundsIn(Node).X);
        }

        var width = rect.Bounds.Right - left;
        if (left == float.MaxValue || width <= 0)
            return 1;

        // The row's right edge is its pivot, which scaling leaves in place.
        var right = Node.LocalPosition.X + rect.Bounds.Right;
        var room = right - neighbour.Rect.BoundsIn(parent).Right - Gap;
        return Math.Clamp(room / width, 0.1f, 1);
    }

    protected override void OnUpdate()
    {
        time -= Time.Delta;
        if (time > 0)
            return;

        Fit();
    }

    private void Fit()
    {
        time = CheckSeconds;
        var scale = Fitting();
        if (MathF.Abs(Node.LocalScale.X - scale) > 0.001f)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
