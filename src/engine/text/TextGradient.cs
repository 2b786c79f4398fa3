namespace Lanfan.Engine;

/// <summary>A blend from the top of each line's letters to their bottom, multiplied by the label's colour.</summary>
public sealed record TextGradient
{
    [Setting]
    public Color Top { get; init; } = Color.White;

    [Setting]
    public Color Bottom { get; init; } = Color.White;
}
