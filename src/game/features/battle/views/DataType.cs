namespace module.battle;

/// <summary>The two enumerations of the battle scene.</summary>
public static class DataType
{
    /// <summary>The two sides. Actor nodes and their shells carry their side's name as their tag.</summary>
    public enum Team
    {
        Enemy = 0,
        Player = 1,
    }

    /// <summary>The kinds of replay steps, by the numbers of the fight record.</summary>
    public enum ActListType
    {
        ResetActionBar = 1,
        Skill = 2,
        Damage = 3,
        Taunt = 4,
        HPChange = 5,
        Buff = 6,
        Shield = 7,
        Sinking = 8,
        WhichRound = 9,
        WhoIsAction = 10,
        SkillBuffNumber = 11,
    }
}
