using cfg;

namespace module.challenge;

/// <summary>One route card: the route, how far the player has come, its daily reward and its three conditions.</summary>
public sealed class ChallengeUIEndLessVItemData
{
    public const int NoReward = 0;
    public const int Collectable = 1;
    public const int Collected = 2;

    public EndlessType plot = null!;
    public int curProcess;
    public int getAwardStatus;
    public int isPassTradeLv;
    public int isPassShipStage;
    public int isPassPreEndless;

    public bool IsOpen => isPassTradeLv == 1 && isPassShipStage == 1 && isPassPreEndless == 1;

    public static int AwardStatusOf(Down.EndlessInfo info) =>
        info.DayRewards == 0 ? NoReward : info.GotDayRewards ? Collected : Collectable;
}
