namespace Lanfan.Engine;

/// <summary>Lights its world along its node's z axis. Without one, light falls over the camera's shoulder.</summary>
public sealed class Sun : Component
{
    [Setting]
    public Color Color { get; set; } = Lighting.Morning.Sunlight;

    /// <summary>The light that reaches every face, turned to the sun or not.</summary>
    [Setting]
    public Color Ambient { get; set; } = Lighting.Morning.Ambient;

    [Setting]
    public Color ShadowColor { get; set; } = Lighting.Morning.Shadow;

    internal Lighting Lighting => new(Node.Forward, Color, Ambient, ShadowColor);

    protected override void OnEnable() => Stage.Current.Get<WorldRenderer>().Suns.Add(this);

    protected override void OnDisable() => Stage.Current.Get<WorldRenderer>().Suns.Remove(this);
}
