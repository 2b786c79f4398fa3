namespace module.treasure;

/// <summary>A collectible of the level-up-all result, with its entry's new level as its number.</summary>
public sealed class IconItemForCollectionLv : IconGroupItem
{
    public override void Show(object p)
    {
        data = p;
        var record = (Down.Collection)p;
        if (CollectionData.GetCollection(record.ConfigId) is { } collectible)
            icon.ShowData(collectible);

        icon.numTxt?.Text = record.Level + C.c("级");
        icon.numTxt?.Node.SetActive(true);
    }
}
