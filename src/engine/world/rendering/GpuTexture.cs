/*
 * Uploads a picture with its mipmaps, or reserves storage of the given size to be drawn into. Bind
 * always uses texture unit 0 and leaves that unit active.
 */
using Silk.NET.OpenGL;

namespace Lanfan.Engine;

/// <summary>A picture of premultiplied RGBA bytes in one GL context.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;

    /// <param name="pixels">Empty for a texture that will be drawn into.</param>
    public GpuTexture(GL gl, int width, int height, ReadOnlySpan<byte> pixels)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        Bind();
        // Unpacking state belongs to the context: with a buffer bound here, GL would take the data
        // pointer for an offset into it.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        // An empty span is pinned as null, for which GL allocates storage without filling it.
        fixed (byte* data = pixels)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }

        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        // Without mipmaps a mipmap filter would leave the texture incomplete.
        Set(TextureParameterName.TextureMinFilter, pixels.IsEmpty ? GLEnum.Linear : GLEnum.LinearMipmapLinear);
        if (!pixels.IsEmpty)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Handle { get; }

    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        // A bound sampler object would override the filters and wrapping set on the texture.
        gl.BindSampler(0, 0);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
