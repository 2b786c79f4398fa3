namespace module.ani;

/// <summary>The queue of the strip of privileges that have taken effect.</summary>
public sealed class PrivilegeAni() : StripQueue<string, PrivilegeAniItem>(batchSize: 2)
{
    /// <summary>Starts making the strip.</summary>
    public AssetHandle GetObj() => NodeWapper.GetView(
        "privilegeAniItem", AniLayer.Find("PrivilegeT"), node => Adopt(new PrivilegeAniItem(node, ItemDone)));

    protected override AssetHandle StartLoad() => GetObj();

    protected override void ShowBatch(PrivilegeAniItem view, List<string> batch, int waiting) => view.ShowProp(batch);
}
