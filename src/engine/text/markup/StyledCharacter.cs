using System.Globalization;

namespace Lanfan.Engine;

/// <summary>A character, or an inline sprite, with the tags resolved.</summary>
/// <param name="SourceIndex">Where it starts in the text that was parsed.</param>
/// <param name="Sprite">The index into the label's sprites, or -1.</param>
internal readonly record struct StyledCharacter(int CodePoint, int SourceIndex, RunStyle Style, int Sprite = -1)
{
    /// <summary>The object replacement character, which stands for a sprite.</summary>
    public const int SpriteCodePoint = 0xFFFC;

    public bool IsLineBreak => CodePoint == '\n';

    /// <summary>A space that may hang past the end of a line. The wide one is a character like any other.</summary>
    public bool IsSpace => CodePoint is ' ' or '\t';

    /// <summary>Control characters, joiners and variation selectors take no room and show nothing.</summary>
    public bool IsControl => CodePoint is >= 0xFE00 and <= 0xFE0F
        || CharUnicodeInfo.GetUnicodeCategory(CodePoint) is UnicodeCategory.Control or UnicodeCategory.Format;

    public bool HasInk => !IsControl && CodePoint is not (' ' or '\u00A0' or '\u3000');
}
