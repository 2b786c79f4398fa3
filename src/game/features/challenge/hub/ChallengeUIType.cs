namespace module.challenge;

/// <summary>The views of the challenge hub, one shown at a time.</summary>
public enum ChallengeUIType
{
    chooseV = 0,
    endlessChooseV = 1,
    endlessInfoV = 2,
    endlessShopV = 3,
    pvpV = 4,
    bossV = 5,
    mazeV = 6,
    mazeInfoV = 7,
    mazeShopV = 8,
}
