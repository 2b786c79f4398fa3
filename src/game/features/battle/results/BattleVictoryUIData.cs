namespace module.battle;

/// <summary>What the victory window needs: how to leave the battle, and whether the fight is only watched.</summary>
public sealed class BattleVictoryUIData : PanelData
{
    public Action? callClose;

    /// <summary>1: a stored fight that is only watched.</summary>
    public int isOnlyShow;
}
