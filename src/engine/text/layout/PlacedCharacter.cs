namespace Lanfan.Engine;

/// <summary>A character with its shape and its place in a layout. Lengths are in units, after best fit.</summary>
internal struct PlacedCharacter
{
    public StyledCharacter Source;

    /// <summary>Null for a sprite and for what shows nothing.</summary>
    public Glyph? Glyph;

    public Sprite? Sprite;

    public float Size;

    public float Rise;

    public float X;

    public float Width;

    /// <summary>The letter spacing that follows it.</summary>
    public float Gap;

    public int Line;

    /// <summary>Whether it is left out for lack of room.</summary>
    public bool IsCut;

    public float? OwnAlpha;

    public readonly float Right => X + Width;

    /// <summary>Null for the label's colour.</summary>
    public readonly Color? Color => Source.Style.Color;

    /// <summary>The factor on the label's alpha.</summary>
    public readonly float Alpha => OwnAlpha ?? (Source.Style.Alpha * (Source.Style.Color?.A ?? 1));
}
