namespace module.battle;

/// <summary>What the defeat window needs: how to leave the battle, and whether the fight is only watched.</summary>
public sealed class BattleDefeatUIData : PanelData
{
    public Action? callClose;

    /// <summary>1: a stored fight that is only watched.</summary>
    public int isOnlyShow;
}
