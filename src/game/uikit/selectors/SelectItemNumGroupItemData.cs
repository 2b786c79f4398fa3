namespace module.ui;

/// <summary>An item of which the player picks a number.</summary>
public class SelectItemNumGroupItemData
{
    public cfg.Item plot = null!;

    /// <summary>How many the player owns.</summary>
    public long count;

    /// <summary>How many are chosen.</summary>
    public int curNum;

    /// <summary>Free for the screen.</summary>
    public int param;

    /// <summary>Shown beside the selector.</summary>
    public string paramStr = "";
}
