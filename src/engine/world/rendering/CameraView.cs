using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>Draws what one camera sees into the bound framebuffer: culls, sorts, and runs the passes.</summary>
internal sealed class CameraView(GL gl, WorldPainter painter, WorldRenderer world)
{
    private readonly List<Entry> visible = [];

    /// <summary>Where each kind of renderer first came among those in view.</summary>
    private readonly Dictionary<Type, int> kinds = [];

    /// <summary>A margin around what is drawn, in pixels, for smoothed edges and the rounding of its corners.</summary>
    private const float HiddenMargin = 4;

    /// <summary>
    /// How many corners are drawn before what has been drawn is handed to the driver. A driver that works in software
    /// transforms and sorts the triangles on this thread, and colours their pixels on threads of its own only once it
    /// has them: handed over in parts, the sea and the first ships are coloured while the rest are still being drawn,
    /// rather than all of it after the last.
    /// </summary>
    private const int CornersHandedOver = 6000;

    /// <summary>The painter's count of corners when what had been drawn was last handed to the driver.</summary>
    private int handedOver;

    /// <param name="hidden">Pixels of the target, from its bottom left, that will be covered: what lies wholly under
    /// one of them is left out.</param>
    public void Draw(Camera camera, int width, int height, bool clearsColor, IReadOnlyList<Rect>? hidden = null)
    {
        var layer = camera.Node.GetInParents<WorldLayer>();
        var lighting = LightingOf(camera, layer);
        var worldToClip = camera.WorldToClip((float)width / height);
        var covers = hidden is { Count: > 0 } ? new Covers(hidden, worldToClip, new Vector2(width, height)) : default;
        Collect(camera, layer, new Frustum(worldToClip), lighting.ShadowSlant, covers);

        Prepare(width, height);
        Clear(clearsColor ? camera.ClearColor : null);
        if (hidden is { Count: > 0 })
            ShutOut(hidden);
        painter.BeginView(camera, new Vector2(width, height), worldToClip, lighting);
        handedOver = painter.Counted.Vertices;
        DrawPasses(DrawPass.Backdrop, DrawPass.Solid);
        DrawShadows();
        DrawPasses(DrawPass.Transparent, DrawPass.Transparent);
        painter.Flush();
        visible.Clear();

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.BindVertexArray(0);
    }

    /// <summary>Clears depth and stencil, and the colours too if given one.</summary>
    public void Clear(Color? color)
    {
        var buffers = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (color is var (red, green, blue, alpha))
        {
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
            buffers |= ClearBufferMask.ColorBufferBit;
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(byte.MaxValue);
        gl.ClearStencil(0);
        gl.Clear(buffers);
    }

    /// <summary>
    /// Sets the depth of the covered rectangles to the nearest, so that what crosses into them, the sea above all, is
    /// not shaded there: the driver drops those pixels before it runs their shaders.
    /// </summary>
    private void ShutOut(IReadOnlyList<Rect> hidden)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearDepth(0);
        for (var i = 0; i < hidden.Count; i++)
        {
            var rect = hidden[i];
            gl.Scissor((int)rect.X, (int)rect.Y, (uint)rect.Width, (uint)rect.Height);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        gl.ClearDepth(1);
        gl.Disable(EnableCap.ScissorTest);
    }

    private Lighting LightingOf(Camera camera, WorldLayer? layer)
    {
        foreach (var sun in world.Suns)
        {
            if (sun.Node.GetInParents<WorldLayer>() == layer)
                return sun.Lighting;
        }

        var heading = Rotations.Look(camera.Node.Forward with { Y = 0 });
        return Lighting.Morning with { Direction = Vector3.Transform(Lighting.Morning.Direction, heading) };
    }

    private void Collect(Camera camera, WorldLayer? layer, in Frustum frustum, Vector3 shadowSlant, in Covers covers)
    {
        var (eye, forward) = (camera.Node.Position, camera.Node.Forward);
        foreach (var renderer in world.Renderers)
        {
            var bounds = renderer is MeshRenderer { Shadow: not Shadow.None } caster
                ? caster.BoundsWithShadow(shadowSlant)
                : renderer.Bounds;
            if (!frustum.Touches(bounds) || renderer.Node.GetInParents<WorldLayer>() != layer
                || covers.Hide(renderer, bounds, shadowSlant))
            {
                continue;
            }

            var pass = renderer.Pass;
            var nearness = pass == DrawPass.Transparent ? Vector3.Dot(eye - bounds.Center, forward) : 0;

            // What lies on the water is drawn kind by kind, in the order in which the kinds first come, so that the
            // painter can draw the wakes of all ships as one, and their foam as one: each ship's keep their order.
            var kind = 0;
            if (pass == DrawPass.Surface && !kinds.TryGetValue(renderer.GetType(), out kind))
                kinds[renderer.GetType()] = kind = visible.Count;

            visible.Add(new Entry(renderer, (int)pass, renderer.Order, nearness, kind, visible.Count));
        }

        kinds.Clear();

        visible.Sort(static (a, b) => (a.Pass, a.Order, a.Nearness, a.Kind, a.Arrival)
            .CompareTo((b.Pass, b.Order, b.Nearness, b.Kind, b.Arrival)));
    }

    /// <summary>The interface shares the context, so nothing can be assumed about its state.</summary>
    private void Prepare(int width, int height)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.PolygonOffset(-1, -16);

        // A flat face of a mesh takes its shade from its last corner.
        gl.ProvokingVertex(VertexProvokingMode.LastVertexConvention);
    }

