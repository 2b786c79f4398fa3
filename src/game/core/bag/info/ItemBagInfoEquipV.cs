using module.equip;

namespace module.bag;

/// <summary>The body of a piece of equipment: its attributes, without the suit's bonuses lit, and the strengthen button.</summary>
public class ItemBagInfoEquipV : UIElement
{
    private readonly EquipContentInfoV _contentInfoV;
    private readonly XButton upBtn;

    /// <summary>The serial id of the piece shown.</summary>
    private ulong snId;

    public ItemBagInfoEquipV(Node t)
        : base(t)
    {
        _contentInfoV = new EquipContentInfoV(t.Need("attrScroll/view/content"));
        upBtn = new XButton(t.Need("btn"), C.c("强化"), ClickUp, t.Need("btn/btnTxt"), useSpacing: true);
        upBtn.SetSoundClick2();
    }

    public void ShowData(ItemVo itemVo)
    {
        snId = itemVo.Item.Id;
        _contentInfoV.ShowData(itemVo.CItem!.Id, itemVo.Item.Level, 0, needShowSuitEffect: false);
        upBtn.SetActive(!_contentInfoV.isMaxLv);
        if (!_contentInfoV.isMaxLv)
        {
            // It stays tappable either way; only its look tells that the piece cannot be strengthened.
            (upBtn.btnImg as Self_Image)?.UseGray(!_contentInfoV.canUp);
            upBtn.SetBtnLabel(_contentInfoV.canUp ? C.c("强化") : C.c("无法强化"), useSpacing: true);
        }

        SetActive(true);
    }

    public void ClickUp()
    {
        if (snId != 0)
            EquipLvUpPanel.Show(new EquipLvUpPanelData { equipSnId = snId });
    }

    public override void Close() => SetActive(false);
}
