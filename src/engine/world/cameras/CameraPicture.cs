namespace Lanfan.Engine;

/// <summary>
/// Makes the <see cref="Image"/> on its node show, live and pixel for pixel, the camera whose
/// <see cref="Camera.Target"/> this is. Where the camera's clear colour is clear, so is the picture.
/// </summary>
public sealed class CameraPicture : Component
{
    private const int LongestSide = 4096;

    private SmoothTarget? target;
    private TextureSprite? sprite;

    /// <summary>The size of the node's rectangle on the screen.</summary>
    public Vector2 PixelSize => Vector2.Clamp(
        Vector2.Round(Vector2.Abs(Node.Rect.Size * Node.WorldScale.XY())), Vector2.One, new Vector2(LongestSide));

    /// <summary>Where to draw this frame's picture.</summary>
    internal SmoothTarget TargetFor(WorldRenderer world)
    {
        var (width, height) = ((int)PixelSize.X, (int)PixelSize.Y);
        if (target?.Width == width && target.Height == height)
            return target;

        Release();
        target = world.CreateTarget(width, height);
        Show(new TextureSprite(Node.Name, width, height) { Texture = target.Texture.Handle });
        return target;
    }

    // An image without a sprite would be a white box until the camera first draws.
    protected override void OnEnable() => Show(new TextureSprite(Node.Name, 1, 1));

    protected override void OnDisable() => Release();

    private void Show(TextureSprite picture)
    {
        sprite = picture;
        Node.GetOrAdd<Image>().Sprite = picture;
    }

    private void Release()
    {
        sprite?.Texture = 0;
        target?.Dispose();
        target = null;
    }
}
