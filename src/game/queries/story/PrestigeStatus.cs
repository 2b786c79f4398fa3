namespace processData;

/// <summary>The stage of a prestige level (<c>prestigeStage</c>): the three states of a reward.</summary>
public enum PrestigeStatus
{
    进行中 = ClaimState.NotEarned,
    未领奖 = ClaimState.Claimable,
    已完成 = ClaimState.Claimed,
}
