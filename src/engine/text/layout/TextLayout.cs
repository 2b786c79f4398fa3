using System.Runtime.InteropServices;

namespace Lanfan.Engine;

/// <summary>Breaks styled characters into lines and places them, from the top left of the text with y down.</summary>
internal sealed class TextLayout
{
    /// <summary>Lets a text fit a rectangle that was sized to it, whatever the rounding.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>
    /// The room above and below the letters, in font sizes. It is ours and not the font's, so that a view has the same
    /// heights on every system.
    /// </summary>
    private const float HalfLeading = 0.15f;

    private const int SpacesInTab = 4;
    private const int Ellipsis = '…';

    private readonly List<PlacedCharacter> characters = [];
    private readonly List<TextLine> lines = [];
    private TextFormat format;

    public Span<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The size of what is left after any cut.</summary>
    public Vector2 Size { get; private set; }

    public bool Fits(Vector2 box) => Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    /// <summary>Lays a text out flush left, wrapping at a width, which may be infinite.</summary>
    public void Flow(List<StyledCharacter> text, in TextFormat format, float wrapWidth)
    {
        this.format = format;
        characters.Clear();
        lines.Clear();
        Size = default;
        foreach (var character in text)
            characters.Add(Shape(character));

        for (var start = 0; start < characters.Count; start = lines[^1].End)
            AddLine(start, FindLineEnd(start, wrapWidth));

        if (format.IsEditable && (text.Count == 0 || text[^1].IsLineBreak))
            AddLine(text.Count, text.Count);
    }

    /// <summary>Leaves out what lies outside a box. The first line stays, however low the box.</summary>
    public void Cut(Vector2 box, bool withEllipsis)
    {
        var kept = Math.Min(1, lines.Count);
        while (kept < lines.Count && lines[kept].Bottom <= box.Y + Tolerance)
            kept++;

        var dropsLines = kept < lines.Count;
        if (dropsLines)
        {
            foreach (ref var character in Characters[lines[kept].Start..])
                character.IsCut = true;

            lines.RemoveRange(kept, lines.Count - kept);
        }

        Size = default;
        for (var i = 0; i < kept; i++)
        {
            if (lines[i].Width > box.X + Tolerance || (withEllipsis && dropsLines && i == kept - 1))
                lines[i] = Shorten(lines[i], box.X, withEllipsis);

            Size = new Vector2(MathF.Max(Size.X, lines[i].Width), lines[i].Bottom);
        }
    }

    /// <summary>Moves each line to its place in a width.</summary>
    public void Align(TextAlign align, float width)
    {
        foreach (ref var line in CollectionsMarshal.AsSpan(lines))
        {
            var lineCharacters = Characters[line.Start..line.End];
            var tagged = lineCharacters.IsEmpty ? null : lineCharacters[0].Source.Style.Align;
            var left = (width - line.Width) * (tagged ?? align) switch
            {
                TextAlign.Center => 0.5f,
                TextAlign.Right => 1,
                _ => 0,
            };
            line = line with { Left = left };
            foreach (ref var character in lineCharacters)
                character.X += left;
        }
    }

    private PlacedCharacter Shape(in StyledCharacter source)
    {
        var style = source.Style;
        var size = style.Size * format.Scale;
        var placed = new PlacedCharacter { Source = source, Size = size, Rise = style.Rise * format.Scale };
        if (source.Sprite >= 0)
        {
            placed.Sprite = source.Sprite < format.Sprites.Count ? format.Sprites[source.Sprite] : null;
            placed.Width = placed.Sprite is { Size: { Y: > 0 } natural } ? size * natural.X / natural.Y : 0;
        }
        else if (source.CodePoint == '\t')
        {
            placed.Width = Fonts.GlyphOf(' ', format.Family, style.Bold).Advance * size * SpacesInTab;
        }
        else if (!source.IsControl)
        {
            var glyph = Fonts.GlyphOf(source.CodePoint, format.Family, style.Bold);
            placed.Glyph = source.HasInk ? glyph : null;
            placed.Width = glyph.Advance * size;
        }

        if (placed.Width > 0)
            placed.Gap = format.LetterSpacing / 100 * size + style.Spacing * format.Scale;

        return placed;
    }

    private int FindLineEnd(int start, float wrapWidth)
    {
        var all = Characters;
        var lastChance = start;
        var x = 0f;
        for (var i = start; i < all.Length; i++)
        {
            ref var character = ref all[i];
            if (character.Source.IsLineBreak)
                return i + 1;

            if (i > start && LineBreaks.IsAllowedBetween(all[i - 1].Source, character.Source))
                lastChance = i;

            var takesRoom = character.Width > 0 && !character.Source.IsSpace;
            if (i > start && takesRoom && x + character.Width > wrapWidth + Tolerance)
                return lastChance > start ? lastChance : i; // A word longer than a line is broken where it must be.

            x += character.Width + character.Gap;
        }

        return all.Length;
    }

    private void AddLine(int start, int end)
    {
        float x = 0, width = 0, above = 0, below = 0;
        foreach (ref var character in Characters[start..end])
        {
            character.Line = lines.Count;
            character.X = x;
            x += character.Width + character.Gap;
            if (character.Width > 0 && !character.Source.IsSpace)
                width = MathF.Max(width, character.Right);

            // A line break gives its height to an empty line only.
            if (!character.Source.IsLineBreak || end - start == 1)
                MakeRoom(character.Size, character.Rise);
        }

        var baseSize = format.FontSize * format.Scale;
        if (start == end)
            MakeRoom(baseSize, 0);

        var top = lines.Count == 0 ? 0 : lines[^1].Bottom + format.LineSpacing / 100 * baseSize;
        lines.Add(new TextLine(start, end, width, top, top + above, top + above + below));
        Size = Vector2.Max(Size, new Vector2(width, lines[^1].Bottom));

        void MakeRoom(float size, float rise)
        {
            above = MathF.Max(above, size * (Fonts.Ascent + HalfLeading) + MathF.Max(0, rise));
            below = MathF.Max(below, size * (Fonts.Descent + HalfLeading) + MathF.Max(0, -rise));
        }
    }

    /// <summary>Cuts the end off a line. The ellipsis is drawn in place of the first character that goes.</summary>
    private TextLine Shorten(TextLine line, float width, bool withEllipsis)
    {
        var all = Characters;
        var end = line.End;
        while (end > line.Start && (all[end - 1].Source.IsLineBreak || RightEdgeAt(end) > width + Tolerance))
            end--;

        foreach (ref var character in all[end..line.End])
            character.IsCut = true;

        if (!withEllipsis || end == all.Length)
            return line with { Width = end > line.Start ? all[end - 1].Right : 0 };

        var mark = MarkAt(end);
        all[end] = mark;
        return line with { End = Math.Max(line.End, end + 1), Width = mark.Right };

        float RightEdgeAt(int place) => withEllipsis ? MarkAt(place).Right : characters[place - 1].Right;

        PlacedCharacter MarkAt(int place)
        {
            var last = characters[Math.Max(place - 1, line.Start)];
            var ellipsis = Shape(last.Source with { CodePoint = Ellipsis, Sprite = -1 });
            return ellipsis with { X = place > line.Start ? last.Right + last.Gap : 0, Line = last.Line };
        }
    }
}
