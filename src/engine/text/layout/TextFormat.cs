namespace Lanfan.Engine;

/// <summary>The settings of a label that decide where its characters go.</summary>
/// <param name="Scale">What best fit multiplies all sizes by.</param>
/// <param name="IsEditable">Whether an empty last line counts, because a caret can stand on it.</param>
internal readonly record struct TextFormat(
    FontFamily Family,
    float FontSize,
    float Scale,
    float LetterSpacing,
    float LineSpacing,
    IReadOnlyList<Sprite?> Sprites,
    bool IsEditable);
