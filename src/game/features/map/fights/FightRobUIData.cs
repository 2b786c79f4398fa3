namespace module.map;

/// <summary>What the robbery panel opens with: a robbery that begins, or one that is resumed. Exactly one is set.</summary>
public sealed class FightRobUIData : PanelData
{
    public Down.RobBegin? robData;
    public Down.LastRobDetail? syncData;
}
