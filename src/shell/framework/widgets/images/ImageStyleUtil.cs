namespace aot.framework.gui;

/// <summary>
/// Gives images a grey look or a glowing outline. An image has one style at a time, so each replaces the other. Images
/// never share a style, so every call acts as with "useNew".
/// </summary>
public static class ImageStyleUtil
{
    /// <summary>How far the light reaches for each step of expansion, in units.</summary>
    private const float UnitsPerExpand = 5;

    /// <summary>The engine's inner light covers the picture's edge entirely at 1.</summary>
    private const float InnerPerStrength = 0.5f;

    /// <summary>Hands out a grey style of the caller's own, on the next frame as a load would.</summary>
    public static void GetGray(Action<ImageMaterial>? done) =>
        Assets.Defer(() => new ImageMaterial { UseGray = true }).Completed += made => done?.Invoke(made.Result!);

    public static void SetGray(Image image, bool gray, bool useNew = true) =>
        image.SetMaterial(new ImageMaterial { UseGray = gray });

    public static void SetImgOutLine(
        Image img, int outerLightStrength, int innerLightStrength, int LightExpand, Color color, bool useNew = true)
    {
        var material = new ImageMaterial();
        SetOutlineMaterial(material, outerLightStrength, innerLightStrength, LightExpand, color);
        img.SetMaterial(material);
    }

    public static void SetOutlineMaterial(
        ImageMaterial material, int outerLightStrength, int innerLightStrength, int LightExpand, Color color) =>
        material.Glow = new Glow(
            color, LightExpand * UnitsPerExpand, outerLightStrength, innerLightStrength * InnerPerStrength);

    /// <summary>Puts a style on an image; null gives it back its plain look.</summary>
    public static void SetMaterial(this Image image, ImageMaterial? material)
    {
        image.IsGrey = material?.UseGray ?? false;
        image.Glow = material?.Glow;
    }
}
