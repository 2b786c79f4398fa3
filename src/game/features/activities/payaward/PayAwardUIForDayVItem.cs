namespace module.activities;

/// <summary>
/// A row of the tier list: the threshold in yuan, the rewards, and "领取" or the claimed mark. The rows of a tier with
/// sets leave the ground, the button and the mark to the panel beneath them.
/// </summary>
public sealed class PayAwardUIForDayVItem : UIGroupItem
{
    private const float CellStep = 180;

    private Node decoration = null!;
    private UIGroup<PayAwardItem> awardList = null!;
    private XButton getBtn = null!;
    private Node statusGo = null!;
    private Node RedPoint = null!;
    private Self_Txt_UI numTxt = null!;
    private Self_Image priceGround = null!;
    private MaterialPicker? _materialPicker;

    public override void InitFace()
    {
        decoration = transformList[0].Child(0);
        awardList = new UIGroup<PayAwardItem>(transformList[1], new UIGroupLayout { spX = CellStep }, sound: null);
        getBtn = new XButton(transformList[2].Child(0), C.c("领取"), Click);
        RedPoint = transformList[2].Child(1);
        statusGo = transformList[3].Child(0);
        priceGround = transformList[4].Require<Self_Image>();
        numTxt = transformList[4].Child(0).Require<Self_Txt_UI>();
        _materialPicker = numTxt.Node.Get<MaterialPicker>();
        _materialPicker?.RestoreNormal(numTxt);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (PayAwardUIForDayVItemData)p;
        var status = row.info.Status;
        awardList.SetData(row.awards.Select(award => new PayAwardItemData { iconData = award, status = status }).ToList());
        var isPlain = row.isChooseItem == 0;
        decoration.SetActive(isPlain);
        getBtn.SetActive(isPlain && status == ClaimState.Claimable);
        statusGo.SetActive(isPlain && status == ClaimState.Claimed);
        RedPoint.SetActive(isPlain && status == ClaimState.Claimable);
        var hasPrice = isPlain || row.isChooseTitleItem == 1;
        numTxt.Text = hasPrice ? PayProxy.GetPriceCentForGoldNum(row.info.Num) + C.c("元") : "";
        priceGround.Enabled = hasPrice;
    }
}
