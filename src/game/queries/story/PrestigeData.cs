using cfg;
using module.prestige;

namespace processData;

/// <summary>Queries of prestige levels and their targets.</summary>
public sealed class PrestigeData : ProcessData
{
    private const int TaskTarget = 1;
    private const int AchievementTarget = 2;
    private const int AmountTarget = 3;

    private const int TickSymbol = 2;

    public static List<Prestige> GetPrestigeByGroupId(int id) =>
        [.. tables.VxPrestige.DataList.Where(level => level.Map == id)];

    public static Prestige? GetPrestigeById(int id) => tables.VxPrestige.GetOrDefault(id);

    /// <summary>
    /// The progress of a target: red (or <paramref name="shortColor"/>, on a dark ground), or green with a tick once
    /// it is reached.
    /// </summary>
    public static string GetPrestigeTaskDes(PrestigeUITaskItemData info, string shortColor = TextStyleUtil.Red)
    {
        var plot = info.plot;
        var progress = plot.Targettype switch
        {
            TaskTarget => TaskData.GetTaskNumProcess(plot.Targetid, 0, 0, plot.Param3, info.curNum, useColor: false),
            AchievementTarget => AchievementData.GetAchievementNumProcess(
                plot.Targetid, plot.Param1, plot.Param2, plot.Param3, info.curNum, useColor: false),
            AmountTarget when info.curNum < plot.Param1 =>
                $"（{NumberUtils.GetSimpleNumPro(info.curNum)}/{plot.Param1}）",
            AmountTarget => $"（{plot.Param1}/{plot.Param1}）",
            _ => "",
        };

        return info.status == TargetReached.Reached
            ? TextStyleUtil.SetColor(progress + TextStyleUtil.GetSymbolSprite(TickSymbol), TextStyleUtil.Green)
            : TextStyleUtil.SetColor(progress, shortColor);
    }
}
