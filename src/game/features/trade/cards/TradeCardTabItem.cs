namespace module.trade;

/// <summary>A goods card in the list: its picture on its quality, its name, how many the bag holds, and a red dot.</summary>
public sealed class TradeCardTabItem : TabGroupItemForLong
{
    private Self_Image frameImg = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI numTxt = null!;
    private Node redImg = null!;

    public override void InitFace()
    {
        base.InitFace();
        var face = btn.Node;
        redImg = face.Need("red");
        frameImg = face.Need("frame").Require<Self_Image>();
        faceImg = face.Need("frame/face").Require<Self_Image>();
        numTxt = face.Need("numTxt").Require<Self_Txt_UI>();
    }

    public override void InitTxt() => textPro = btn.Node.Need("nameTxt").Require<Self_Txt_UI>();

    public override void Show(object p)
    {
        base.Show(p);
        var card = (TradeCardData)p;
        AABUtils.ShowResReName(frameImg, UIResData.QualityAltas, QualityUtil.GetQualityRes(card.cardPlot.Quality));
        faceImg.ShowFace(card.cardPlot.Icon);
        textPro!.Text = card.cardPlot.Name;
        var count = Proxies.item.GetItemCountByPId(card.cardPlot.Id);
        numTxt.Text = count < 1 ? "" : $"{count}";
        redImg.SetActive(card.showRed);
        Select(card.isSelected);
    }

    public override void Select(bool selected)
    {
        base.Select(selected);
        // White reads at under 2 to 1 on the gold face of a chosen card: it is lettered in umber, as a gold tab is.
        var colour = ColorTransUtil.HtmlToColor(selected ? TextStyleUtil.Umber : TextStyleUtil.Brown);
        textPro?.Color = colour;
        numTxt?.Color = colour;
    }
}
