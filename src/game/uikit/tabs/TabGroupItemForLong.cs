namespace framework;

/// <summary>The cell of a scrolling tab list. It takes its row's selection; a subclass writes the texts.</summary>
public class TabGroupItemForLong : TabGroupItem
{
    public override void Show(object p)
    {
        data = p;
        Select(((TabGroupForLongData)p).isSelected);
    }
}
