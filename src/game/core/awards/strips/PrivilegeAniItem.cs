/*
 * Fills its rows from a batch of texts and starts the strip's fade.
 */
namespace module.ani;

/// <summary>The strip of privileges that have taken effect.</summary>
public sealed class PrivilegeAniItem(Node t, Action doneFunc) : StripView(t, t, doneFunc)
{
    private const float HoldSeconds = 0.5f;

    private readonly List<PrivilegeAniChildItem> _childItems = [.. t.Children.Select(row => new PrivilegeAniChildItem(row))];

    public void ShowProp(IReadOnlyList<string> batch)
    {
        _childItems.ForEach(row => row.Close());
        // Zip stops at the shorter list, so spare rows stay closed. Row 0 starts at once, row 1
        // after one childTIme.
        foreach (var (i, (row, text)) in _childItems.Zip(batch).Index())
            row.SetData(text, childTIme * i);

        Fade(inTime + HoldSeconds + leaveTime);
    }
}
