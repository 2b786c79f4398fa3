namespace module.equip;

/// <summary>A core that has just risen, and the level it rose from.</summary>
public sealed class CoreLvUpDonePanelData : PanelData
{
    public ItemVo ItemVo = null!;

    public int lastLv;
}
