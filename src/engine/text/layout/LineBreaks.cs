/*
 * Decides from two neighbours alone whether a line may end between them; TextLayout asks this for
 * each pair as it looks for a line's end. Refusals are checked first, so a space before a full
 * stop still gives no break.
 */
using System.Globalization;

namespace Lanfan.Engine;

/// <summary>Where a line of Chinese text may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）】》〉」』〕〗］｝”’…％‰℃·～．,.;:?!)]}%";
    private const string NeverLast = "（【《〈「『〔〖［｛“‘￥([{$";
    private const string NumberUnits = "万亿兆";

    /// <summary>Chinese characters and their like start here; what lies below is written in words.</summary>
    private const int FirstWide = 0x2E80;

    public static bool IsAllowedBetween(in StyledCharacter before, in StyledCharacter after)
    {
        var (left, right) = (before.CodePoint, after.CodePoint);
        if (after.IsSpace || IsAmong(right, NeverFirst) || IsAmong(left, NeverLast) || IsAccent(right))
            return false;

        if (before.IsSpace)
            return true;

        // Sprites need their own clause because their code point, 0xFFFC, lies above FirstWide.
        // The digit clause keeps "3万" whole, though its right half is wide.
        var isOneWord = (left < FirstWide && right < FirstWide && !IsAmong(left, "…”’"))
            || (left is >= '0' and <= '9' && IsAmong(right, NumberUnits))
            || (before.Sprite >= 0 && after.Sprite >= 0);
        return !isOneWord;
    }

    /// <summary>
    /// Without the range check the cast would drop high bits, and 0x1FF0C would pass for '，'
    /// (0xFF0C).
    /// </summary>
    private static bool IsAmong(int codePoint, string set) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);

    private static bool IsAccent(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.NonSpacingMark;
}
