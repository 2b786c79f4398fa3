using System.Globalization;

namespace module.activities;

/// <summary>
/// What a fund's rows and kind come to, apart from the nodes that show them: the words of a kind, what is there to
/// claim, the row to open at, what the pass can yield, and the time left.
/// </summary>
public static class FundRows
{
    /// <summary>The words and colour of a fund's kind: its name, its colour, the goal column's title and the unit.</summary>
    public static (string Name, string Color, string? Level, string? Unit) KindOf(int type) => type switch
    {
        FundType.等级 => (C.c("等级基金"), "#447593", C.c("等级"), C.c("级")),
        FundType.造船 => (C.c("造船基金"), "#6d64bd", C.c("造船"), C.c("阶船")),
        FundType.累计登录 => (C.c("累计登录基金"), "#80a92a", C.c("累积登录"), C.c("天")),
        FundType.主线 => (C.c("主线基金"), "#d18816", C.c("完成主线"), ""),
        FundType.无尽航路 => (C.c("无尽航路"), "#447593", C.c("通关") + C.c("无尽航路"), C.c("层")),
        FundType.钓宝 => (C.c("公海钓宝"), "#6d64bd", C.c("钓宝次数"), C.c("次")),
        _ => (C.c("未知类型"), "", null, null),
    };

    /// <summary>Whether a row has something to claim: its free reward, or with the pass its pass reward.</summary>
    public static bool HasClaim(FundReward row, bool pass) => row.isAchieve && (!row.freeIsGet || (pass && !row.payIsGet));

    /// <summary>Whether rows in order offer a claim before the first that is not reached.</summary>
    public static bool AnyClaim(IEnumerable<FundReward> rows, bool pass)
    {
        foreach (var row in rows)
        {
            if (!row.isAchieve)
                return false;

            if (HasClaim(row, pass))
                return true;
        }

        return false;
    }

    /// <summary>The row to bring near the top: the first not reached or with a claim; the count when there is none.</summary>
    public static int OpenRowOf(List<FundReward> rows, bool pass)
    {
        var open = rows.FindIndex(row => !row.isAchieve || HasClaim(row, pass));
        return open < 0 ? rows.Count : open;
    }

    /// <summary>Everything the pass can yield with the free rewards, like entries added up, in row order.</summary>
    public static List<Down.IdNumType> PassRewardsOf(IEnumerable<FundReward> rows)
    {
        List<Down.IdNumType> list = [];
        foreach (var row in rows)
        {
            for (var i = 0; i < Math.Max(row.freeRewards.Count, row.payRewards.Count); i++)
            {
                if (i < row.freeRewards.Count)
                    Merge(row.freeRewards[i]);

                if (i < row.payRewards.Count)
                    Merge(row.payRewards[i]);
            }
        }

        return list;

        void Merge(Down.IdNumType reward)
        {
            if (list.FirstOrDefault(entry => entry.Id == reward.Id && entry.Type == reward.Type) is { } same)
                same.Num += reward.Num;
            else
                list.Add(reward.Clone());
        }
    }

    /// <summary>Hours, minutes and seconds left, "05:07:09"; nothing left reads 00:00:00.</summary>
    public static string ClockText(long left)
    {
        left = Math.Max(0, left);
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left / 3600, left % 3600 / 60, left % 60);
        return string.Format(CultureInfo.InvariantCulture, C.c("{0}后结束"), clock);
    }
}
