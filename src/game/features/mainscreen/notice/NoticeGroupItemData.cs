namespace module.main;

/// <summary>A cell of the list of posts, with a red dot until it is first selected.</summary>
public sealed class NoticeGroupItemData(int idx) : TabGroupForLongData(idx)
{
    public int isRed = 1;
}
