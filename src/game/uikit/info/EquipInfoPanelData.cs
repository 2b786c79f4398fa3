namespace module.ui;

/// <summary>The piece of equipment that an <see cref="EquipInfoPanel"/> shows.</summary>
public class EquipInfoPanelData : PanelData
{
    /// <summary>Anything that <see cref="IconUtil.GetIconConfig"/> takes.</summary>
    public object? data;

    public EquipInfoShowType showType;
}
