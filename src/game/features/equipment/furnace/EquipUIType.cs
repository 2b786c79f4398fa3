namespace module.equip;

/// <summary>The furnace's three works.</summary>
public enum EquipUIType
{
    合成 = 0,
    分解 = 1,
    精炼 = 2,
}
