namespace Lanfan.Engine;

/// <summary>Finds the graphics under a screen point, in the reverse of the order they are drawn in.</summary>
public static class UiHits
{
    /// <summary>All graphics that catch the pointer at a screen point, front first.</summary>
    /// <param name="only">The root canvas to keep to, if any.</param>
    public static List<Graphic> At(Vector2 screenPoint, Canvas? only = null)
    {
        var hits = new List<Graphic>();
        Collect(screenPoint, hits, only);
        return hits;
    }

    /// <summary>The graphic that stops the pointer at a screen point. This allocates nothing.</summary>
    public static Graphic? Front(Vector2 screenPoint) => Search(screenPoint, null, null);

    /// <summary>As <see cref="At"/>, into a list of the caller's, which is emptied first.</summary>
    public static void Collect(Vector2 screenPoint, List<Graphic> hits, Canvas? only = null)
    {
        hits.Clear();
        Search(screenPoint, hits, only);
    }

    /// <summary>All graphics that lie at a screen point, front first, whether or not they catch the pointer.</summary>
    public static List<Graphic> ShownAt(Vector2 screenPoint)
    {
        var shown = new List<Graphic>();
        Search(screenPoint, shown, null, takesAll: true);
        return shown;
    }

    private static Graphic? Search(Vector2 screenPoint, List<Graphic>? hits, Canvas? only, bool takesAll = false)
    {
        var layers = Stage.Current.Get<CanvasStack>().SortLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if ((only is not null && layer != only && layer.Root != only)
                || !(takesAll || OpacityGroup.AllowsHits(layer.Node)))
            {
                continue;
            }

            var probe = new Probe(layer, layer.WorldToScreen, screenPoint, hits, takesAll);
            if (probe.Visit(layer.Node, DepthRange.DepthOf(layer.Node, layer.Root.Node)) is { } front)
                return front;
        }

        return null;
    }

    /// <summary>One search of one canvas. With a list it gathers every hit; without, it returns the first.</summary>
    private readonly struct Probe(
        Canvas layer, Matrix4x4 worldToScreen, Vector2 screenPoint, List<Graphic>? hits, bool takesAll)
    {
        public Graphic? Visit(Node node, float depth)
        {
            if (!node.IsActive || !DepthRange.Contains(depth))
                return null;

            var parts = new UiParts(node);
            var letsThrough = parts.Canvas is { CatchesPointer: false } || parts.Group is { BlocksPointer: false };
            if (parts.IsOutside(layer) || (letsThrough && !takesAll))
                return null;

            var isOnPlane = UiSpace.TryUnproject(node.LocalToWorld * worldToScreen, screenPoint, out var point);
            if (parts.Clip is null || (isOnPlane && parts.Clip.Contains(point)))
            {
                for (var i = node.ChildCount - 1; i >= 0; i--)
                {
                    var child = node.Child(i);
                    if (Visit(child, depth + child.LocalPosition.Z) is { } front)
                        return front;
                }
            }

            return isOnPlane && parts.HasGraphic ? VisitGraphics(node.Components, point) : null;
        }

        private Graphic? VisitGraphics(ReadOnlySpan<Component> components, Vector2 point)
        {
            for (var i = components.Length - 1; i >= 0; i--)
            {
                if (components[i] is not Graphic { IsRunning: true } graphic
                    || !(graphic.CatchesPointer || takesAll)
                    || !graphic.IsHit(point))
                {
                    continue;
                }

                if (hits is null)
                    return graphic;

                hits.Add(graphic);
            }

            return null;
        }
    }
}
