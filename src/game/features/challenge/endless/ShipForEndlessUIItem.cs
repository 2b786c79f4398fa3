namespace module.challenge;

/// <summary>
/// One goods cell of a challenge shop: what it gives, its price and its limit, marked sold out or locked. Its layers
/// are the button with the limit marker, the icon's four, the price, the texts, the sold-out marker and the lock.
/// </summary>
public sealed class ShipForEndlessUIItem : UIGroupItem
{
    private IconBoxItem icon = null!;
    private IconSimple price = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI limitTxt = null!;
    private Self_Txt_UI limitTitleTxt = null!;
    private Node limitGo = null!;
    private Node soldOutGo = null!;
    private Node lockGo = null!;

    public override void InitFace()
    {
        var face = transformList[0];
        var button = new XButton(face.Child(0), null, Click);
        button.SetSoundClick2();
        limitGo = face.Child(2);
        var texts = transformList[6];
        icon = new IconBoxItem();
        icon.Init([transformList[1], transformList[2], transformList[3], transformList[4], texts], null, idx);
        price = new IconSimple(transformList[5].Child(0), texts.Child(1), onButton: true);
        nameTxt = texts.GetSelf_Txt_UIByChildIndex(2);
        limitTxt = texts.GetSelf_Txt_UIByChildIndex(3);
        limitTitleTxt = texts.GetSelf_Txt_UIByChildIndex(4);
        limitTitleTxt.Text = C.c("限购");
        soldOutGo = transformList[7];
        lockGo = transformList[8];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var goods = (ShipForEndlessUIItemData)p;
        var row = goods.goodsPlot;
        nameTxt.Text = ProcessUtil.GetName(row);
        icon.Show(row.Rewards[0]);
        price.SetData(row.Price);
        price.ToUpdateCenterPos();
        var isSoldOut = goods.IsSoldOut;
        limitTxt.Text = row.Limittype == ShopLimitType.Unlimited
            ? ""
            : ShipForEndlessUIItemData.LimitLabelOf(row.Limittype) + goods.Left;
        var isMet = goods.isPassStage && goods.isPassLv;
        soldOutGo.SetActive(isSoldOut && isMet);
        var showsLimit = !isSoldOut && row.Limittype != ShopLimitType.Unlimited && isMet;
        limitGo.SetActive(showsLimit);
        limitTitleTxt.Node.SetActive(showsLimit);
        lockGo.SetActive(!isMet);
    }
}
