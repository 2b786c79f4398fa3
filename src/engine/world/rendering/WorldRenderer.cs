using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>Draws what the cameras of a stage see. A host with a window connects it once and calls it each frame.</summary>
public sealed class WorldRenderer : StageService
{
    private GL? gl;

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Starts using the calling thread's GL 3.3 context, which must outlive the stage.</summary>
    public void Connect(Func<string, nint> findGlFunction) => gl = GL.GetApi(findGlFunction);

    /// <summary>
    /// Clears the window's framebuffer and draws the world into it. It needs a depth buffer, and leaves the GL state
    /// changed: whoever draws next must not trust what it remembers of it.
    /// </summary>
    public void Draw()
    {
        if (gl is null)
            return;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
