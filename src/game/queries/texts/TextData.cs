using cfg;

namespace processData;

/// <summary>Queries of tips, help texts and loading tips.</summary>
public sealed class TextData : ProcessData
{
    /// <summary>The id of the age-rating notice.</summary>
    public static int 适龄提示 = 3;

    /// <summary>The text of a server status code.</summary>
    public static string GetWarmTipForId(int id) => tables.VxTips.GetOrDefault(id)?.Des ?? $"Error:{id}";

    /// <summary>A tip with its placeholders filled; empty if that fails. The shell calls this by name.</summary>
    public static string GetWarmTip(int id, string[]? paramList)
    {
        // The shell may raise a warning before the tables are there.
        if (paramList == null || tables?.VxTips.GetOrDefault(id) is not { } tip)
            return "";

        try
        {
            return TextStyleUtil.CombineParams(tip.Des, paramList);
        }
        catch (FormatException)
        {
            return "";
        }
    }

    public static string? GetText(int id) => tables.VxText.GetOrDefault(id)?.Des;

    public static Loading GetLoadingTxtRandom()
    {
        var tips = tables.VxLoading.DataList;
        return tips[Random.Shared.Next(tips.Count)];
    }
}
