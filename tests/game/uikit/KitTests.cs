/*
 * Checks that reward texts, written as type,id,number and joined by bars, parse in order.
 */
using module.ui;

namespace Lanfan.Game.Tests;

/// <summary>The arithmetic and the parsing of the shared kit.</summary>
public sealed class KitTests
{
    [Fact]
    public void Reward_texts_are_read_whole_or_not_at_all()
    {
        Assert.Empty("".TypeIdNumToList());
        Assert.Equal(
            [(1, 2, 100L), (2, 1001, 3L)],
            "1,2,100|2,1001,3".TypeIdNumToList().Select(reward => (reward.Type, reward.Id, reward.Num)));
        // A trailing bar, a missing number or a non-number throws, rather than yielding the
        // readable rewards.
        Assert.All(["3,7,1|", "3,7", "3,x,1"], text => Assert.Throws<FormatException>(text.TypeIdNumToList));
    }
}
