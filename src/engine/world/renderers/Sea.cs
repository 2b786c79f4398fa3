namespace Lanfan.Engine;

/// <summary>
/// Moving water without end, at its node's height. Under a perspective camera it fades into the camera's clear colour
/// towards the far plane.
/// </summary>
public sealed class Sea : Renderer
{
    /// <summary>
    /// The wavelets stand in a square of this many cells a side, which wraps around the spot in view.
    /// </summary>
    private const int WaveletCells = 30;

    /// <summary>How many rectangles of wavelets are kept, each of up to 3,600 corners.</summary>
    private const int MostWaveletRectangles = 16;

    /// <summary>The width of a wavelet's cell, for each unit of <see cref="WaveSize"/>, as the shader has it.</summary>
    private const float CellPerWave = 1.7f;

    /// <summary>
    /// How far, in cells, a wavelet can reach beyond its own cell: it stands anywhere in it, drifts, and is longer than
    /// the cell is wide.
    /// </summary>
    private const float WaveletReach = 1.6f;

    /// <summary>The part of the way to the far plane that is free of haze.</summary>
    private const float ClearPart = 0.35f;

    private static readonly Shader Water = Shader.Embedded<Sea>("sea");
    private static readonly Shader Crests = Shader.Embedded<Sea>("wavelets");
    private static readonly Shader Haze = Shader.Embedded<Sea>("haze");
    private static readonly Mesh Sheet = BuildCards(1);
    private static readonly Mesh Wavelets = BuildCards(WaveletCells, roundOnly: true);

    /// <summary>
    /// The wavelets of a rectangle of cells about the spot in view, by its first and last cells across and along, for
    /// the few views that the camera keeps coming back to. Stages on threads of their own share them.
    /// </summary>
    private static readonly Dictionary<(int, int, int, int), Mesh> WaveletsWithin = [];

    /// <summary>The colour at the bottom of the picture.</summary>
    [Setting]
    public Color Deep { get; set; } = Color.Parse("#155a80");

    /// <summary>The colour at the top of the picture.</summary>
    [Setting]
    public Color Bright { get; set; } = Color.Parse("#22839f");

    [Setting]
    public Color Foam { get; set; } = Color.Parse("#d6f3f5");

    /// <summary>The length of a wavelet in world units. The swell grows with it.</summary>
    [Setting]
    public float WaveSize { get; set; } = 28;

    public override Box Bounds
    {
        get
        {
            var (all, level) = (Box.Everywhere, Node.Position.Y);
            return new Box(all.Min with { Y = level }, all.Max with { Y = level });
        }
    }

    protected internal override DrawPass Pass => DrawPass.Backdrop;

