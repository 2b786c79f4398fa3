using cfg;

namespace managers;

/// <summary>Tells whether the player can pay, so that hopeless requests are never sent.</summary>
public static class CostUtil
{
    /// <summary>What a passed check hands on when nothing has to be exchanged.</summary>
    private const int Covered = 0;

    /// <summary>How much of a currency, item or collectible the player holds; 0 of anything else.</summary>
    public static long GetMyCostNum(int id, ItemTypeEnum typeEnum) => typeEnum switch
    {
        ItemTypeEnum.COIN => Proxies.player.GetMoneyNum(id),
        ItemTypeEnum.ITEM => Proxies.item.GetItemCountByPId(id),
        ItemTypeEnum.COLLECTION => Proxies.collection.GetCountById(id),
        _ => 0,
    };

    public static bool CheckCostPass(int id, long totalNum, ItemTypeEnum typeEnum) =>
        GetMyCostNum(id, typeEnum) >= totalNum;

    public static (bool pass, long shortNum) CheckCostPassBackNum(int id, long totalNum, ItemTypeEnum typeEnum)
    {
        var missing = Math.Max(0, totalNum - GetMyCostNum(id, typeEnum));
        return (missing == 0, missing);
    }

    public static (bool enough, string text) GetCostNumStr(int id, long totalNum, ItemTypeEnum typeEnum, bool useRed)
    {
        var held = GetMyCostNum(id, typeEnum);
        return (held >= totalNum, GetCostStr(held, totalNum, useRed));
    }

    /// <summary>"held/needed", of which only the first is ever red.</summary>
    public static string GetCostStr(long curNum, long totalNum, bool useRed) =>
        $"{GetCostStrOnlyCurNum(curNum, totalNum, useRed)}/{NumberUtils.GetSimpleNumPro(totalNum)}";

    public static string GetCostStrOnlyCurNum(long curNum, long totalNum, bool useRed)
    {
        var text = NumberUtils.GetSimpleNumPro(curNum);
        return useRed && curNum < totalNum ? TextStyleUtil.SetColor(text, TextStyleUtil.Red_Light) : text;
    }

    public static bool CheckCostListPass(IEnumerable<TypeIdNumBean> costs) =>
        costs.All(cost => CheckCostPass(cost.Id, cost.Num, cost.Type));

    /// <summary>The gold that would stand in for the items among these records.</summary>
    public static long GetItemsGoldPrice(IEnumerable<IconConfigData> items) => items
        .Where(item => item.IsVaild() && item.mainType == ItemTypeEnum.ITEM)
        .Sum(item => item.num * (ItemData.GetItemById(item.configId)?.Goldprice ?? 0));

    /// <summary>Whether another currency can buy this one.</summary>
    public static bool CheckCurrencyExistExchange(int id) => MoneyData.GetExchangeMoney(id) is not null;

    /// <summary>Checks a cost, with the text of a tip as the warning.</summary>
    public static void CheckCost(IconConfigData data, Action<int>? checkDone, int warmId) =>
        CheckCost(data, checkDone, TextData.GetWarmTipForId(warmId));

    /// <summary>Lets a request go, offers to exchange for what is missing, or warns of the shortage.</summary>
    /// <param name="checkDone">
    /// Sends the request. It receives 0 when the cost is covered and 1 when the player has agreed to an exchange.
    /// </param>
    /// <param name="baseStr">The warning, with {0} for the name of what is missing.</param>
    public static void CheckCost(IconConfigData data, Action<int>? checkDone, string? baseStr = null)
    {
        var (pass, missing) = data.IsVaild() ? CheckCostPassBackNum(data.configId, data.num, data.mainType) : (true, 0);
        if (pass)
        {
            checkDone?.Invoke(Covered);
            return;
        }

        var warning = string.IsNullOrEmpty(baseStr) ? C.c("{0}不足") : baseStr;
        CostConvertCheck(data with { num = missing }, checkDone, warning);
    }

    /// <summary>Deals with a shortage.</summary>
    /// <param name="costData">What is missing, not the whole cost.</param>
    public static void CostConvertCheck(object costData, Action<int>? done, string baseStr)
    {
        var missing = IconUtil.GetIconConfig(costData);
        if (missing.mainType != ItemTypeEnum.COIN || !CheckCurrencyExistExchange(missing.configId))
        {
            AlertUtil.ShowWarm(string.Format(baseStr, missing.name));
            return;
        }

        AlertCurrencyExchange.Show(new() { currency = missing, done = done, baseStr = baseStr });
    }
}
