using managers;

namespace Lanfan.Game.Tests;

/// <summary>Names in the colour of their quality stay readable on the light grounds they are written on.</summary>
public sealed class QualityInkTests
{
    /// <summary>The parchment of the pop-ups, the plain tab and the middle of the chosen gold tab.</summary>
    private static readonly string[] Grounds = ["#f3e6c8", "#f7edd5", "#e6d3a6", "#f2c15c"];

    public static TheoryData<int> Qualities => [.. Enumerable.Range(QualityType.Q1_White, 7)];

    [Theory]
    [MemberData(nameof(Qualities))]
    public void Every_quality_name_reads_at_four_and_a_half_to_one_on_each_light_ground(int quality)
    {
        foreach (var ground in Grounds)
        {
            var ratio = Contrast(QualityUtil.GetQualityInk(quality), ground);
            Assert.True(ratio >= 4.5, $"Quality {quality} reads at {ratio:0.00}:1 on {ground}.");
        }

        Assert.Equal($"<color={QualityUtil.GetQualityInk(quality)}>海燕快船</color>",
            QualityUtil.GetQualityInkStr("海燕快船", quality));
    }

    private static double Contrast(string a, string b)
    {
        var (x, y) = (Luminance(a), Luminance(b));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    private static double Luminance(string html)
    {
        var rgb = Convert.FromHexString(html.TrimStart('#'));
        static double Channel(byte value)
        {
            var c = value / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }

        return 0.2126 * Channel(rgb[0]) + 0.7152 * Channel(rgb[1]) + 0.0722 * Channel(rgb[2]);
    }
}
