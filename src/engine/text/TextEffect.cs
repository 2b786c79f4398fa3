namespace Lanfan.Engine;

/// <summary>The outline and shadow of a text: one value, so that a label can take over the look of another.</summary>
public sealed record TextEffect
{
    [Setting]
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters, in units; 0 for none.</summary>
    [Setting]
    public float OutlineWidth { get; init; }

    /// <summary>Clear for no shadow.</summary>
    [Setting]
    public Color ShadowColor { get; init; } = Color.Clear;

    /// <summary>In units, y up.</summary>
    [Setting]
    public Vector2 ShadowOffset { get; init; } = new(0, -2);
}
