namespace module.main;

/// <summary>What a tap on a name plate finds there: the fleet that the plate belongs to.</summary>
public sealed class MainUIMapRoleTitleItemDataNode : Component
{
    /// <summary>The fleet's name, as the chooser lists it.</summary>
    public string nameDes = "";

    /// <summary>The fleet's role id; empty on a plate that holds no fleet.</summary>
    public string id = "";

    /// <summary>The kind of fleet, a <see cref="ShipNPCType"/> value.</summary>
    public int shipType;

    public void SetData(string name, string roleId, int type)
    {
        nameDes = name;
        id = roleId;
        shipType = type;
    }

    public void Clear() => SetData("", "", 0);
}
