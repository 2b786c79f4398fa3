using module.equip;

namespace module.bag;

/// <summary>The body of a core or core part: its data, and the level-up or re-roll button.</summary>
public class ItemBagInfoCoreV : UIElement
{
    private readonly CoreContentInfoV _coreContentInfoV;
    private readonly XButton btn;
    private ItemVo data = null!;

    public ItemBagInfoCoreV(Node t)
        : base(t)
    {
        _coreContentInfoV = new CoreContentInfoV(t.Need("contentList/view/content"));
        btn = new XButton(t.Need("btn"), null, null, t.Need("btn/btnTxt"), useSpacing: true);
        btn.SetSoundClick2();
    }

    public void ShowData(ItemVo itemVo)
    {
        data = itemVo;
        _coreContentInfoV.ShowData(itemVo);
        var isCore = CoresData.GetCoreTypeData(itemVo.CItem?.Kind ?? 0).coreType == CoreType.CORE;
        btn.SetBtnLabel(isCore ? C.c("升级") : C.c("洗练"), useSpacing: true);
        btn.SetBtnCallBack(isCore ? ClickCoreLvUp : ClickPartWish);
        SetActive(true);
    }

    public void ClickCoreLvUp() => CoreLevelUpPanel.Show(new CoreLevelUpPanelData { itemVo = data });

    public void ClickPartWish() => CorePartWishPanel.Show(new CorePartWishPanelData { itemVo = data });

    /// <summary>Its owner hides it by showing another body.</summary>
    public override void Close()
    {
    }
}
