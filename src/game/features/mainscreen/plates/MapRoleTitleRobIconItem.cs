namespace module.main;

/// <summary>A treasure that a fleet carries, over its plate: the quality frame and the item's icon.</summary>
public sealed class MapRoleTitleRobIconItem : UIGroupItem
{
    private const string FrameAtlas = "品质框切图";

    private Self_Image bgImg = null!;
    private Self_Image faceImg = null!;

    public override void InitFace()
    {
        bgImg = transformList[0].Require<Self_Image>();
        faceImg = transformList[1].Require<Self_Image>();
    }

    public override void Show(object p)
    {
        data = p;
        var config = IconUtil.GetIconConfig(p);
        SetActive(config.configId != 0);
        if (config.configId == 0)
            return;

        AABUtils.ShowResReName(bgImg, (FrameAtlas, QualityUtil.GetQualityRes(config.q)));
        faceImg.ShowFace(config.res);
    }
}
