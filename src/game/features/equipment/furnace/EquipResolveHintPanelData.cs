namespace module.equip;

/// <summary>A batch of pieces to take apart: up to which quality, what it costs, and what to do once confirmed.</summary>
public sealed class EquipResolveHintPanelData : PanelData
{
    public int q;

    public Down.IdNumType costData = new();

    public Action? done;
}
