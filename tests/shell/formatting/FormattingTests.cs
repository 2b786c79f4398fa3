/*
 * Pins the texts players see for numbers, durations, weekdays, descriptions and colours, mostly at
 * the values where a format switches. The helpers are called directly with literal input; only the
 * weekday test sets the Clock first, because ReturnWeeks takes the day from it.
 */
namespace Lanfan.Shell.Tests;

public sealed class FormattingTests : StageTest
{
    /// <summary>
    /// The unit 万 (10,000) starts at 100,000, not at 10,000. Decimals past the first are dropped
    /// toward zero, so 12.9999万 reads 12.9万, yet 99,999,999 already reads 1亿.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "10万")]
    [InlineData(129_999, "12.9万")]
    [InlineData(-123_456, "-12.3万")]
    [InlineData(99_999_999, "1亿")]
    [InlineData(150_000_000, "1.5亿")]
    [InlineData(1_230_000_000_000, "1.2兆")]
    public void A_large_number_is_cut_to_its_unit(long number, string text) =>
        Assert.Equal(text, NumberUtils.GetSimpleNumPro(number));

    [Fact]
    public void One_decimal_is_cut_or_rounded_up() => Assert.Equal(
        (33.3f, 33.4f, -1.2f, 1.3f),
        (NumberUtils.ToOnePointPer(1, 3), NumberUtils.ToOnePointPerCeil(1, 3), NumberUtils.ToOnePoint(-1.25f),
            NumberUtils.ToOnePointCeil(1.21f)));

    /// <summary>
    /// The countdown switches to hours at 3,600 itself but to minutes only above 60, so 60 stays
    /// "60秒". The rough text drops the seconds and keeps the hours even when they are 0.
    /// </summary>
    [Theory]
    [InlineData(172_800, "2天", "2天")]
    [InlineData(86_400, "1天", "1天")]
    [InlineData(86_399, "23小时59分59秒", "23小时59分")]
    [InlineData(3_600, "1小时0分0秒", "1小时0分")]
    [InlineData(3_599, "59分59秒", "0小时59分")]
    [InlineData(61, "1分1秒", "0小时1分")]
    [InlineData(60, "60秒", "0小时1分")]
    public void A_duration_starts_at_its_largest_unit(long seconds, string countdown, string rough) => Assert.Equal(
        (countdown, rough), (TimeFormatterUtil.DayHHMMSS_CoundDown(seconds), TimeFormatterUtil.DayOrHM(seconds)));

    [Fact]
    public void The_week_ends_on_Sunday()
    {
        Clock.SetUtcNow(new DateTimeOffset(2030, 1, 6, 12, 0, 0, TimeSpan.Zero));
        // 0 has no name, so ReturnWeeks must not give Sunday the 0 that DayOfWeek gives it.
        Assert.Equal("周日", TimeFormatterUtil.GetWeeksName(TimeFormatterUtil.ReturnWeeks()));
        Assert.Equal("", TimeFormatterUtil.GetWeeksName(0) + TimeFormatterUtil.GetWeeksName(8));
    }

    /// <summary>
    /// Texts beyond the placeholders are ignored, as with 7; with none or with 8 the template comes
    /// back unfilled.
    /// </summary>
    [Theory]
    [InlineData(0, "{0}-{1}")]
    [InlineData(2, "a-a")]
    [InlineData(7, "a-a")]
    [InlineData(8, "{0}-{1}")]
    public void A_description_takes_one_to_seven_texts(int count, string text) =>
        Assert.Equal(text, TextStyleUtil.CombineParams("{0}-{1}", [.. Enumerable.Repeat("a", count)]));

    [Fact]
    public void Colours_go_to_text_and_back()
    {
        Assert.Equal("FF8000", ColorTransUtil.ColorToHtml(EngineUtils.GetColor("xFF8000")));
        // Alpha comes last: 255, 0, 16, 128 become FF, 00, 10, 80.
        Assert.Equal("FF001080", ColorTransUtil.Color32ToHtml((255, 0, 16, 128)));
        Assert.Equal(Color.White, ColorTransUtil.HtmlToColor("abc"));
    }
}
