namespace module.battle;

/// <summary>The two sides of a battle scene. Ship nodes carry their side's name as their tag.</summary>
public enum Team
{
    Enemy = 0,
    Player = 1,
}
