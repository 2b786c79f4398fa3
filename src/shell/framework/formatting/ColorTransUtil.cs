namespace aot.framework;

/// <summary>Converts between colours and their HTML texts.</summary>
public static class ColorTransUtil
{
    /// <summary>The colour of "#RRGGBB" or "#RRGGBBAA"; white when the text is none.</summary>
    public static Color HtmlToColor(string? html) => Color.TryParse(html, out var color) ? color : Color.White;

    /// <summary>"RRGGBB", without "#".</summary>
    public static string ColorToHtml(Color color) => color.ToString()[1..^2];

    /// <summary>"RRGGBBAA", without "#".</summary>
    public static string Color32ToHtml((byte R, byte G, byte B, byte A) color32) =>
        Convert.ToHexString([color32.R, color32.G, color32.B, color32.A]);
}
