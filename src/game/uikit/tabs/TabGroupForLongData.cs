namespace framework;

/// <summary>A row of a scrolling tab list. It holds the selection, since cells pass from row to row.</summary>
public class TabGroupForLongData(int idx)
{
    /// <summary>The row's position in the list.</summary>
    public int dataIdx = idx;

    public object? data;
    public bool isSelected;
}
