namespace module.ani;

/// <summary>The strip of gains and costs, which floats away at its end.</summary>
public sealed class PropAniItem(Node t, Action doneFunc) : StripView(t, t.Child(0), doneFunc)
{
    private const float Rise = 150;

    /// <summary>How far down a full-screen window's title ribbon and the money bar reach, of a 1080 high screen.</summary>
    private const float Header = 150;

    private readonly Vector3 home = t.LocalPosition;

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

        var fading = Fade(showTime);
        KeepUnderHeader();
        fading.Insert(
            showTime - leaveTime, aniT.TweenLocalPosition(Axis.Y, Rise, leaveTime).Relative().Eased(Ease.OutQuint));
    }

    /// <summary>
    /// Over a full-screen window the rows end their rise under its header, where its title and the money bar stand,
    /// as no pop-up comes with them to keep clear of.
    /// </summary>
    private void KeepUnderHeader()
    {
        node.LocalPosition = home;
        if (!ScenePanel.IsLiveAnyScenePanel() || aniT.Children.FirstOrDefault() is not { } row || row.Rect.Height <= 0)
            return;

        var screen = Stage.Current.Host.ScreenSize;
        var pixelsPerUnit = UiSpace.ScreenBounds(row).Height / row.Rect.Height;
        var risen = aniT.Children.Max(each => UiSpace.ScreenBounds(each).Top) + (Rise * pixelsPerUnit);
        var limit = screen.Y * (1 - (Header / 1080));
        if (risen > limit && pixelsPerUnit > 0)
            node.LocalPosition = home - new Vector3(0, (risen - limit) / pixelsPerUnit, 0);
    }
}
