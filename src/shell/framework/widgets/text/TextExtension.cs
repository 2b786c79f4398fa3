namespace aot.framework.gui;

/// <summary>Measures whether a label's text runs over its rectangle.</summary>
public static class TextExtension
{
    /// <summary>More than any line holds; it ends the measuring of a label that never breaks.</summary>
    private const int MostBars = 2000;

    /// <summary>Whether the text is wider than what fits on one line.</summary>
    public static bool IsOverflowingHorizontal(this Self_Txt_UI label) =>
        Preferred(label, Axis.X) > label.Get_PermissibleWidth();

    /// <summary>Whether the text is wider than the rectangle, or than what fits on one line.</summary>
    public static bool IsOverflowingHorizontal(this Label text, bool useMaxWidth = false) =>
        (useMaxWidth ? text.Get_MaxWidth() : text.Node.Rect.Width) < Preferred(text, Axis.X);

    public static bool IsOverflowingVertical(this Label text) => text.Node.Rect.Height < Preferred(text, Axis.Y);

    /// <inheritdoc cref="Get_MaxWidth"/>
    public static float Get_PermissibleWidth(this Label label) => label.Get_MaxWidth();

    /// <summary>The width of the longest run of "|" that fits on one line.</summary>
    public static float Get_MaxWidth(this Label text)
    {
        var (shown, wraps) = (text.Text, text.Wrap);
        text.Text = "|";
        text.Wrap = true;

        var oneLine = Preferred(text, Axis.Y);
        while (text.Text.Length < MostBars)
        {
            text.Text += "|";
            var height = Preferred(text, Axis.Y);
            if (height > oneLine)
                break;

            oneLine = height;
        }

        text.Text = text.Text[..^1];
        var width = Preferred(text, Axis.X);
        (text.Text, text.Wrap) = (shown, wraps);
        return width;
    }

    private static float Preferred(Label label, Axis axis) => Layout.Measure(label.Node, axis).Preferred;
}
