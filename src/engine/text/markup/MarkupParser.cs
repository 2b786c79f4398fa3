/*
 * Reads a string once from left to right and appends to a list that the caller owns, giving each
 * entry the style in force at that point. Parse makes a new parser for each text, so open tags and
 * link numbers start afresh. Read tries a tag at each position; TryApply either adds a character
 * itself or lets TryOpen and TryClose change the current style and the list of open tags. Whatever
 * they refuse is read as ordinary characters.
 */
using System.Globalization;
using System.Text;

namespace Lanfan.Engine;

/// <summary>
/// Turns markup into styled characters. It accepts anything: an unknown tag is text, a stray closing tag does nothing,
/// an unclosed tag lasts to the end, and a tag with a bad value changes nothing but still pairs with its closing tag.
/// </summary>
internal sealed class MarkupParser(RunStyle plain, List<StyledCharacter> output)
{
    /// <summary>
    /// Counts both brackets. It also bounds the search that each '&lt;' starts, so a text full of
    /// unclosed ones stays cheap to read.
    /// </summary>
    private const int LongestTag = 128;
    private const float LargestLength = 2000;

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 1, 0),
        ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
    };

    /// <summary>For each tag that comes in pairs, how its closing tag takes back what it changed.</summary>
    private static readonly Dictionary<string, Func<RunStyle, RunStyle, RunStyle>> Undo = new()
    {
        ["color"] = (now, before) => now with { Color = before.Color },
        ["size"] = (now, before) => now with { Size = before.Size },
        ["b"] = (now, before) => now with { Bold = before.Bold },
        ["i"] = (now, before) => now with { Italic = before.Italic },
        ["u"] = (now, before) => now with { Underline = before.Underline },
        ["s"] = (now, before) => now with { Strikeout = before.Strikeout },
        ["cspace"] = (now, before) => now with { Spacing = before.Spacing },
        ["voffset"] = (now, before) => now with { Rise = before.Rise },
        ["align"] = (now, before) => now with { Align = before.Align },
        ["alpha"] = (now, before) => now with { Alpha = before.Alpha },
        ["link"] = (now, before) => now with { Link = before.Link },
    };

    /// <summary>
    /// Before is the whole style from just before the tag, but closing takes back only the property
    /// that belongs to the tag's name.
    /// </summary>
    private readonly List<(string Name, RunStyle Before)> openTags = [];
    /// <summary>
    /// Stays fixed while tags change the size, so relative sizes do not compound: a 50% inside a
    /// 50% is still half the label's size.
    /// </summary>
    private readonly float baseSize = plain.Size;
    private RunStyle style = plain;
    private int linkCount;

    /// <summary>Replaces the contents of <paramref name="output"/> by the characters of a text.</summary>
    public static void Parse(string text, RunStyle plain, bool readTags, List<StyledCharacter> output)
    {
        output.Clear();
        new MarkupParser(plain, output).Read(text, readTags);
    }

    private void Read(string text, bool readTags)
    {
        var index = 0;
        while (index < text.Length)
        {
            var rest = text.AsSpan(index);
            var length = readTags ? TagLength(rest) : 0;
            // The zero test must come first, since the slice needs both brackets. When a tag is
            // refused, length is overwritten by that of one character, so "<x>" comes out as three
            // characters.
            if (length == 0 || !TryApply(rest[1..(length - 1)], index))
            {
                // Half a surrogate pair comes out as the replacement character.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                // Dropping it makes "\r\n" a single line break. The index still moves past it, so
                // source indices keep pointing into the text as given.
                if (rune.Value != '\r')
                    output.Add(new StyledCharacter(rune.Value, index, style));
            }

            index += length;
        }
    }

    /// <summary>The length of the tag that a text starts with, brackets included; 0 if it starts with none.</summary>
    private static int TagLength(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return 0;

        // Finding nothing gives -1 + 1 = 0, which lands on the opening '<' and so returns 0. For
        // "<b>" the '>' is at 1 in the slice, end is 2 and the length 3. Stopping at a second '<'
        // lets "a < b<i>" still find its tag.
        var end = text[1..Math.Min(text.Length, LongestTag)].IndexOfAny('<', '>') + 1;
        return text[end] == '>' ? end + 1 : 0;
    }

    private bool TryApply(ReadOnlySpan<char> tag, int index)
    {
        var equals = tag.IndexOf('=');
        // Lower case here is what lets "<B>" and "</b>" pair, as later lookups compare names
        // exactly.
        var name = (equals < 0 ? tag : tag[..equals]).ToString().ToLowerInvariant();
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim(" \"'");
        switch (name)
        {
            case "br" or "br/":
                output.Add(new StyledCharacter('\n', index, style));
                return true;
            case "lt":
                output.Add(new StyledCharacter('<', index, style));
                return true;
            case "sprite":
                // NumberStyles.None takes digits only, so a sign fails and no index can collide
                // with -1, which means no sprite. A bad number still uses up the tag and shows
                // nothing.
                if (int.TryParse(value, NumberStyles.None, null, out var sprite))
                    output.Add(new StyledCharacter(StyledCharacter.SpriteCodePoint, index, style, sprite));

                return true;
            case ['/', .. var closed]:
                return TryClose(closed);
            default:
                return TryOpen(name, value);
        }
    }

    private bool TryOpen(string name, ReadOnlySpan<char> value)
    {
        // Null marks an unknown name. A known name with an unreadable value keeps the old property
        // instead, so the tag is still recorded below.
        var changed = name switch
        {
            "color" => style with { Color = ReadColor(value) ?? style.Color },
            "size" => style with { Size = ReadSize(value) ?? style.Size },
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            "s" => style with { Strikeout = true },
            "cspace" => style with { Spacing = ReadLength(value) ?? style.Spacing },
            "voffset" => style with { Rise = ReadLength(value) ?? style.Rise },
            "align" => style with { Align = ReadAlign(value) ?? style.Align },
            "alpha" => style with { Alpha = ReadAlpha(value) ?? style.Alpha },
            "link" => style with { Link = linkCount++ },
            _ => null,
        };
        if (changed is null)
            return false;

        // Recorded even when nothing changed: in "<size=20><size=x>a</size>b</size>" the first
        // closing tag pairs with the bad one, and b keeps size 20.
        openTags.Add((name, style));
        style = changed;
        return true;
    }

    private bool TryClose(string name)
    {
        if (!Undo.TryGetValue(name, out var undo))
            return false;

        // The latest tag of that name need not be the innermost of all, so tags may overlap: in
        // "<b><i>x</b>y</i>" y is no longer bold but still italic.
        var place = openTags.FindLastIndex(tag => tag.Name == name);
        if (place >= 0)
        {
            style = undo(style, openTags[place].Before);
            openTags.RemoveAt(place);
        }

        return true;
    }

    private static Color? ReadColor(ReadOnlySpan<char> value) =>
        Color.TryParse(value, out var color) || NamedColors.TryGetValue(value.ToString(), out color) ? color : null;

    /// <summary>
    /// Enum.TryParse also accepts numbers that no member has, which IsDefined turns away.
    /// </summary>
    private static TextAlign? ReadAlign(ReadOnlySpan<char> value) =>
        Enum.TryParse(value, ignoreCase: true, out TextAlign align) && Enum.IsDefined(align) ? align : null;

    /// <summary>
    /// Two hex digits at most matter: "#80" gives 128 / 255, about 0.5, while "100" overflows a
    /// byte and gives null.
    /// </summary>
    private static float? ReadAlpha(ReadOnlySpan<char> value) =>
        byte.TryParse(value.TrimStart('#'), NumberStyles.AllowHexSpecifier, null, out var alpha) ? alpha / 255f : null;

    /// <summary>A length; with a sign it counts from the label's own size.</summary>
    private float? ReadSize(ReadOnlySpan<char> value)
    {
        // A null length stays null through the sum and fails the comparison. With a base of 30,
        // "+4" gives 34 and "-50%" gives 15, but "-40" gives -10 and is refused.
        var size = ReadLength(value) + (value is ['+' or '-', ..] ? baseSize : 0);
        return size > 0 ? size : null;
    }

    /// <summary>Units, or a share of the label's own size: "12", "1.5em", "80%".</summary>
    private float? ReadLength(ReadOnlySpan<char> value)
    {
        // With a base of 30, "80%" is 80 × 0.3 = 24 and "1.5em" is 45. Only tag names are lowered,
        // so "EM" matches no suffix and then fails to parse.
        var (suffix, unit) = value switch
        {
            [.., '%'] => (1, baseSize / 100),
            [.., 'e', 'm'] => (2, baseSize),
            _ => (0, 1),
        };
        // The invariant culture keeps the point as decimal sign on every system. The finite test
        // is needed because TryParse accepts "NaN", which Clamp would let through.
        return float.TryParse(value[..^suffix], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number)
            ? Math.Clamp(number * unit, -LargestLength, LargestLength)
            : null;
    }
}
