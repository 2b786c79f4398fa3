namespace module.treasure;

/// <summary>One entry of the album's grid, with the level held and whether its next step can be paid now.</summary>
public sealed class CollectionUIItemData
{
    public cfg.CollectionAttr data = null!;
    public int lv;
    public int status;
    public VerticalGradient canLockGradient;
    public VerticalGradient canUpGradient;

    /// <summary>Takes the level and the status from the player's collectibles as they are now.</summary>
    public void Refresh()
    {
        lv = CollectionLevels.OwnedLevel(data);
        status = CollectionLevels.StatusOf(data, lv);
    }
}
