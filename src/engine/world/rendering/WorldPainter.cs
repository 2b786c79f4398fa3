using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// What a <see cref="Renderer"/> draws with: choose a shader, set its uniforms, draw triangles. Triangles that change
/// from frame to frame and are drawn one after another with the same shader and settings, such as the wakes of many
/// ships or the particles of many emitters, go to the driver as one draw: a software driver pays for every draw on
/// the thread that issues it. They are drawn in the order given, so the picture is the same.
/// </summary>
public sealed unsafe class WorldPainter
{
    /// <summary>The clock of shaders starts over after this long, before a float gets too coarse for it.</summary>
    private const double ClockPeriod = Math.Tau * 1000;

    /// <summary>The width and height in pixels at which a sprite is kept for use in the world.</summary>
    private const int PictureSize = 256;

    private readonly GL gl;
    private readonly Dictionary<Shader, GpuProgram> programs = [];
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Sprite, GpuTexture> pictures;
    private readonly GpuMesh passing;
    private readonly List<Vertex> batchVertices = [];
    private readonly List<int> batchIndices = [];
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> sheets = [];
    private GpuProgram program = null!;
    private DrawState state;
    private Sprite? picture;
    private Matrix4x4 worldToClip;
    private Lighting lighting;
    private int view;

    internal WorldPainter(GL gl)
    {
        this.gl = gl;
        meshes = new(mesh => new GpuMesh(gl).Fill(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw));
        pictures = new(Upload);
        passing = new GpuMesh(gl);
    }

    /// <summary>The camera that is being drawn for.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The size of what is being drawn into.</summary>
    public Vector2 PixelSize { get; private set; }

    /// <summary>The draw calls made since the count was last reset, and the vertices that they drew.</summary>
    internal (int Draws, int Vertices) Counted { get; set; }

    /// <summary>Starts drawing with a shader. Only what is opaque hides what is drawn behind it later.</summary>
    public void Use(Shader shader, Blend blend, bool twoSided = false, bool depthOnly = false)
    {
        if (!programs.TryGetValue(shader, out var compiled))
            programs[shader] = compiled = new GpuProgram(gl, shader);

        // Whatever waits to be drawn is drawn with the same state, and goes on collecting.
        var wanted = new DrawState(compiled, blend, twoSided, depthOnly, view);
        if (batchIndices.Count > 0 && wanted == state)
            return;

        FlushBatch();
        state = wanted;
        program = compiled;
        gl.UseProgram(program.Handle);
        if (program.KnownView != view)
            DescribeView();

        var isOpaque = blend == Blend.Opaque;
        Switch(EnableCap.CullFace, !twoSided);
        Switch(EnableCap.Blend, !isOpaque);

        // Pulls what lies flat on the water or the ground clear of it.
        Switch(EnableCap.PolygonOffsetFill, !isOpaque);
        gl.DepthMask(isOpaque);
        gl.ColorMask(!depthOnly, !depthOnly, !depthOnly, !depthOnly);
        var behind = blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gl.BlendFunc(BlendingFactor.One, behind);
    }

    public void Set(string uniform, float value)
    {
        // A value that the program holds already changes nothing, and leaves what waits to be drawn collecting.
        var location = program.Find(uniform);
        if (program.Holds(location, value))
            return;

        FlushBatch();
        program.Hold(location, value);
        gl.Uniform1(location, value);
    }

    public void Set(string uniform, Vector2 value)
    {
        FlushBatch();
        gl.Uniform2(program.Find(uniform), value.X, value.Y);
    }

    public void Set(string uniform, Vector3 value)
    {
        FlushBatch();
        gl.Uniform3(program.Find(uniform), value.X, value.Y, value.Z);
    }

    public void Set(string uniform, Color value)
    {
        FlushBatch();
        gl.Uniform4(program.Find(uniform), value.R, value.G, value.B, value.A);
    }

    public void Set(string uniform, Matrix4x4 value)
    {
        FlushBatch();
        gl.UniformMatrix4(program.Find(uniform), 1, false, &value.M11);
    }

    /// <summary>Gives the shader's one sampler a picture, with premultiplied alpha.</summary>
    public void SetPicture(Sprite sprite)
    {
        // What waits to be drawn was given this picture since it began collecting.
        if (sprite == picture && batchIndices.Count > 0)
            return;

        FlushBatch();
        pictures.Get(sprite).Bind();
        picture = sprite;
    }

    public void Draw(Mesh mesh, in Matrix4x4 localToWorld)
    {
        FlushBatch();
        Draw(meshes.Get(mesh), localToWorld);
    }

