namespace Lanfan.Engine;

// What a label works out from its settings: sizes, lines and the places of its characters.
public partial class Label
{
    private readonly List<StyledCharacter> parsed = [];
    private readonly TextLayout layout = new();
    private TextLayout? trial;
    private bool isParsed;
    private bool wasCut;
    private Vector2? laidOutIn;
    private float? naturalWidth;
    private (float Width, float Height)? heightAtWidth;
    private float shownSize;

    /// <summary>Raised after the text was laid out anew, which forgets the colours of single characters.</summary>
    public event Action? Rebuilt;

    /// <summary>The width of the longest line when nothing wraps.</summary>
    public float PreferredWidth => naturalWidth ??= SizeWrappedAt(float.PositiveInfinity).X;

    /// <summary>The height of the whole text at the rectangle's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Node.Rect.Width);

    /// <summary>The lines shown, which leaves out those that were cut off.</summary>
    public int LineCount => LaidOut.Lines.Length;

    /// <summary>The characters and sprites of the text, white space included and tags not.</summary>
    public int CharacterCount => Parsed.Count;

    /// <summary>The size that best fit has chosen, or else the font size.</summary>
    public float ShownFontSize
    {
        get
        {
            LayOut(Node.Rect.Size);
            return shownSize;
        }
    }

    /// <summary>Whether some of the text is cut off or runs past the rectangle.</summary>
    public bool IsOverflowing => !LaidOut.Fits(Node.Rect.Size) || wasCut;

    internal TextLayout LaidOut
    {
        get
        {
            LayOut(Node.Rect.Size);
            return layout;
        }
    }

    /// <summary>The top left of the laid-out text in the node's own axes.</summary>
    internal Vector2 Origin
    {
        get
        {
            var bounds = Node.Rect.Bounds;
            var spare = bounds.Height - LaidOut.Size.Y;
            var above = (Editor is not null && spare < 0 && layout.Lines.Length > 1) ? 0 : VerticalAlign switch
            {
                TextVerticalAlign.Middle => spare / 2,
                TextVerticalAlign.Bottom => spare,
                _ => 0,
            };
            var scroll = Editor?.Scroll ?? default;
            return new Vector2(bounds.X - scroll.X, bounds.Top - above + scroll.Y);
        }
    }

    private float LargestSize => BestFit && MaxFontSize > 0 ? MaxFontSize : FontSize;

    private List<StyledCharacter> Parsed
    {
        get
        {
            if (!isParsed)
                MarkupParser.Parse(Text, new RunStyle(FontSize, Bold, Italic), readTags: Editor is null, parsed);

            isParsed = true;
            return parsed;
        }
    }

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.X ? PreferredWidth : PreferredHeight);

    public float PreferredHeightAt(float width)
    {
        width = WrapWidth(width);
        if (heightAtWidth?.Width != width)
            heightAtWidth = (width, SizeWrappedAt(width).Y);

        return heightAtWidth.Value.Height;
    }

    public TextCharacter CharacterAt(int index)
    {
        var character = LaidOut.Characters[index];
        var isVisible = !character.IsCut && character.Source.HasInk && index < MaxVisibleCharacters;
        var color = (character.Color ?? Color).WithAlpha(character.Alpha * Alpha);
        var bounds = character.IsCut ? default : BoundsOf(character);
        return new TextCharacter(
            character.Source.CodePoint, character.Line, isVisible, bounds, color, character.Source.Style.Link);
    }

    /// <summary>The number of the link under a world point, which on a screen canvas is a pixel; -1 for none.</summary>
    public int LinkAt(Vector2 worldPoint)
    {
        var point = Node.ToLocal(new Vector3(worldPoint, Node.Position.Z)).XY();
        foreach (ref var character in LaidOut.Characters)
        {
            if (character.IsCut || character.Source.Style.Link < 0)
                continue;

            var bounds = BoundsOf(character);
            if ((bounds with { Width = bounds.Width + character.Gap }).Contains(point))
                return character.Source.Style.Link;
        }

        return -1;
    }

    private Rect BoundsOf(in PlacedCharacter character)
    {
        var line = layout.Lines[character.Line];
        var origin = Origin;
        return new Rect(origin.X + character.X, origin.Y - line.Bottom, character.Width, line.Bottom - line.Top);
    }

    private void ForgetLayout()
    {
        isParsed = false;
        laidOutIn = null;
        naturalWidth = null;
        heightAtWidth = null;
    }

    private float WrapWidth(float width) => Wrap ? width : float.PositiveInfinity;

    private TextFormat FormatAt(float size) => new(
        Family, FontSize, FontSize > 0 ? size / FontSize : 1, LetterSpacing, LineSpacing, Sprites, Editor is not null);

    private Vector2 SizeWrappedAt(float wrapWidth)
    {
        trial ??= new TextLayout();
        trial.Flow(Parsed, FormatAt(LargestSize), wrapWidth);
        return trial.Size;
    }

    private void LayOut(Vector2 box)
    {
        if (laidOutIn?.Equals(box) == true)
            return;

        if (!FitsAt(LargestSize, box) && BestFit && MinFontSize < LargestSize)
            Shrink(box);

        wasCut = Overflow != TextOverflow.Overflow && Editor is null && !layout.Fits(box);
        if (wasCut)
            layout.Cut(box, withEllipsis: Overflow == TextOverflow.Ellipsis);

        layout.Align(Align, box.X);
        laidOutIn = box;
        isPainted = false;
        Log.Guard(Rebuilt);
    }

    /// <summary>Lays the text out at the largest size that fits, in whole steps up from the smallest.</summary>
    private void Shrink(Vector2 box)
    {
        var (low, high) = (0, (int)(LargestSize - MinFontSize));
        while (low < high)
        {
            var middle = high - (high - low) / 2;
            (low, high) = FitsAt(MinFontSize + middle, box) ? (middle, high) : (low, middle - 1);
        }

        FitsAt(MinFontSize + low, box);
    }

    private bool FitsAt(float size, Vector2 box)
    {
        shownSize = size;
        layout.Flow(Parsed, FormatAt(size), WrapWidth(box.X));
        return layout.Fits(box);
    }
}
