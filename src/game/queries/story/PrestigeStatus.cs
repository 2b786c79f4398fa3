namespace processData;

/// <summary>The stage of a prestige level.</summary>
public enum PrestigeStatus
{
    进行中 = 0,
    未领奖 = 1,
    已完成 = 2,
}
