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

    private static readonly Shader Water = Shader.Embedded<Sea>("sea");
    private static readonly Shader Crests = Shader.Embedded<Sea>("wavelets");
    private static readonly Mesh Sheet = BuildCards(1);
    private static readonly Mesh Wavelets = BuildCards(WaveletCells);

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
        var focus = (middle.HitLevel(level) ?? middle.Origin) with { Y = level };
        var belowCamera = middle.Origin with { Y = level };
        var extent = camera.Far * 2 + camera.OrthographicSize * camera.Aspect;

        painter.Use(Water, Blend.Opaque, twoSided: true);
        painter.Set("deep", Deep);
        painter.Set("bright", Bright);
        painter.Set("foam", Foam);
        painter.Set("waveSize", WaveSize);
        painter.Set("haze", camera.ClearColor);
        painter.Set("hazeDistance", camera.Projection == Projection.Perspective ? camera.Far : float.MaxValue);
        painter.Draw(Sheet, Matrix4x4.CreateScale(extent) * Matrix4x4.CreateTranslation(belowCamera));

        painter.Use(Crests, Blend.Transparent, twoSided: true);
        painter.Set("foam", Foam);
        painter.Set("waveSize", WaveSize);
        painter.Set("cells", WaveletCells);
        painter.Draw(Wavelets, Matrix4x4.CreateTranslation(focus));
    }

    /// <summary>Level cards of size 2, at whole x and z.</summary>
    private static Mesh BuildCards(int cells)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < cells * cells; i++)
            builder.AddCard(new Vector3(i % cells, 0, i / cells), Vector3.UnitX, Vector3.UnitZ, Color.White);

        return builder.Build();
    }
}
