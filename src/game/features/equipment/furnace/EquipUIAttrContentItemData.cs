namespace module.equip;

/// <summary>One attribute now and after: 0 unchanged, 1 rising, 2 falling.</summary>
public sealed class EquipUIAttrContentItemData
{
    public string curStr = "";
    public string nextStr = "";
    public int status;
}
