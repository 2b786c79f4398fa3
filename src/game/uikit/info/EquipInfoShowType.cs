namespace module.ui;

/// <summary>Whether the equipment pop-up only shows, or also offers its buttons.</summary>
public enum EquipInfoShowType
{
    NORMAL = 0,
    OPERATION = 1,
}
