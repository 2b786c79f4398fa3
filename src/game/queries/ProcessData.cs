using cfg;

namespace processData;

/// <summary>
/// The base of the static query classes through which the game reads the config tables. Rows that a query returns are
/// shared; lists and texts that it builds are new. How a missing row is answered is part of each query's contract.
/// </summary>
public abstract class ProcessData
{
    protected const string NotFound = "未找到ID：";
    protected const string LineBreak = "\r\n";

    /// <summary>The loaded tables. The data proxy hands them in, and no query may run before that.</summary>
    public static Tables tables { get; internal set; } = null!;

    /// <summary>The row, or null after an error line made of the message and the id.</summary>
    protected static TRow? FindOrLog<TRow>(ConfigTable<int, TRow> table, int id, string message = NotFound)
        where TRow : BeanBase
    {
        var row = table.GetOrDefault(id);
        if (row == null)
            Log.Error(message + id);

        return row;
    }

    /// <summary>The row; a missing one is written to the error log and then raised.</summary>
    protected static TRow GetOrLog<TRow>(ConfigTable<int, TRow> table, int id)
        where TRow : BeanBase => FindOrLog(table, id) ?? table.Get(id);

    /// <summary>The row; a missing one is written to the standard output, with its id if asked, and raised.</summary>
    protected static TRow GetOrPrint<TKey, TRow>(ConfigTable<TKey, TRow> table, TKey id, bool printsId = false)
        where TKey : notnull
        where TRow : BeanBase
    {
        try
        {
            return table.Get(id);
        }
        catch (KeyNotFoundException error)
        {
            Console.WriteLine(printsId ? $"{error.Message}-{NotFound}{id}" : error.Message);
            throw;
        }
    }

    /// <summary>
    /// "（3/5）": never more than the target, and red while short of it if colour is asked for. A dark ground asks
    /// for a lighter red in <paramref name="shortColor"/>.
    /// </summary>
    protected static string ProgressText(
        long current, long target, bool useColor, string shortColor = TextStyleUtil.Red)
    {
        var reached = NumberUtils.GetSimpleNumPro(Math.Min(current, target));
        if (useColor && current < target)
            reached = TextStyleUtil.SetColor(reached, shortColor);

        return $"（{reached}/{NumberUtils.GetSimpleNumPro(target)}）";
    }
}
