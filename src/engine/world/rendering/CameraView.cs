using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>Draws what one camera sees into the bound framebuffer: culls, sorts, and runs the passes.</summary>
internal sealed class CameraView(GL gl, WorldPainter painter, WorldRenderer world)
{
    private readonly List<Entry> visible = [];

    /// <summary>Where each kind of renderer first came among those in view.</summary>
    private readonly Dictionary<Type, int> kinds = [];

    public void Draw(Camera camera, int width, int height, bool clearsColor)
    {
        var layer = camera.Node.GetInParents<WorldLayer>();
        var lighting = LightingOf(camera, layer);
        var worldToClip = camera.WorldToClip((float)width / height);
        Collect(camera, layer, new Frustum(worldToClip), lighting.ShadowSlant);

        Prepare(width, height);
        Clear(clearsColor ? camera.ClearColor : null);
        painter.BeginView(camera, new Vector2(width, height), worldToClip, lighting);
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

    private void Collect(Camera camera, WorldLayer? layer, in Frustum frustum, Vector3 shadowSlant)
    {
        var (eye, forward) = (camera.Node.Position, camera.Node.Forward);
        foreach (var renderer in world.Renderers)
        {
            var bounds = renderer is MeshRenderer { Shadow: not Shadow.None } caster
                ? caster.BoundsWithShadow(shadowSlant)
                : renderer.Bounds;
            if (!frustum.Touches(bounds) || renderer.Node.GetInParents<WorldLayer>() != layer)
                continue;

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
        }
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

    private readonly record struct Entry(Renderer Renderer, int Pass, int Order, float Nearness, int Kind, int Arrival);
}
