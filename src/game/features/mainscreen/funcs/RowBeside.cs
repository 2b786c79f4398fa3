namespace module.main;

/// <summary>
/// Keeps a right-aligned row of buttons clear of a neighbour on its left (the chat strip beside the bottom row): when
/// the shown buttons would reach over it, the row is scaled down about its lower right corner until they stand beside
/// it. A narrow window so gets smaller buttons rather than buttons on the chat. The labels under the buttons keep
/// their size, so that they stay readable however small the row becomes.
/// </summary>
public sealed class RowBeside : Component
{
    /// <summary>The room kept between the neighbour and the row's first button.</summary>
    public const float Gap = 16;

    private const float CheckSeconds = 0.1f;

    /// <summary>The labels' own sizes, which the row's scale would shrink below what can be read.</summary>
    private readonly Dictionary<Label, (float Size, float Least)> labelSizes = [];

    private Node neighbour = null!;
    private Node cells = null!;
    private Node? labels;
    private float time;

    /// <summary>Fits the row now and whenever the window, the neighbour or the shown buttons change.</summary>
    /// <param name="labels">The layer of the buttons' labels, which keep their size as the row scales.</param>
    public void Init(Node neighbour, Node cells, Node? labels = null)
    {
        this.neighbour = neighbour;
        this.cells = cells;
        this.labels = labels;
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

        KeepLabelSizes(scale);
    }

    /// <summary>Grows the labels' fonts by as much as the row is scaled down; the buttons' labels may come anew.</summary>
    private void KeepLabelSizes(float scale)
    {
        if (labels is null)
            return;

        if (labelSizes.Count > labels.ChildCount)
        {
            foreach (var gone in labelSizes.Keys.Where(label => label.Node.Parent != labels).ToList())
                labelSizes.Remove(gone);
        }

        foreach (var cell in labels.Children)
        {
            if (cell.Get<Label>() is not { } label)
                continue;

            if (!labelSizes.TryGetValue(label, out var own))
                labelSizes[label] = own = (label.FontSize, label.MinFontSize);

            label.FontSize = own.Size / scale;
            label.MinFontSize = own.Least / scale;
        }
    }
}
