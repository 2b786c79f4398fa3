namespace aot.framework;

/// <summary>Marks a picture in the world that depends on the language.</summary>
public sealed class LocalSprite : Component
{
    [Setting]
    public WorldSprite? sprite;
}
