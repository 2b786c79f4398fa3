namespace aot.framework.gui;

/// <summary>An image drawn as a disc of triangles, with a fraction of its rim in colour and the rest dark.</summary>
public class Self_CircleImage : Self_Image
{
    private static readonly Color GRAY_COLOR = Color.FromBytes(60, 60, 60);

    [Setting]
    public int segements = 100;

    /// <summary>How much of the picture the disc spans.</summary>
    [Setting]
    public float showPercent = 1;

    /// <summary>The coloured fraction of the rim, counter-clockwise from the right.</summary>
    [Setting]
    public float fadePercent = 1;

    /// <summary>Whether the pointer hits the disc only, not the corners around it.</summary>
    [Setting]
    public bool accurateRaycast;

    private readonly List<Vector3> _vertexList = [];
    private readonly List<UIVertex> vertices = [];
    private readonly List<ushort> triangles = [];
    private (Rect, Color, Sprite?, int, float, float, bool)? builtFrom;
    private TriangleFan? fan;
    private bool isFanCurrent;

    /// <summary>The centre, then the rim with its first point once more at the end.</summary>
    public IReadOnlyList<UIVertex> Vertices
    {
        get
        {
            Rebuild();
            return vertices;
        }
    }

    protected override Rect DrawnBounds
    {
        get
        {
            var bounds = Node.Rect.Bounds;
            return new Rect(bounds.Center - new Vector2(bounds.Width / 2), new Vector2(bounds.Width));
        }
    }

    public static UIVertex GetUIVertex(Color col, Vector3 pos, Vector2 uvPos, Vector2 uvCenter, Vector2 uvScale) =>
        new(pos, col, uvCenter + uvPos * uvScale);

    /// <summary>How many edges of an outline lie to the right of a point. An odd number puts it inside.</summary>
    public static int GetCrossPointNum(Vector2 clickPos, List<Vector3> outline)
    {
        var crossings = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var (vert1, vert2) = (outline[i], outline[(i + 1) % outline.Count]);
            if (IsYInRang(clickPos, vert1, vert2) && clickPos.X < GetX(vert1, vert2, clickPos.Y))
                crossings++;
        }

        return crossings;
    }

    /// <summary>The lower end counts as within, or a point level with a corner would slip between two edges.</summary>
    public static bool IsYInRang(Vector2 clickPos, Vector3 vert1, Vector3 vert2) =>
        (vert1.Y > clickPos.Y) != (vert2.Y > clickPos.Y);

    public static float GetX(Vector3 vert1, Vector3 vert2, float y) =>
        vert2.X + (vert1.X - vert2.X) * (y - vert2.Y) / (vert1.Y - vert2.Y);

    /// <summary>The colour of the centre: from the rim's grey up to white as the coloured fraction grows.</summary>
    public Color GetOriginColor()
    {
        return Color.FromBytes(Brighten(GRAY_COLOR.R), Brighten(GRAY_COLOR.G), Brighten(GRAY_COLOR.B));

        int Brighten(float grey) => (ToByte(grey) + ToByte(fadePercent * (1 - grey))) % 256;

        static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
    }

    protected override bool IsHit(Vector2 point)
    {
        if (!accurateRaycast)
            return base.IsHit(point);

        Rebuild();
        return GetCrossPointNum(point, _vertexList) % 2 == 1;
    }

    protected override void Draw(in DrawContext context)
    {
        Rebuild();
        fan ??= new TriangleFan();
        if (!isFanCurrent)
            fan.SetMesh(vertices, triangles);

        isFanCurrent = true;
        fan.Draw(context, Sprite, IsGrey);
    }

    protected override void OnDestroy() => fan?.Dispose();

    private void Rebuild()
    {
        var source = (Node.Rect.Bounds, Color, Sprite, segements, showPercent, fadePercent, accurateRaycast);
        if (builtFrom == source)
            return;

        builtFrom = source;
        isFanCurrent = false;
        vertices.Clear();
        triangles.Clear();
        _vertexList.Clear();
        AddVertex();
        AddTriangle();
    }

    private void AddVertex()
    {
        var bounds = Node.Rect.Bounds;
        var inner = Sprite?.Border.Shrink(new Rect(Vector2.Zero, Sprite.Size)) ?? default;
        var spriteSize = Sprite?.Size ?? Vector2.One;
        var uvCenter = inner.Center / spriteSize;
        var uvScale = showPercent * inner.Size / spriteSize / bounds.Size;
        vertices.Add(GetUIVertex(GetOriginColor(), new Vector3(bounds.Center, 0), Vector2.Zero, uvCenter, uvScale));

        var coloured = showPercent == 0 ? 0 : (int)(fadePercent * segements) + 1;
        var angle = 0f;
        for (var i = 0; i <= segements; i++, angle += MathF.Tau / segements)
        {
            var offset = bounds.Width / 2 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var position = new Vector3(bounds.Center + offset, 0);
            vertices.Add(GetUIVertex(i < coloured ? Color : GRAY_COLOR, position, offset, uvCenter, uvScale));
            if (accurateRaycast)
                _vertexList.Add(position);
        }
    }

    private void AddTriangle()
    {
        for (var i = 1; i <= segements; i++)
            triangles.AddRange([(ushort)i, 0, (ushort)(i % segements + 1)]);
    }
}
