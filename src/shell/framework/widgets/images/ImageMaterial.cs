namespace aot.framework.gui;

/// <summary>A style that can be put on images: grey, or a light along the outline.</summary>
public sealed class ImageMaterial
{
    public bool UseGray { get; set; }

    public Glow? Glow { get; set; }
}
