namespace module.ani;

/// <summary>The queue of the strip of privileges that have taken effect.</summary>
public sealed class PrivilegeAni() : StripQueue<string, PrivilegeAniItem>(batchSize: 2)
{
    protected override AssetHandle StartLoad() => NodeWapper.GetView(
        "privilegeAniItem", AniLayer.Find("PrivilegeT"), node => Adopt(new PrivilegeAniItem(node, ItemDone)));

    protected override void ShowBatch(PrivilegeAniItem view, List<string> batch, int waiting) => view.ShowProp(batch);
}
