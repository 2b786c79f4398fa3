namespace module.ui;

/// <summary>The cell of one cost: its icon, with the owned and the needed amount as they were when it was shown.</summary>
public class IconGroupItemForCost : IconGroupItem
{
    public bool isEnough;

    /// <summary>Needed minus owned.</summary>
    public long offsetNum;

    public bool IsEnough => data is null || isEnough;

    /// <summary>What is missing.</summary>
    public long OffsetNum => Math.Max(0, offsetNum);

    public override void Show(object? p)
    {
        data = p;
        if (p is null)
        {
            SetActive(false);
            return;
        }

        var cost = p as IconCostData ?? CountStock(IconUtil.GetIconConfig(p));
        icon.ShowData(cost.data);
        icon.SetNum(cost.onlyShowCurNum
            ? CostUtil.GetCostStrOnlyCurNum(cost.curNum, cost.totalNum, useRed: true)
            : CostUtil.GetCostStr(cost.curNum, cost.totalNum, useRed: true));

        isEnough = cost.curNum >= cost.totalNum;
        offsetNum = cost.totalNum - cost.curNum;
    }

    private static IconCostData CountStock(IconConfigData record) => new()
    {
        data = record,
        curNum = CostUtil.GetMyCostNum(record.configId, record.mainType),
        totalNum = record.num,
    };
}
