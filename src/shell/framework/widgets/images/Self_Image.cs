namespace aot.framework.gui;

/// <summary>The image of the game's views, which screens look up by this type.</summary>
public class Self_Image : Image
{
    /// <summary>Sets the opacity, from 0 to 255.</summary>
    public void ChangeAlpha(int alpha) => Alpha = alpha / 255f;

    public void ToTransparent() => Alpha = 0;

    public void ToOpaque() => Alpha = 1;

    public void UseGray(bool bl) => ImageStyleUtil.SetGray(this, bl, useNew: true);
}
