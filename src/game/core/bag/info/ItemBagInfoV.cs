namespace module.bag;

/// <summary>
/// The detail view beside the bag's grid: a header, then the body that suits the item's type (plain items, equipment,
/// cores and their parts), and the ways to obtain the item.
/// </summary>
public class ItemBagInfoV : UIElement
{
    private readonly IconInfoTitleV _iconInfoTitleV;
    private readonly ItemBagInfoItemV _itemV;
    private readonly ItemBagInfoEquipV _equipV;
    private readonly ItemBagInfoCoreV _coreV;
    private readonly ItemBagJumpV _jumpV;
    private readonly XButtonTxt jumpBtn;

    /// <param name="operateCall">Gets the item, the amount and the operation that the player confirms.</param>
    public ItemBagInfoV(Node t, Action<ItemVo, int, ItemBagOperateType> operateCall)
        : base(t)
    {
        _iconInfoTitleV = new IconInfoTitleV(t.Need("iconTitleV"));
        _itemV = new ItemBagInfoItemV(t.Need("itemInfoV"), operateCall);
        _equipV = new ItemBagInfoEquipV(t.Need("equipInfoV"));
        _coreV = new ItemBagInfoCoreV(t.Need("coreInfoV"));
        _jumpV = new ItemBagJumpV(t.Need("jumpV"));
        jumpBtn = new XButtonTxt(t.Need("jumpBtn"), C.c("获得途径"), ClickJump);
    }

    public void ShowData(ItemVo itemVo)
    {
        var type = itemVo.CItem?.Type ?? 0;
        _itemV.SetActive(false);
        _equipV.SetActive(false);
        _coreV.SetActive(false);
        if (type == ItemCigType.核心)
            _coreV.ShowData(itemVo);
        else if (type == ItemCigType.装备)
            _equipV.ShowData(itemVo);
        else
            _itemV.ShowData(itemVo);

        _iconInfoTitleV.SetData(itemVo);
        var hasSources = type != ItemCigType.装备 && itemVo.CItem?.Jumpid is [_, ..];
        jumpBtn.SetActive(hasSources);
        _jumpV.SetActive(false);
        if (hasSources)
            _jumpV.SetData(itemVo);

        SetActive(true);
    }

    public void ClickJump() => _jumpV.SetActive(true);

    /// <summary>Closes the amount slider and shows the plain body again.</summary>
    public void ReShowItemV()
    {
        _itemV.ClickCloseBtn();
        _itemV.SetActive(true);
    }

    public override void Close() => SetActive(false);
}
