using Messages;

namespace Lanfan.Proto.Tests;

/// <summary>The values that both sides write into messages and read out of them: reward texts and days of the week.</summary>
public class WireValueTests
{
    [Fact]
    public void Rewards_are_written_as_the_text_that_is_read_back()
    {
        (int, int, long)[] rewards = [(1, 2, 100), (2, 1001, 3), (3, 7, long.MaxValue)];
        var text = RewardText.Write(rewards);
        Assert.Equal("1,2,100|2,1001,3|3,7,9223372036854775807", text);
        Assert.Equal(rewards, RewardText.Read(text).Select(reward => (reward.Type, reward.Id, reward.Num)));
        Assert.Equal("", RewardText.Write([]));
        Assert.Empty(RewardText.Read(null));
        Assert.Throws<FormatException>(() => RewardText.Read("1,2"));
        Assert.Throws<OverflowException>(() => RewardText.Read("1,2,99999999999999999999"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    public void The_last_day_of_the_week_travels_as_0(int day, int onWire)
    {
        Assert.Equal(onWire, CheckInWeekDay.ToWire(day));
        Assert.Equal(day, CheckInWeekDay.FromWire(onWire));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_number_past_the_week_names_no_day(int week) => Assert.Equal(0, CheckInWeekDay.FromWire(week));
}
