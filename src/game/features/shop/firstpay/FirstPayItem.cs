namespace module.shop;

/// <summary>One reward of the first recharge: its frame in its quality's colour, picture, name and count.</summary>
public sealed class FirstPayItem : UIGroupItem
{
    /// <summary>A single one shows no count.</summary>
    private const int FewestCounted = 2;

    private Self_Image qualityImg = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI numTxt = null!;
    private Self_Txt_UI nameTxt = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        qualityImg = EngineUtils.GetChild<Self_Image>(node, "qualityImg");
        faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");
        numTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "numTxt");
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var shown = IconUtil.GetIconConfig(p);
        nameTxt.Text = shown.name ?? "";
        numTxt.Text = shown.num >= FewestCounted ? NumberUtils.GetSimpleNumPro(shown.num) : "";
        qualityImg.Color = QualityUtil.GetQualityColor32(shown.q);
        AABUtils.ShowResReName(faceImg, shown.res);
    }
}
