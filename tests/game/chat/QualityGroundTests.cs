using managers;

namespace Lanfan.Game.Tests;

/// <summary>Names written in the colours of their qualities read on the grounds of the chat.</summary>
public sealed class QualityGroundTests
{
    /// <summary>The chat strip of the main screen as it is drawn over the open sea.</summary>
    private const string StripGround = "#17364c";

    /// <summary>The well of the chat window, on the parchment.</summary>
    private const string WindowGround = "#e6d7b3";

    /// <summary>The least contrast of small text that still reads.</summary>
    private const double LeastContrast = 4.5;

    public static TheoryData<int> Qualities => [.. Enumerable.Range(1, 7)];

    [Theory]
    [MemberData(nameof(Qualities))]
    public void A_name_of_each_quality_reads_on_the_strip_and_in_the_window(int quality)
    {
        var line = "获得：" + QualityUtil.GetQualityStr("青铜长炮", quality) + "x1";
        Assert.All(ColoursIn(line), colour => Reads(colour, WindowGround, quality));
        Assert.All(ColoursIn(QualityUtil.ForDarkGround(line)), colour => Reads(colour, StripGround, quality));
        Assert.All(ColoursIn(QualityUtil.ForLightGround(line)), colour => Reads(colour, WindowGround, quality));
        Assert.Equal("获得：青铜长炮x1", RichText.Plain(QualityUtil.ForDarkGround(line)));
    }

    [Fact]
    public void Colours_that_are_no_quality_s_are_kept()
    {
        var line = "<color=#1dc7ff>远帆</color>扬帆";
        Assert.Equal(line, QualityUtil.ForDarkGround(line));
        Assert.Equal(line, QualityUtil.ForLightGround(line));
    }

    private static IEnumerable<string> ColoursIn(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, "<color=(#[0-9a-fA-F]{6})>").Select(match => match.Groups[1].Value);

    private static void Reads(string colour, string ground, int quality)
    {
        var ratio = Contrast(Color.Parse(colour), Color.Parse(ground));
        Assert.True(ratio >= LeastContrast, $"Quality {quality} in {colour} reads at {ratio:0.0}:1 on {ground}.");
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color colour)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(colour.R) + 0.7152 * Channel(colour.G) + 0.0722 * Channel(colour.B);
    }
}
