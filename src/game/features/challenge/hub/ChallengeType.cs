namespace module.challenge;

/// <summary>The places inside the challenge hub that a card or a jump can lead to.</summary>
public enum ChallengeType
{
    NULL,
    标签选择,
    无尽航路,
    排名赛,
    公海首领,
    迷雾海域,
    无尽航路商店,
    迷雾海域商店,
}
