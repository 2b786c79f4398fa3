namespace Lanfan.Engine;

/// <summary>What the open tags say about a stretch of text.</summary>
internal sealed record RunStyle(float Size, bool Bold = false, bool Italic = false)
{
    /// <summary>Null for the label's own colour.</summary>
    public Color? Color { get; init; }

    public float Alpha { get; init; } = 1;

    public bool Underline { get; init; }

    public bool Strikeout { get; init; }

    /// <summary>Extra units after each character.</summary>
    public float Spacing { get; init; }

    /// <summary>Units above the baseline.</summary>
    public float Rise { get; init; }

    /// <summary>Null for the label's own alignment.</summary>
    public TextAlign? Align { get; init; }

    public int Link { get; init; } = -1;
}
