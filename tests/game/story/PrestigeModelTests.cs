/*
 * Checks how PrestigeModel.Apply changes a held group, in place, from a collect reply. The group
 * starts with level 101 at stage 1 and level 102 at stage 0, and each test reads the stages back
 * in list order.
 */
using module.prestige;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>How a collection changes the group that a prestige screen holds.</summary>
public sealed class PrestigeModelTests
{
    private static Down.PrestigeGroupUI Group() => new()
    {
        GroupId = 1,
        PrestigeList = { new Down.PrestigeInfo { PrestigeId = 101, PrestigeStage = 1 }, new Down.PrestigeInfo { PrestigeId = 102 } },
    };

    [Fact]
    public void The_collected_level_is_marked_and_the_next_one_replaced()
    {
        var group = Group();
        var next = new Down.PrestigeInfo { PrestigeId = 102, PrestigeStage = 1 };
        // Level 101 goes from stage 1 to 2, and the reply's own object takes the slot of 102.
        PrestigeModel.Apply(group, new Down.CollectPrestigeReward { PrestigeId = 101, NextPreInfo = next });
        Assert.Equal([2, 1], group.PrestigeList.Select(level => level.PrestigeStage));
        Assert.Same(next, group.PrestigeList[1]);
    }

    [Theory]
    [InlineData(101, 999, 2, 0)]
    [InlineData(999, 102, 1, 1)]
    [InlineData(101, 0, 2, 0)]
    public void Ids_that_the_group_lacks_change_nothing_else(int collected, int following, int first, int second)
    {
        var group = Group();
        var reply = new Down.CollectPrestigeReward { PrestigeId = collected };
        // With 0 the reply carries no next level, so Apply must cope with a null NextPreInfo and
        // still mark 101.
        if (following > 0)
            reply.NextPreInfo = new Down.PrestigeInfo { PrestigeId = following, PrestigeStage = 1 };

        PrestigeModel.Apply(group, reply);
        Assert.Equal([first, second], group.PrestigeList.Select(level => level.PrestigeStage));
    }
}
