namespace module.ani;

/// <summary>The strip of gains and costs, which floats away at its end.</summary>
public sealed class PropAniItem(Node t, Action doneFunc) : StripView(t, t.Child(0), doneFunc)
{
    private const float Rise = 150;

    private readonly Node aniT = t.Child(0);
    private readonly List<PropAniChildItem> _childItems = [.. t.Child(0).Children.Select(row => new PropAniChildItem(row))];

    public void ShowProp(IReadOnlyList<PropItemData> batch, float showTime)
    {
        foreach (var (i, row) in _childItems.Index())
        {
            row.Close();
            if (i < batch.Count)
                row.SetData(batch[i], childTIme * i);
        }

        Fade(showTime).Insert(
            showTime - leaveTime, aniT.TweenLocalPosition(Axis.Y, Rise, leaveTime).Relative().Eased(Ease.OutQuint));
    }
}
