using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>
/// The geometry of a text field: where a place in the shown text lies, how far the text is scrolled, and the marks
/// drawn with it. Points are in the axes of the label's layout, from the top left of the text with y down.
/// </summary>
internal sealed class FieldView(Label label) : ITextEditor
{
    private const float CaretWidth = 3;
    private const float CompositionRuleWidth = 2;
    private const double BlinkSeconds = 0.53;

    /// <summary>The share of a line's height that the caret leaves free above and below.</summary>
    private const float CaretInset = 0.08f;

    private static readonly Color SelectionColor = Color.Parse("#3d74b759");

    /// <summary>Where a line wraps, its end and the next one's start are one place; this one means the end.</summary>
    private int placeAtLineEnd = -1;
    private double caretMovedAt;

    public Label Label => label;

    public Vector2 Scroll { get; private set; }

    /// <summary>Null while the field is not being edited.</summary>
    public int? Caret { get; private set; }

    public (int Start, int End) Selection { get; set; }

    public (int Start, int End) Composition { get; set; }

    public void PutCaret(int? place)
    {
        Caret = place;
        caretMovedAt = Time.RealNow;
        if (place != placeAtLineEnd)
            placeAtLineEnd = -1;
    }

    /// <summary>The caret's rectangle when it stands at a place.</summary>
    public SKRect CaretAt(int place)
    {
        var layout = label.LaidOut;
        var characters = layout.Characters;
        var next = 0;
        while (next < characters.Length && characters[next].Source.SourceIndex < place)
            next++;

        var followsPrevious = next > 0
            && (next == characters.Length || place == placeAtLineEnd)
            && !characters[next - 1].Source.IsLineBreak;
        var (x, row) = followsPrevious ? (characters[next - 1].Right, characters[next - 1].Line)
            : next < characters.Length ? (characters[next].X, characters[next].Line)
            : (layout.Lines[^1].Left, layout.Lines.Length - 1);

        // Spaces hang past the end of a wrapped line, and the caret does not follow them out of sight.
        if (label.Wrap)
            x = MathF.Min(x, label.Node.Rect.Width);

        return new SKRect(x - CaretWidth / 2, layout.Lines[row].Top, x + CaretWidth / 2, layout.Lines[row].Bottom);
    }

    /// <summary>The place nearest to a point.</summary>
    public int PlaceAt(float x, float y)
    {
        var layout = label.LaidOut;
        var row = 0;
        while (row < layout.Lines.Length - 1 && y >= layout.Lines[row].Bottom)
            row++;

        var line = layout.Lines[row];
        placeAtLineEnd = -1;
        foreach (ref var character in layout.Characters[line.Start..line.End])
        {
            if (character.Source.IsLineBreak || x < character.X + character.Width / 2)
                return character.Source.SourceIndex;
        }

        var isLast = line.End == layout.Characters.Length;
        placeAtLineEnd = isLast ? label.Text.Length : layout.Characters[line.End].Source.SourceIndex;
        return placeAtLineEnd;
    }

    public int PlaceUnder(PointerEvent pointer)
    {
        var point = pointer.PositionIn(label.Node) - label.Origin;
        return PlaceAt(point.X, -point.Y);
    }

    public Rect CaretOnScreen(int place)
    {
        var caret = CaretAt(place);
        return Rect.FromCorners(ToScreen(caret.Left, caret.Bottom), ToScreen(caret.Right, caret.Top));

        Vector2 ToScreen(float x, float y) =>
            label.Node.ToWorld(new Vector3(label.Origin + new Vector2(x, -y), 0)).XY();
    }

    /// <summary>Scrolls no further than it takes to bring a place into view.</summary>
    public void Reveal(int place)
    {
        var caret = CaretAt(place);
        var box = label.Node.Rect.Size;
        var least = new Vector2(caret.MidX, caret.Bottom) - box;
        ScrollTo(Vector2.Min(Vector2.Max(Scroll, least), new Vector2(caret.MidX, caret.Top)));
    }

    public void Rewind() => Scroll = Vector2.Zero;

    /// <summary>Scrolls as near to an offset as the text's extent allows.</summary>
    public void ScrollTo(Vector2 offset)
    {
        var layout = label.LaidOut;
        var box = label.Node.Rect.Size;
        var isOneLine = layout.Lines.Length == 1;
        var least = new Vector2(MathF.Min(0, layout.Lines[0].Left), 0);
        var most = new Vector2(
            label.Wrap ? 0 : CaretAt(label.Text.Length).MidX - box.X, isOneLine ? 0 : layout.Size.Y - box.Y);
        Scroll = Vector2.Clamp(offset, least, Vector2.Max(most, Vector2.Zero));
    }

    public void Clip(in DrawContext context)
    {
        // A single line is not cut above and below, however low its rectangle.
        var layout = label.LaidOut;
        var spare = layout.Lines.Length == 1 ? layout.Size.Y : 0;
        context.Canvas.ClipRect(SKRect.Inflate(context.Bounds, CaretWidth / 2, spare));
    }

    public void DrawMarks(in DrawContext context, SKPaint paint)
    {
        if (Caret is not { } caret)
            return;

        paint.ColorF = PictureCache.ToSkia(SelectionColor.WithAlpha(SelectionColor.A * context.Opacity));
        DrawStretch(context.Canvas, paint, Selection, height: null);

        paint.ColorF = PictureCache.ToSkia(label.Color.WithAlpha(context.Opacity));
        DrawStretch(context.Canvas, paint, Composition, CompositionRuleWidth);

        var isLit = (Time.RealNow - caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        if (isLit && Selection.Start == Selection.End)
        {
            var bar = CaretAt(caret);
            context.Canvas.DrawRect(SKRect.Inflate(bar, 0, -bar.Height * CaretInset), paint);
        }
    }

    /// <summary>Draws a band along the bottom of some characters, or over the whole height of their lines.</summary>
    private void DrawStretch(SKCanvas canvas, SKPaint paint, (int Start, int End) stretch, float? height)
    {
        var layout = label.LaidOut;
        foreach (var line in layout.Lines)
        {
            var (left, right) = (float.MaxValue, float.MinValue);
            foreach (ref var character in layout.Characters[line.Start..line.End])
            {
                if (character.Source.SourceIndex >= stretch.Start && character.Source.SourceIndex < stretch.End)
                    (left, right) = (MathF.Min(left, character.X), character.Right);
            }

            if (left < right)
                canvas.DrawRect(new SKRect(left, line.Bottom - height ?? line.Top, right, line.Bottom), paint);
        }
    }
}
