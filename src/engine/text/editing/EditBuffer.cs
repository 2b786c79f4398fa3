using System.Globalization;
using System.Text;

namespace Lanfan.Engine;

/// <summary>A text with a caret and a selection. Places count UTF-16 units and never lie inside a character.</summary>
internal sealed class EditBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int place, bool select)
    {
        Caret = place >= Text.Length ? Text.Length : Before(place + 1);
        if (!select)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor, select: false);
        MoveTo(caret, select: true);
    }

    /// <summary>The start of the character before a place; accents and joined emoji count as part of one.</summary>
    public int Before(int place)
    {
        var start = 0;
        while (start < Text.Length && After(start) < place)
            start = After(start);

        return start;
    }

    public int After(int place) => place + StringInfo.GetNextTextElementLength(Text, place);

    /// <summary>Where the word before a place starts, spaces passed over.</summary>
    public int WordBefore(int place)
    {
        place = Text.AsSpan(0, place).TrimEnd().Length;
        return WordAround(Before(place)).Start;
    }

    /// <summary>Where the word after a place ends, spaces passed over.</summary>
    public int WordAfter(int place) => WordAround(Text.Length - Text.AsSpan(place).TrimStart().Length).End;

    /// <summary>The run of Latin or of other letters that a place lies in; else the one character there.</summary>
    public (int Start, int End) WordAround(int place)
    {
        place = Math.Min(place, Before(Text.Length));
        var (start, end) = (place, After(place));
        if (end == start || !char.IsLetterOrDigit(Text[place]))
            return (start, end);

        while (start > 0 && IsAlike(Text[start - 1]))
            start--;

        while (end < Text.Length && IsAlike(Text[end]))
            end++;

        return (start, end);

        bool IsAlike(char other) => char.IsLetterOrDigit(other) && char.IsAscii(other) == char.IsAscii(Text[place]);
    }

    public void DeleteSelection() => Replace("");

    /// <summary>
    /// Puts what is allowed of a text in place of the selection. If nothing of it is, the selection stays.
    /// </summary>
    /// <param name="limit">The greatest length in UTF-16 units; 0 for any.</param>
    public void Insert(string input, int limit, TextContent content, bool isMultiLine)
    {
        var (head, tail) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var room = limit > 0 ? limit - head.Length - tail.Length : int.MaxValue;
        var taken = new StringBuilder();
        var hasPoint = head.Contains('.') || tail.Contains('.');

        // A pasted line often ends in a line break, which must not become part of a name or password.
        input = isMultiLine ? input.ReplaceLineEndings("\n") : input.Trim('\r', '\n').ReplaceLineEndings(" ");
        foreach (var rune in input.Replace('\t', ' ').EnumerateRunes())
        {
            if (!IsAllowed(rune, isFirst: head.Length + taken.Length == 0))
                continue;

            if (taken.Length + rune.Utf16SequenceLength > room)
                break;

            hasPoint |= rune.Value == '.';
            taken.Append(rune.ToString());
        }

        if (taken.Length > 0)
            Replace(taken.ToString());

        bool IsAllowed(Rune rune, bool isFirst) => content switch
        {
            TextContent.Any => rune.Value == '\n' || !Rune.IsControl(rune),
            TextContent.Alphanumeric => rune.IsAscii && Rune.IsLetterOrDigit(rune),
            _ when tail.StartsWith('-') => false,
            _ => rune.Value is >= '0' and <= '9'
                || (rune.Value == '-' && isFirst)
                || (rune.Value == '.' && content == TextContent.Decimal && !hasPoint),
        };
    }

    private void Replace(string replacement)
    {
        var start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        Caret = Anchor = start + replacement.Length;
    }
}
