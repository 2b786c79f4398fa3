namespace managers;

/// <summary>What a link inside a system line leads to.</summary>
public enum ChatLinkType
{
    IdNumType = 0,
    FightRecord = 1,
}
