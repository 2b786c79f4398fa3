namespace Lanfan.Engine;

// How a label is coloured and drawn.
public partial class Label
{
    private TextPicture? picture;
    private bool isPainted;

    /// <summary>Colours one character until the text is next laid out (see <see cref="Rebuilt"/>).</summary>
    public void SetCharacterColor(int index, Color color)
    {
        LaidOut.Characters[index].OwnColor = color;
        isPainted = false;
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
        picture.Draw(context, brush, Color, Effect, UsesGradient ? Gradient : null);
        canvas.Restore();
    }
}
