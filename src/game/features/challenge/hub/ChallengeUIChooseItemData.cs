namespace module.challenge;

/// <summary>One mode card of the chooser, and the summary that it reads.</summary>
public sealed class ChallengeUIChooseItemData
{
    public ChallengeType chooseType;
    public Down.ChallengeUI? data;
}