    protected internal override void Draw(WorldPainter painter)
    {
        var camera = painter.Camera;
        var level = Node.Position.Y;
        var middle = camera.ViewportToRay(new Vector2(0.5f, 0.4f));
        var belowCamera = middle.Origin with { Y = level };
        var extent = camera.Far * 2 + camera.OrthographicSize * camera.Aspect;

        painter.Use(Water, Blend.Opaque, twoSided: true);
        painter.Set("deep", Channels(Deep));
        painter.Set("brightening", Channels(Bright) - Channels(Deep));
        painter.Set("risePerPixel", 1 / painter.PixelSize.Y);
        painter.Set("waveSize", WaveSize);
        painter.Draw(Sheet, Matrix4x4.CreateScale(extent) * Matrix4x4.CreateTranslation(belowCamera));

        painter.Use(Crests, Blend.Transparent, twoSided: true);
        painter.Set("foam", Foam);
        painter.Set("waveSize", WaveSize);
        painter.Set("cells", WaveletCells);
        var focus = middle.HitLevel(level) ?? belowCamera;
        var wavelets = WaveletsInView(camera, painter.PixelSize.X / painter.PixelSize.Y, focus, WaveSize * CellPerWave);
        painter.Draw(wavelets, Matrix4x4.CreateTranslation(focus));

        if (camera.Projection == Projection.Perspective)
            DrawHaze(painter, belowCamera, extent);
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

    /// <summary>
    /// The wavelets whose cells the view can show: a view from above sees a small part of the square, whose other cards
    /// would be transformed for nothing. A view that reaches the horizon gets them all.
    /// </summary>
    /// <param name="focus">The spot in view, on the water, about which the square of wavelets lies.</param>
    internal static Mesh WaveletsInView(Camera camera, float aspect, Vector3 focus, float cellSize)
    {
        var toClip = camera.WorldToClip(aspect);
        if (!Matrix4x4.Invert(toClip, out var fromClip))
            return Wavelets;

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            var near = Unprojected(new Vector4(corner, -1, 1));
            var way = Unprojected(new Vector4(corner, 1, 1)) - near;
            var along = (focus.Y - near.Y) / way.Y;
            if (!float.IsFinite(along) || along is < 0 or > 1)
                return Wavelets;

            var offset = (near + way * along - focus) / cellSize;
            (low, high) = (Vector2.Min(low, new(offset.X, offset.Z)), Vector2.Max(high, new(offset.X, offset.Z)));
        }

        const int Half = WaveletCells / 2;
        var key = (Cell(low.X - WaveletReach, MathF.Floor), Cell(high.X + WaveletReach, MathF.Ceiling),
            Cell(low.Y - WaveletReach, MathF.Floor), Cell(high.Y + WaveletReach, MathF.Ceiling));
        if (key == (-Half, Half, -Half, Half))
            return Wavelets;

        lock (WaveletsWithin)
        {
            if (!WaveletsWithin.TryGetValue(key, out var wavelets))
            {
                // Every zoom and tilt has a rectangle of its own: kept all, they grew with every view ever shown.
                if (WaveletsWithin.Count >= MostWaveletRectangles)
                    WaveletsWithin.Clear();

                WaveletsWithin[key] = wavelets = BuildCards(WaveletCells, roundOnly: true, slot =>
                    slot.X >= key.Item1 && slot.X <= key.Item2 && slot.Y >= key.Item3 && slot.Y <= key.Item4);
            }

            return wavelets;
        }

        static int Cell(float offset, Func<float, float> rounded) => (int)Math.Clamp(rounded(offset), -Half, Half);

        Vector3 Unprojected(Vector4 clip)
        {
            var world = Vector4.Transform(clip, fromClip);
            return new Vector3(world.X, world.Y, world.Z) / world.W;
        }
    }

    /// <summary>A second sheet over the distant water alone, which takes few pixels.</summary>
    private static void DrawHaze(WorldPainter painter, Vector3 belowCamera, float extent)
    {
        var camera = painter.Camera;
        var clearDistance = camera.Far * ClearPart;
        painter.Use(Haze, Blend.Transparent, twoSided: true);
        painter.Set("haze", camera.ClearColor);
        painter.Set("hazeRange", new Vector2(clearDistance, camera.Far));
        painter.Draw(
            Sheet,
            Matrix4x4.CreateScale(extent)
            * Matrix4x4.CreateTranslation(0, 0, extent + clearDistance / 2)
            * Matrix4x4.CreateFromQuaternion(Rotations.Look(camera.Node.Forward with { Y = 0 }))
            * Matrix4x4.CreateTranslation(belowCamera));
    }

    /// <summary>Level cards of size 2, at whole x and z.</summary>
    /// <param name="roundOnly">
    /// Leaves out the corners of the square: the wavelets fade out towards the circle within it, and beyond it are not
    /// seen.
    /// </param>
    /// <param name="isKept">Whether to keep the card of a cell, by its place from the middle one.</param>
    private static Mesh BuildCards(int cells, bool roundOnly = false, Func<Vector2, bool>? isKept = null)
    {
        var builder = new MeshBuilder();
        var middle = new Vector2(cells / 2);
        for (var i = 0; i < cells * cells; i++)
        {
            var at = new Vector2(i % cells, i / cells);
            if ((!roundOnly || Vector2.Distance(at, middle) * 2 < cells) && (isKept?.Invoke(at - middle) ?? true))
                builder.AddCard(new Vector3(at.X, 0, at.Y), Vector3.UnitX, Vector3.UnitZ, Color.White);
        }

        return builder.Build();
    }
}
