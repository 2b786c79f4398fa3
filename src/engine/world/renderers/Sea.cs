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

    /// <summary>The part of the way to the far plane that is free of haze.</summary>
    private const float ClearPart = 0.35f;

    private static readonly Shader Water = Shader.Embedded<Sea>("sea");
    private static readonly Shader Crests = Shader.Embedded<Sea>("wavelets");
    private static readonly Shader Haze = Shader.Embedded<Sea>("haze");
    private static readonly Mesh Sheet = BuildCards(1);
    private static readonly Mesh Wavelets = BuildCards(WaveletCells, roundOnly: true);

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
        painter.Draw(Wavelets, Matrix4x4.CreateTranslation(middle.HitLevel(level) ?? belowCamera));

        if (camera.Projection == Projection.Perspective)
            DrawHaze(painter, belowCamera, extent);
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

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
    private static Mesh BuildCards(int cells, bool roundOnly = false)
    {
        var builder = new MeshBuilder();
        var middle = new Vector2(cells / 2);
        for (var i = 0; i < cells * cells; i++)
        {
            var at = new Vector2(i % cells, i / cells);
            if (!roundOnly || Vector2.Distance(at, middle) * 2 < cells)
                builder.AddCard(new Vector3(at.X, 0, at.Y), Vector3.UnitX, Vector3.UnitZ, Color.White);
        }

        return builder.Build();
    }
}
