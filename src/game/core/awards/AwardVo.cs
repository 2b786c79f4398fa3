namespace managers;

/// <summary>What one reply gave the player and what it took. An absent list means the same as an empty one.</summary>
public sealed class AwardVo
{
    private const int BattleType = 1;

    /// <summary>New balance less old, for each money. Absent when the reply carried no balances.</summary>
    public Down.Currency? currency;

    public List<AwardItemVOPro>? updateItems;
    public List<AwardCaptainVOPro>? updateCaptain;
    public List<AwardCollectionVoPro>? updateCollection;
    public List<AwardExpVoPro>? updateExp;
    public List<AwardTitleVoPro>? updateTitle;
    public List<AwardShipVOPro>? updateShips;
    public List<AwardFeaturePro>? updateFeature;

    /// <summary>Surplus collection pieces that the server converted, with what they became.</summary>
    public List<Down.CollectExchangeItem>? CollectExchangeItems;

    /// <summary>Whether an award pop-up has anything to show. Ships and feature counters do not count.</summary>
    public bool IsSomethingGet() =>
        HasGain(updateItems)
        || HasGain(updateTitle)
        || HasGain(updateCaptain)
        || HasGain(updateExp)
        || HasGain(updateCollection)
        || (currency is not null && Balances.Ids.Any(id => currency.GetBalance(id) > 0));

    /// <summary>Replaces the rows of both lists: one for each gain and loss that the tables know.</summary>
    public void GetAwardsDes(List<string> getList, List<string> lostList)
    {
        getList.Clear();
        lostList.Clear();
        foreach (var id in Balances.Ids)
        {
            var change = currency?.GetBalance(id) ?? 0;
            if (change != 0 && MoneyData.GetMoneyData(id) is { } money)
                (change < 0 ? lostList : getList).Add($"{ProcessUtil.GetName(money)}x{Math.Abs(change)}");
        }

        AddRows(updateExp, gain => gain.exp is { } row ? $"{ProcessUtil.GetName(row)}x{gain.num}" : null);
        AddRows(updateTitle, gain => gain.title is { } row ? $"{ProcessUtil.GetName(row)}x{gain.num}" : null);
        AddRows(updateItems, DescribeItem);
        AddRows(updateShips, DescribeShip);
        AddRows(updateCaptain, DescribeCaptain);
        AddRows(updateCollection, DescribeCollection);
        AddRows(updateFeature, gain => $"{gain.GetName()}x{gain.num}");

        void AddRows<T>(List<T>? entries, Func<T, string?> describe)
            where T : AwardItemVoBase
        {
            foreach (var entry in entries ?? [])
            {
                if (describe(entry) is { } row)
                    (entry.isLost ? lostList : getList).Add(row);
            }
        }
    }

    /// <summary>The names of what the surplus collection pieces became, each once.</summary>
    public string GetCollExcItemDes()
    {
        var names = (CollectExchangeItems ?? [])
            .SelectMany(conversion => IconUtil.GetIconConfigList(conversion.ExchangeList))
            .DistinctBy(icon => icon.configId)
            .Select(icon => QualityUtil.GetQualityStr(icon.name, icon.q));
        return string.Join("，", names);
    }

    private static bool HasGain(IEnumerable<AwardItemVoBase>? entries) => entries?.Any(entry => !entry.isLost) ?? false;

    private static string? DescribeItem(AwardItemVOPro entry) =>
        ProcessUtil.GetData(entry.item) is { } row ? $"{ProcessUtil.GetName(row)}x{entry.num}" : null;

    private static string? DescribeCollection(AwardCollectionVoPro entry) =>
        ProcessUtil.GetData(entry.item) is { } row ? $"{ProcessUtil.GetName(row)}x{entry.num}" : null;

    private static string? DescribeShip(AwardShipVOPro entry)
    {
        if (entry.ship is not { } design)
            return null;

        var kind = design.Type == BattleType ? C.c("战斗船-") : C.c("贸易船-");
        return design.Grade + C.c("阶") + kind + ProcessUtil.GetName(design);
    }

    private static string? DescribeCaptain(AwardCaptainVOPro entry)
    {
        if (entry.captain is not { } captain)
            return null;

        var kind = captain.Type == BattleType ? C.c("战斗船长-") : C.c("贸易船长-");
        return kind + ProcessUtil.GetName(captain, needColor: true);
    }
}
