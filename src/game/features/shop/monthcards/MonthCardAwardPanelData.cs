namespace module.shop;

/// <summary>What the pop-up of the day's card payout is opened with.</summary>
public sealed class MonthCardAwardPanelData : PanelData
{
    /// <summary>What the payout gave, as merged.</summary>
    public AwardVo AwardVo = null!;

    public Down.IapCardRewardNotice data = null!;
}
