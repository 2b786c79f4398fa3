namespace module.equip;

/// <summary>The core that the level-up pop-up raises, and who hears of each rise.</summary>
public sealed class CoreLevelUpPanelData : PanelData
{
    /// <summary>The bag's own record of the core, which the replies update.</summary>
    public ItemVo itemVo = null!;

    public Action? lvUpDone;
}
