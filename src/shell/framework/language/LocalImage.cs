namespace aot.framework;

/// <summary>Marks an image whose picture depends on the language.</summary>
public sealed class LocalImage : Component
{
    [Setting]
    public Image? img;
}
