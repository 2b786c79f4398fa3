namespace managers;

/// <summary>One entry of the bag: the server's record together with its table row.</summary>
public class ItemVo
{
    public Down.Item Item = null!;

    /// <summary>Null when the tables have no such item.</summary>
    public cfg.Item? CItem;

    /// <summary>The name in the colour of its quality, with "+12" after it for a piece of level 12.</summary>
    public string GetNameWithLv()
    {
        var level = Item.Level >= 1 ? $"+{Item.Level}" : "";
        return QualityUtil.GetQualityStr(CItem?.Name + level, CItem?.Quality ?? 0);
    }
}
