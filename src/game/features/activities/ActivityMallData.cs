namespace managers;

/// <summary>One event shop as the shop screen shows it.</summary>
public sealed class ActivityMallData
{
    public int Id;
    public string Name = "";

    /// <summary>What the shop asks for; they only explain a locked shop, the server judges.</summary>
    public int Tradelevel;

    public int VipLevel;
    public int Shipstage;
    public int LoginDays;

    /// <summary>A main-story script to complete; 0 for none.</summary>
    public int ScriptId;

    /// <summary>The end, in the device's local time.</summary>
    public DateTime EndTime;

    /// <summary>The end in Unix seconds, from which the time left is reckoned.</summary>
    public long EndSeconds;

    /// <summary>The larger comes first.</summary>
    public int Sort;

    /// <summary>The server's verdict whether the player may use the shop.</summary>
    public bool Unlock;

    public List<ActivityCommodityData> CommodityDatas = [];

    /// <summary>Whether the shop's tab has been seen.</summary>
    public bool clicked;
}
