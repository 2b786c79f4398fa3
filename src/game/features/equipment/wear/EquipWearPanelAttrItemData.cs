using cfg;

namespace module.equip;

/// <summary>One figure of a piece in the wear pop-up, with the figure of the selected piece to compare.</summary>
public sealed class EquipWearPanelAttrItemData
{
    public const int Power = 1;
    public const int LevelAttr = 2;
    public const int EntryAttr = 3;
    public const int SuitRow = 4;

    /// <summary><see cref="Power"/>, <see cref="LevelAttr"/>, <see cref="EntryAttr"/> or <see cref="SuitRow"/>.</summary>
    public int type;

    public Attr? attr;
    public long num;
    public int suitId;

    public bool existCompare;
    public Attr? targetAttr;
    public long targetNum;
    public int targetSuitId;

    public void Clear()
    {
        existCompare = false;
        targetAttr = null;
        targetNum = 0;
        targetSuitId = 0;
    }
}
