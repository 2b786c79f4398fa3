namespace framework;

/// <summary>A header or an item of a scrolling list that has both.</summary>
public class TabGroupSwitchForLongData(int index)
{
    /// <summary>The row's position in the list.</summary>
    public int dataIdx = index;

    /// <summary>Whether the row is a header.</summary>
    public bool isTab;

    public string tabName = "";

    /// <summary>What an item row shows.</summary>
    public object? data;

    public bool isTabSelected;
    public bool isSelected;
}
