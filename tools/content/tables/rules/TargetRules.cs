/*
 * Checks each target activity's type and loop count, then that the goals sharing an activity rise
 * strictly in table order.
 */
using cfg;

namespace Lanfan.Content;

/// <summary>What the target ladders take for granted: a known measure, and goals that rise one after another.</summary>
internal static class TargetRules
{
    private const int FirstType = 1;
    private const int LastType = 10;

    public static void Check(RowChecker check)
    {
        foreach (var activity in check.ServerTables.VxTargetActivity.DataList)
        {
            check.Require(
                activity.Type is >= FirstType and <= LastType, activity, nameof(activity.Type), "the measure is 1 to 10.");
            check.Require(
                activity.LoopNum >= 0, activity, nameof(activity.LoopNum), "loops cannot be fewer than none.");
        }

        // GroupBy keeps the rows' order, so the order in the table is what gets tested.
        foreach (var ladder in check.ServerTables.VxTargetGoal.DataList.GroupBy(goal => goal.Activity))
        {
            var last = 0;
            foreach (var goal in ladder)
            {
                check.Require(
                    goal.TargetNum > last, goal, nameof(goal.TargetNum), "a goal lies above the one before it.");
                // The highest goal so far stays the bar: for 10, 5, 7 both 5 and 7 are reported.
                last = Math.Max(last, goal.TargetNum);
            }
        }
    }
}
