namespace module.ani;

/// <summary>The queue of the strip of gains and costs.</summary>
public sealed class PropAni() : StripQueue<PropItemData, PropAniItem>(batchSize: 5)
{
    public const float normalTime = 1.5f;

    /// <summary>The seconds of a batch while many rows wait.</summary>
    public const float quickTime = 1;

    private const int ManyRows = 10;

    /// <summary>Gains come before costs.</summary>
    public static int SortList(PropItemData a, PropItemData b) => a.type - b.type;

    public override void ShowAni(IReadOnlyList<PropItemData> rows) =>
        base.ShowAni([.. rows.Order(Comparer<PropItemData>.Create(SortList))]);

    /// <summary>Starts loading the strip.</summary>
    public AssetHandle? GetAniObj()
    {
        var loader = new UILoader("propItem", AniLayer.Find("gameView/PropT"), NodeWapper.LayerDistance.LvTop);
        loader.Completed += loaded =>
        {
            // The rows of gains keep clear of the window that they come with, its title too.
            // They rise to their end where they were put, when the window closes before they have gone.
            loaded.node.GetOrAdd<KeepClearOfWindow>().KeepsPlace = true;
            Adopt(new PropAniItem(loaded.node, ItemDone));
        };
        return loader.loader;
    }

    protected override AssetHandle? StartLoad() => GetAniObj();

    protected override void ShowBatch(PropAniItem view, List<PropItemData> batch, int waiting) =>
        view.ShowProp(batch, waiting > ManyRows ? quickTime : normalTime);
}
