namespace module.ui;

/// <summary>A slot of loot that the player may pick.</summary>
public class IconForChooseItemData
{
    /// <summary>The server's index of the slot.</summary>
    public int posId;

    public Down.IdNumType? item;
    public long costFame;

    /// <summary>The server's status of the slot: 1 and 2 show the item, 2 and 3 the hint.</summary>
    public int status;

    public int isCostFameEnough;
    public bool isFixed;

    /// <summary>The cell that it was last shown in.</summary>
    public int curIdx;

    public int backIdx;
}
