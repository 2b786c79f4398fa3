namespace module.map;

/// <summary>What the fight state pop-up shows, and for how long.</summary>
public sealed class FightAttackStatusUIData : PanelData
{
    /// <summary>1: the player attacked; 0: the player was attacked.</summary>
    public int isAttackTo;

    /// <summary>1: the other side is an NPC fleet; 0: a player.</summary>
    public int foo;

    public string targetName = "";
    public string fightId = "";

    /// <summary>1 when the player won.</summary>
    public int isWin;

    /// <summary>How long the pop-up stays, in milliseconds from its opening.</summary>
    public long endTimeMs;

    /// <summary>Gains to show in the reward pop-up once it closes; the fights at sea leave it empty.</summary>
    public AwardVo? awardVo;
}
