using module.map;
using module.ui;

namespace module.main;

/// <summary>
/// The names of the ports and doors of the map, which stand in the world and are drawn under everything on the screen.
/// A name that lies under the interface or under a fleet's plate fades out, so that no half of it reads on beside the
/// buttons, and fades back once it is clear. The banner of a jump's sailing gives way instead: it says only that the
/// fleet sails, and the name may be that of the port it sails to.
/// </summary>
public sealed class MapSigns
{
    /// <summary>How long a name takes to fade out or back in.</summary>
    private const float FadeSeconds = 0.2f;

    /// <summary>The signs, a group a spot: a name and the plate under it stand at one point and fade as one.</summary>
    private readonly List<List<OpacityGroup>> groups = [];

    private readonly ScreenCover banner = new();

    private BaseMap? map;

    public void Clear()
    {
        groups.Clear();
        map = null;
    }

    public void KeepClear(ScreenCover interfaceCover, IReadOnlyList<MainUIMapRoleTitleItem> plates)
    {
        if (BaseMap.instance is not { } current)
            return;

        if (current != map || HasGone())
            Gather(current);

        banner.Clear();
        if (JumpHintV.instance is { Node.IsActive: true } sailing)
            banner.Add(sailing.Node);

        // Loops, not queries: this runs every frame on the map.
        var step = Time.RealDelta / FadeSeconds;
        var isBannerOnName = false;
        foreach (var group in groups)
        {
            var box = Bounds(group);
            var hidden = box is { } shown && (interfaceCover.Overlaps(shown, banner) || IsUnderPlate(shown, plates));
            isBannerOnName |= box is { } named && !hidden && banner.Overlaps(named);
            foreach (var sign in group)
                sign.Alpha += hidden ? -step : step;
        }

        if (JumpHintV.instance is { } hint)
            hint.Node.GetOrAdd<OpacityGroup>().Alpha += isBannerOnName ? -step : step;
    }

    private static bool IsUnderPlate(Rect box, IReadOnlyList<MainUIMapRoleTitleItem> plates)
    {
        for (var i = 0; i < plates.Count; i++)
        {
            if (plates[i].Covers(box))
                return true;
        }

        return false;
    }

    /// <summary>Whether a sign has been destroyed since the signs were gathered.</summary>
    private bool HasGone()
    {
        foreach (var group in groups)
        {
            foreach (var sign in group)
            {
                if (!sign.Node.IsAlive())
                    return true;
            }
        }

        return false;
    }

    /// <summary>Finds the signs of the map: the canvases that stand in the world, each a root of its own.</summary>
    private void Gather(BaseMap current)
    {
        groups.Clear();
        map = current;
        Dictionary<Vector3, List<OpacityGroup>> bySpot = [];
        foreach (var root in Stage.Current.Roots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.Get<Canvas>() is not { InWorld: true } || node.Parent?.GetInParents<Canvas>() is not null)
                    continue;

                if (!bySpot.TryGetValue(node.Position, out var group))
                    bySpot[node.Position] = group = [];

                group.Add(node.GetOrAdd<OpacityGroup>());
            }
        }

        groups.AddRange(bySpot.Values);
    }

    /// <summary>The box around what a group shows on the screen; none while it is out of sight.</summary>
    private static Rect? Bounds(List<OpacityGroup> group)
    {
        Rect? bounds = null;
        foreach (var sign in group)
        {
            if (!sign.Node.IsActive)
                continue;

            var box = UiSpace.ScreenBounds(sign.Node);
            bounds = bounds is { } other
                ? Rect.FromCorners(Vector2.Min(other.Min, box.Min), Vector2.Max(other.Max, box.Max))
                : box;
        }

        return bounds;
    }
}
