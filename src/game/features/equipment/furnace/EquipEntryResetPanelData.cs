namespace module.equip;

/// <summary>The suit entry to recast, and what to do once its cost has been checked.</summary>
public sealed class EquipEntryResetPanelData : PanelData
{
    public cfg.Entry plot = null!;

    public Action? toResetDone;
}
