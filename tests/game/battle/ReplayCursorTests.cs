/*
 * Drives a ReplayCursor the way a scene would: NextList opens a list, NextStep fetches its steps,
 * and OpenStep and EndStep bracket the playing of one. The tests cover the order of steps, late or
 * repeated end reports, and the cursor's independence from the list it was given.
 */
using managers;
using module.battle;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>A replay of two lists, of two steps and one, played as the battle scene plays it.</summary>
public sealed class ReplayCursorTests
{
    private static ActionList List(params int[] types)
    {
        var list = new ActionList();
        list.ActInfos.AddRange(types.Select(type => new Down.ActInfo { Type = type }));
        return list;
    }

    [Fact]
    public void Steps_play_list_by_list_and_the_replay_runs_out_after_the_last()
    {
        var cursor = new ReplayCursor([List(9, 3), List(5)]);
        var played = new List<(int List, int Type)>();
        while (cursor.NextList())
        {
            // NextStep gives null at the end of a list, which returns control to NextList.
            while (cursor.NextStep() is { } step)
                played.Add((cursor.Num, step.Type));
        }

        Assert.Equal([(0, 9), (0, 3), (1, 5)], played);
        Assert.Equal((2, 2, 0), (cursor.Num, cursor.MaxActCount, cursor.Step));
    }

    [Fact]
    public void A_step_ends_once_and_only_while_it_is_in_progress()
    {
        var cursor = new ReplayCursor([List(3, 5)]);
        Assert.True(cursor.NextList());
        // No step has been opened yet, so there is nothing to end.
        Assert.False(cursor.EndStep(0));

        cursor.NextStep();
        // OpenStep returns a token for this step; EndStep accepts it once, and no longer after
        // another step has opened.
        var first = cursor.OpenStep();
        Assert.True(cursor.EndStep(first));
        Assert.False(cursor.EndStep(first));

        // The second step is under way when the first reports late: only the second's own end counts.
        cursor.NextStep();
        var second = cursor.OpenStep();
        Assert.False(cursor.EndStep(first));
        Assert.Equal(1, cursor.StepsEnded);
        Assert.True(cursor.End());
        Assert.False(cursor.End());
        // Ending the replay also closes the open step, so its late report is refused and the count
        // stays at 1.
        Assert.False(cursor.EndStep(second));
        Assert.Equal((1, true), (cursor.StepsEnded, cursor.IsEnded));
    }

    [Fact]
    public void The_replay_plays_the_lists_it_held_when_it_started()
    {
        var lists = new List<ActionList> { List(3) };
        var cursor = new ReplayCursor(lists);
        // Added after construction, so the cursor must not see it and has only one list to play.
        lists.Add(List(5));
        Assert.True(cursor.NextList());
        Assert.False(cursor.NextList());
    }
}
