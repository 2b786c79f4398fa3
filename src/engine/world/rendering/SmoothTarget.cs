using System.Buffers;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// An off-screen framebuffer with several samples a pixel, and the texture that they are averaged into; or, where
/// the edges are not smoothed, the texture itself with a depth buffer.
/// </summary>
internal sealed class SmoothTarget : IDisposable
{
    /// <summary>Every GL 3.3 driver offers this many.</summary>
    private const uint Samples = 4;

    private readonly GL gl;
    private readonly uint sampled;
    private readonly uint averaged;
    private readonly uint colors;
    private readonly uint depths;
    private readonly uint samples;

    public SmoothTarget(GL gl, int width, int height, bool smooth = true)
    {
        this.gl = gl;
        samples = smooth ? Samples : 0;
        (Width, Height) = (width, height);
        Texture = new GpuTexture(gl, width, height, []);
        averaged = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, averaged);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
            Texture.Handle, 0);

        // With one sample a pixel the texture is drawn into directly: a copy into it would make a software driver
        // wait for the whole drawing on the calling thread, and then copy every pixel there.
        sampled = smooth ? gl.GenFramebuffer() : averaged;
        Bind();
        colors = smooth ? Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0) : 0;
        depths = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    /// <summary>Whether it takes several samples a pixel.</summary>
    public bool Smooth => samples > 0;

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture as of the last <see cref="Resolve"/>, bottom row first.</summary>
    public GpuTexture Texture { get; }

    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, sampled);

    /// <summary>Averages the samples into <see cref="Texture"/>, and makes that the framebuffer that is read.</summary>
    public void Resolve()
    {
        if (Smooth)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, sampled);
            CopyTo(averaged);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, averaged);
    }

    /// <summary>Goes by way of the texture, since samples can only be averaged into their own pixel format.</summary>
    public void ShowInWindow()
    {
        Resolve();
        CopyTo(0);
    }

    /// <summary>The picture that has just been resolved.</summary>
    public SKImage ReadPixels()
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);

        // Read at once, which costs a driver far less than a call a row, then turned upright, since GL counts the
        // rows from the bottom.
        var rowBytes = Width * 4;
        var read = ArrayPool<byte>.Shared.Rent(rowBytes * Height);
        try
        {
            var pixels = read.AsSpan(0, rowBytes * Height);
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            var upright = bitmap.GetPixelSpan();
            for (var row = 0; row < Height; row++)
                pixels.Slice(row * rowBytes, rowBytes).CopyTo(upright[((Height - 1 - row) * bitmap.RowBytes)..]);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(read);
        }

        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        if (sampled != averaged)
            gl.DeleteFramebuffer(sampled);

        gl.DeleteFramebuffer(averaged);
        if (colors != 0)
            gl.DeleteRenderbuffer(colors);

        gl.DeleteRenderbuffer(depths);
        Texture.Dispose();
    }

    private void CopyTo(uint framebuffer)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        gl.BlitFramebuffer(
            0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment place)
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Buffer, buffer);
        gl.RenderbufferStorageMultisample(Buffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, Buffer, buffer);
        return buffer;
    }
}
