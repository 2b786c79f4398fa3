/*
 * Fixes the small formats carried inside message fields, by writing values to literal text and
 * reading them back. RewardText and DiscountText join parts with a comma and entries with a bar,
 * and CheckInWeekDay maps days to wire numbers. The bad inputs show how the readers differ:
 * RewardText.Read throws, while DiscountText.TryReadTier returns false.
 */
using Messages;

namespace Lanfan.Proto.Tests;

/// <summary>
/// The values that both sides write into messages and read out of them: reward texts, discount tiers and days of the
/// week.
/// </summary>
public class WireValueTests
{
    [Fact]
    public void Rewards_are_written_as_the_text_that_is_read_back()
    {
        (int, int, long)[] rewards = [(1, 2, 100), (2, 1001, 3), (3, 7, long.MaxValue)];
        var text = RewardText.Write(rewards);
        Assert.Equal("1,2,100|2,1001,3|3,7,9223372036854775807", text);
        Assert.Equal(rewards, RewardText.Read(text).Select(reward => (reward.Type, reward.Id, reward.Num)));
        // No rewards give an empty text, and a null text reads as no rewards.
        Assert.Equal("", RewardText.Write([]));
        Assert.Empty(RewardText.Read(null));
        // A missing part is a format error, while a number past the range of long, here one of 20
        // digits, is an overflow.
        Assert.Throws<FormatException>(() => RewardText.Read("1,2"));
        Assert.Throws<OverflowException>(() => RewardText.Read("1,2,99999999999999999999"));
    }

    [Fact]
    public void Discount_tiers_are_written_as_the_text_that_is_read_back()
    {
        var text = DiscountText.Write([(0, 0.9), (5, 0.85), (10, 1)]);
        // The factor has a decimal point, since a decimal comma would read as a further part, and
        // a whole factor has no decimals.
        Assert.Equal("0,0.9|5,0.85|10,1", text);
        Assert.Equal(["0,0.9", "5,0.85", "10,1"], DiscountText.Tiers(text));
        Assert.Equal("", DiscountText.Write([]));
        Assert.Empty(DiscountText.Tiers(""));
        Assert.Empty(DiscountText.Tiers(null));
    }

    [Theory]
    [InlineData("0,0.9", true, 0, 0.9f)]
    [InlineData("12,1", true, 12, 1f)]
    [InlineData("5,0,8", false, 0, 0f)]
    [InlineData("5", false, 0, 0f)]
    [InlineData("x,0.9", false, 0, 0f)]
    [InlineData("5,0.8x", false, 0, 0f)]
    [InlineData("99999999999,0.8", false, 0, 0f)]
    public void A_tier_is_a_whole_vip_level_and_a_factor(string tier, bool read, int vip, float factor)
    {
        // A tier needs exactly two parts, so "5,0,8" is refused, as is a level too large for an
        // int. After a refusal the result is (0, 0), even where the level itself could be read.
        Assert.Equal(read, DiscountText.TryReadTier(tier, out var got));
        Assert.Equal((vip, factor), got);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    public void The_last_day_of_the_week_travels_as_0(int day, int onWire)
    {
        Assert.Equal(onWire, CheckInWeekDay.ToWire(day));
        Assert.Equal(day, CheckInWeekDay.FromWire(onWire));
        // Both readers turn 0 into 7 and so undo ToWire for the days 1 to 7.
        Assert.Equal(day, CheckInWeekDay.FromRequest(onWire));
    }

    // A reply may name day 7 as 7 too, and a number past the week stays as it came; a request names day 7 only as 0.
    [Theory]
    [InlineData(7, 7, 0)]
    [InlineData(8, 8, 0)]
    [InlineData(-1, -1, 0)]
    public void Only_a_request_takes_a_number_past_its_days_for_no_day(int week, int inReply, int inRequest) =>
        Assert.Equal((inReply, inRequest), (CheckInWeekDay.FromWire(week), CheckInWeekDay.FromRequest(week)));
}