    /// <summary>
    /// Draws so many triangles of a mesh from a first one. Its corners are counted with the part that starts at the
    /// first triangle.
    /// </summary>
    public void Draw(Mesh mesh, in Matrix4x4 localToWorld, int firstTriangle, int triangles)
    {
        FlushBatch();
        var uploaded = meshes.Get(mesh);
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Set("localToWorld", localToWorld);
        uploaded.Draw(firstTriangle, triangles);
        Counted = (Counted.Draws + 1, Counted.Vertices + (firstTriangle == 0 ? uploaded.VertexCount : 0));
    }

    /// <summary>
    /// Draws triangles that change from frame to frame. Those in the world's own places wait, with any that follow
    /// them with the same shader and settings, until something else is drawn or set, or <see cref="Flush"/>.
    /// </summary>
    public void Draw(MeshBuilder triangles, in Matrix4x4 localToWorld)
    {
        if (triangles.Indices.IsEmpty)
            return;

        if (!localToWorld.IsIdentity)
        {
            FlushBatch();
            Draw(passing.Fill(triangles.Vertices, triangles.Indices, BufferUsageARB.StreamDraw), localToWorld);
            return;
        }

        var first = batchVertices.Count;
        batchVertices.AddRange(triangles.Vertices);
        foreach (var index in triangles.Indices)
            batchIndices.Add(first + index);
    }

    /// <summary>
    /// Draws what waits to be drawn, the sheets of opaque meshes included. Call it at the end of a pass, and before
    /// changing the driver's state other than through this.
    /// </summary>
    internal void Flush()
    {
        FlushBatch();
        if (sheets.Count == 0)
            return;

        foreach (var (renderer, mesh) in sheets)
            renderer.DrawSheets(this, mesh);

        sheets.Clear();
    }

    /// <summary>
    /// Puts off the draw of an opaque mesh's sheets, seen from both sides, until <see cref="Flush"/>: then they are
    /// drawn one after another, and the driver switches between culling faces and not once a pass rather than twice a
    /// mesh. What is opaque hides what lies behind it in any order.
    /// </summary>
    internal void DrawLater(MeshRenderer renderer, Mesh mesh) => sheets.Add((renderer, mesh));

    /// <summary>Draws the triangles that are collecting.</summary>
    private void FlushBatch()
    {
        if (batchIndices.Count == 0)
            return;

        var filled = passing.Fill(CollectionsMarshal.AsSpan(batchVertices), CollectionsMarshal.AsSpan(batchIndices),
            BufferUsageARB.StreamDraw);
        batchVertices.Clear();
        batchIndices.Clear();
        Draw(filled, Matrix4x4.Identity);
    }

    internal void BeginView(Camera camera, Vector2 size, in Matrix4x4 toClip, in Lighting light)
    {
        FlushBatch();
        (Camera, PixelSize, worldToClip, lighting) = (camera, size, toClip, light);
        view++;
    }

    internal void FreeUnused()
    {
        meshes.Sweep();
        pictures.Sweep();
    }

    internal void FreeAll()
    {
        meshes.Dispose();
        pictures.Dispose();
        passing.Dispose();
        foreach (var compiled in programs.Values)
            compiled.Dispose();
    }

    private void Draw(GpuMesh mesh, in Matrix4x4 localToWorld)
    {
        gl.FrontFace(localToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Set("localToWorld", localToWorld);
        mesh.Draw();
        Counted = (Counted.Draws + 1, Counted.Vertices + mesh.VertexCount);
    }

    private void DescribeView()
    {
        program.KnownView = view;
        Set("worldToClip", worldToClip);
        Set("cameraPosition", Camera.Node.Position);
        Set("pixelSize", PixelSize);
        Set("sunDirection", lighting.Direction);
        Set("sunlight", lighting.Sunlight);
        Set("ambient", lighting.Ambient);
        Set("shadowColor", lighting.Shadow);
        Set("shadowSlant", lighting.ShadowSlant);
        Set("time", (float)(Time.Now % ClockPeriod));
    }

    private GpuTexture Upload(Sprite sprite)
    {
        using var bitmap = new SKBitmap(PictureSize, PictureSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (sprite.GetImage(canvas, bitmap.Info.Size) is { } image)
            canvas.DrawImage(image, bitmap.Info.Rect, new SKSamplingOptions(SKFilterMode.Linear));

        return new GpuTexture(gl, PictureSize, PictureSize, bitmap.GetPixelSpan());
    }

    /// <summary>The shader and settings that the triangles waiting to be drawn are drawn with.</summary>
    private readonly record struct DrawState(GpuProgram Program, Blend Blend, bool TwoSided, bool DepthOnly, int View);

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
