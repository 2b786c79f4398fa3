namespace Lanfan.Engine;

// How a label is coloured and drawn.
public partial class Label
{
    private TextPicture? picture;
    private bool isPainted;

    /// <summary>Text may run past its rectangle, and outline, shadow and slant reach a little further.</summary>
    protected internal override Rect DrawnBounds
    {
        get
        {
            var bounds = Node.Rect.Bounds;
            var margin = Vector2.Max(LaidOut.Size - bounds.Size, Vector2.Zero) + new Vector2(FontSize / 2);
            return Rect.FromCorners(bounds.Min - margin, bounds.Max + margin);
        }
    }

    /// <summary>Gives one character a share of the label's alpha until the text is next laid out.</summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        LaidOut.Characters[index].OwnAlpha = alpha;
        isPainted = false;
    }

    protected internal override void Draw(in DrawContext context)
    {
        var origin = Origin;
        var brush = Stage.Current.Get<TextBrush>();
        picture ??= new TextPicture();
        if (!isPainted)
            picture.Build(layout, MaxVisibleCharacters, brush);

        isPainted = true;
        var canvas = context.Canvas;
        canvas.Save();
        Editor?.Clip(context);
        canvas.Translate(origin.X, -origin.Y);
        Editor?.DrawMarks(context, brush.Fill);
        var gradient = UsesGradient ? Gradient : null;
        if (!picture.Stamp.TryDraw(picture, context, Color, Effect, gradient))
            picture.Draw(context, brush, Color, Effect, gradient);

        canvas.Restore();
    }
}