    private void DrawPasses(DrawPass first, DrawPass last)
    {
        foreach (var entry in visible)
        {
            if (entry.Pass < (int)first || entry.Pass > (int)last)
                continue;

            try
            {
                entry.Renderer.Draw(painter);
            }
            catch (Exception error)
            {
                // It would fail again in every frame.
                entry.Renderer.Enabled = false;
                Log.Error($"Drawing {entry.Renderer} failed: {error.Message}", error);
            }

            if (painter.Counted.Vertices - handedOver >= CornersHandedOver)
                HandOver();
        }
    }

    /// <summary>Hands what has been drawn to the driver, which starts to colour its pixels while more is drawn.</summary>
    private void HandOver()
    {
        painter.Flush();
        gl.Flush();
        handedOver = painter.Counted.Vertices;
    }

    private void DrawShadows()
    {
        // The stencil lets each pixel be darkened once, however many faces shade it.
        painter.Flush();
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        var isStencilUsed = false;
        foreach (var entry in visible)
        {
            if (entry.Renderer is MeshRenderer { Shadow: not Shadow.None } caster)
            {
                caster.DrawShadow(painter);
                isStencilUsed = true;
            }
        }

        painter.Flush();
        gl.Disable(EnableCap.StencilTest);

        // The interface clips with the same stencil and expects to find it empty.
        if (isStencilUsed)
            gl.Clear(ClearBufferMask.StencilBufferBit);
    }

    /// <summary>The covered rectangles of a target, and where the world lands on it.</summary>
    private readonly struct Covers(IReadOnlyList<Rect> hidden, Matrix4x4 worldToClip, Vector2 pixels)
    {
        /// <summary>
        /// Whether what a renderer draws lies in front of the camera and, on the target, wholly within one rectangle:
        /// for a mesh, its own box as it is turned and its shadow on the level it falls on; for others, their bounds.
        /// </summary>
        public bool Hide(Renderer renderer, in Box bounds, Vector3 shadowSlant)
        {
            if (hidden is null)
                return false;

            var area = new Area();
            if (renderer is MeshRenderer { Mesh: { } mesh } caster)
            {
                var toClip = caster.Node.LocalToWorld * worldToClip;
                for (var corner = 0; corner < 8; corner++)
                {
                    area.Add(Corner(mesh.Bounds, corner), toClip, pixels);
                    if (caster.FarMesh is { } far)
                        area.Add(Corner(far.Bounds, corner), toClip, pixels);
                }

                if (caster.Shadow != Shadow.None)
                {
                    var turned = caster.Bounds;
                    var level = caster.ShadowLevel;
                    var reach = shadowSlant * MathF.Max(0, turned.Max.Y - level);
                    var ground = new Box(Vector3.Min(turned.Min, turned.Min + reach) with { Y = level },
                        Vector3.Max(turned.Max, turned.Max + reach) with { Y = level });
                    for (var corner = 0; corner < 8; corner += 2)
                        area.Add(Corner(ground, corner), worldToClip, pixels);
                }
            }
            else
            {
                for (var corner = 0; corner < 8; corner++)
                    area.Add(Corner(bounds, corner), worldToClip, pixels);
            }

            if (area.IsBehind)
                return false;

            var (least, most) = (area.Least - new Vector2(HiddenMargin), area.Most + new Vector2(HiddenMargin));
            // By index: an enumerator of the list's interface would be garbage in every frame.
            for (var i = 0; i < hidden.Count; i++)
            {
                var rect = hidden[i];
                if (Vector2.GreaterThanOrEqualAll(least, rect.Min) && Vector2.LessThanOrEqualAll(most, rect.Max))
                    return true;
            }

            return false;
        }

        private static Vector3 Corner(in Box box, int corner) => new(
            (corner & 1) == 0 ? box.Min.X : box.Max.X,
            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
    }

    /// <summary>The box around points on a target; behind the camera if any of them is.</summary>
    private struct Area()
    {
        public Vector2 Least { get; private set; } = new(float.MaxValue);

        public Vector2 Most { get; private set; } = new(float.MinValue);

        public bool IsBehind { get; private set; }

        public void Add(Vector3 place, in Matrix4x4 toClip, Vector2 pixels)
        {
            var clip = Vector4.Transform(new Vector4(place, 1), toClip);
            IsBehind |= !(clip.W > 0);
            var onTarget = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * pixels;
            (Least, Most) = (Vector2.Min(Least, onTarget), Vector2.Max(Most, onTarget));
        }
    }

    private readonly record struct Entry(Renderer Renderer, int Pass, int Order, float Nearness, int Kind, int Arrival);
}
