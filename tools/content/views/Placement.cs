namespace Lanfan.Content.Views;

/// <summary>Where a node goes: a rectangle given by its distances to the parent's edges, or a pose in space.</summary>
internal sealed class Placement
{
    public static readonly string[] FieldNames =
    [
        "left", "right", "top", "bottom", "width", "height", "size", "stretch", "anchor", "at", "pivot",
        "position", "rotation", "scale",
    ];

    private readonly Axis horizontal = new();
    private readonly Axis vertical = new();
    private Vector2 offset;
    private Vector2? pivot;
    private float[]? position;
    private float[]? rotation;
    private float[]? scale;

    /// <summary>Whether anything was said about a rectangle.</summary>
    public bool HasRect { get; private set; }

    public bool HasPosition => position is not null;

    /// <summary>Lays the placement fields of one map over those of earlier ones.</summary>
    public void Apply(Yaml node)
    {
        HasRect |= node.Fields.Any(field => FieldNames.AsSpan(..^3).Contains(field.Name));
        if (node["anchor"] is { } anchor)
            ApplyAnchor(anchor);

        var margins = node["stretch"] is { } stretch ? Margins(stretch) : null;
        var size = node["size"]?.Vector2();
        horizontal.Apply(Number("left") ?? margins?[0], Number("right") ?? margins?[2], Number("width") ?? size?.X);
        vertical.Apply(Number("bottom") ?? margins?[3], Number("top") ?? margins?[1], Number("height") ?? size?.Y);

        offset = node["at"]?.Vector2() ?? offset;
        pivot = node["pivot"]?.Vector2() ?? pivot;
        position = node["position"]?.Floats(3) ?? position;
        scale = node["scale"]?.Floats(3) ?? scale;
        if (node["rotation"] is { } angles)
            rotation = angles.IsText ? [0, 0, angles.Float()] : angles.Floats(3);

        float? Number(string name) => node[name]?.Float();
    }

    public void WriteTo(TreeData data, bool withRect)
    {
        data.Position = position;
        data.Rotation = rotation;
        data.Scale = scale;
        if (!withRect)
            return;

        var x = horizontal.Resolve(pivot?.X);
        var y = vertical.Resolve(pivot?.Y);

        // The rectangle sets the node's x and y, so one that stands in the world must carry those of its position.
        var shift = offset + (position is null ? Vector2.Zero : new Vector2(position));
        data.Rect = [x.Min, y.Min, x.Max, y.Max, x.Pivot, y.Pivot, x.At + shift.X, y.At + shift.Y, x.Size, y.Size];
    }

    /// <summary>Left, top, right and bottom, from one number, two (across, up) or all four.</summary>
    private static float[] Margins(Yaml value) => value is { IsList: true, Items.Count: 2 }
        ? [.. value.Floats(2), .. value.Floats(2)]
        : value.Floats(4);

    private void ApplyAnchor(Yaml anchor)
    {
        var point = anchor.IsList ? anchor.Vector2() : anchor.Text switch
        {
            "top-left" => new Vector2(0, 1),
            "top" => new Vector2(0.5f, 1),
            "top-right" => new Vector2(1, 1),
            "left" => new Vector2(0, 0.5f),
            "center" => new Vector2(0.5f, 0.5f),
            "right" => new Vector2(1, 0.5f),
            "bottom-left" => new Vector2(0, 0),
            "bottom" => new Vector2(0.5f, 0),
            "bottom-right" => new Vector2(1, 0),
            _ => throw anchor.Error("Expected center, a side (top), a corner (top-left) or [x, y] from 0 to 1."),
        };
        horizontal.AnchorAt(point.X);
        vertical.AnchorAt(point.Y);
    }

    /// <summary>One direction of a rectangle. "Low" is the left or the bottom edge.</summary>
    private sealed class Axis
    {
        private const float DefaultLength = 100;
        private const float Middle = 0.5f;

        private float? low;
        private float? high;
        private float? length;
        private float? anchor;

        private bool IsStretched => low is not null && high is not null;

        public void AnchorAt(float fraction) => (anchor, low, high) = (fraction, null, null);

        public void Apply(float? newLow, float? newHigh, float? newLength)
        {
            // A new edge moves a node of fixed size there, but only adjusts one margin of a stretched node.
            var startsOver = IsStretched ? newLength is not null : (newLow ?? newHigh) is not null;
            low = newLow ?? (startsOver ? null : low);
            high = newHigh ?? (startsOver ? null : high);
            length = newLength ?? length;
        }

        public (float Min, float Max, float Pivot, float At, float Size) Resolve(float? wantedPivot)
        {
            if (IsStretched || (low ?? high ?? length ?? anchor) is null)
            {
                var growth = -(low ?? 0) - (high ?? 0);
                return (0, 1, wantedPivot ?? Middle, (low ?? 0) + growth * (wantedPivot ?? Middle), growth);
            }

            var side = low is not null ? 0 : high is not null ? 1 : anchor ?? Middle;
            var isAtEdge = side is 0 or 1;
            var pivot = wantedPivot ?? (isAtEdge ? side : Middle);
            var size = length ?? DefaultLength;
            var at = isAtEdge ? (low ?? -high ?? 0) + size * (pivot - side) : 0;
            return (side, side, pivot, at, size);
        }
    }
}
