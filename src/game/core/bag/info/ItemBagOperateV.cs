using cfg;

namespace module.bag;

/// <summary>The amount slider of the detail view, for a use or a sale, with the price of a sale beside it.</summary>
public class ItemBagOperateV : UIElement
{
    private readonly XButton btn;
    private readonly XSlider _slider;
    private readonly IconSimple _iconSimple;
    private readonly Action<ItemBagOperateType, int> done;
    private ItemBagOperateType curType;

    /// <summary>What one piece sells for, whose number the price shows multiplied.</summary>
    private Down.IdNumType? saleItem;

    private long salePrice;

    /// <param name="done">Gets the operation and the amount.</param>
    public ItemBagOperateV(Node t, Action<ItemBagOperateType, int> done)
        : base(t)
    {
        this.done = done;
        btn = new XButton(t.Need("btn"), action: ClickBtn, useSpacing: true);
        btn.SetSoundClick2();
        _slider = new XSlider(t.Need("xSlider"), OnValueChange);
        _iconSimple = new IconSimple(t.Need("iconSimple"));
    }

    public void SetData(ItemBagOperateType type, ItemVo itemData)
    {
        curType = type;
        var row = itemData.CItem!;
        var max = itemData.Item.Count;
        float start;
        if (type == ItemBagOperateType.SALL)
        {
            start = 1;
            btn.SetBtnLabel(C.c("出售"), useSpacing: true);
            saleItem = row.Price.FirstOrDefault()?.ToIdNumType();
            salePrice = saleItem?.Num ?? 0;
            _iconSimple.SetActive(saleItem is not null);
        }
        else
        {
            if (row.Maxuse > 0)
                max = Math.Min(max, row.Maxuse);

            if (ItemUseLimit.CountsPieces(row.Uselimit))
                max = Math.Min(max, row.Limitnum);

            // A treasure map is opened one at a time: the use takes a single map, however many the stack holds.
            if (ItemData.GetItemUseById(row.Id) is { Usetype: ItemUseType.TreasureMap })
                max = Math.Min(max, 1);

            start = max;
            btn.SetBtnLabel(C.c("使用"), useSpacing: true);
            saleItem = null;
            _iconSimple.SetActive(false);
        }

        _slider.SetData(start, max, 0, useWhole: true, isAutoShowNum: false);
        SetActive(true);
    }

    public void OnValueChange(float v)
    {
        var n = (int)Math.Round(v, MidpointRounding.ToEven);
        if (curType == ItemBagOperateType.SALL)
        {
            _slider.SetText(C.c("出售数量：") + n + "\r\n" + C.c("出售价格："));
            if (saleItem is not null)
                _iconSimple.SetData(new Down.IdNumType(saleItem) { Num = n * salePrice });
        }
        else
        {
            _slider.SetText(C.c("使用数量：") + n);
        }
    }

    public void ClickBtn() => done(curType, (int)Math.Round(_slider.curNum, MidpointRounding.ToEven));
}
