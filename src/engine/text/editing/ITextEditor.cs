using SkiaSharp;

namespace Lanfan.Engine;

/// <summary>What a text field adds to the label that shows its text.</summary>
internal interface ITextEditor
{
    /// <summary>How far the text has moved left and up.</summary>
    Vector2 Scroll { get; }

    /// <summary>Keeps what follows inside the label's rectangle.</summary>
    void Clip(in DrawContext context);

    /// <summary>Draws selection and caret, behind the text and in the axes of its layout.</summary>
    void DrawMarks(in DrawContext context, SKPaint paint);
}
