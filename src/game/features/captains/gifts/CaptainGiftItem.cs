namespace module.captain;

/// <summary>A talent's picture on its frame. A frame with a button reports a tap.</summary>
public sealed class CaptainGiftItem : UIElement
{
    private const string LargeFrame = "属性天赋-大";
    private const string MiddleFrame = "属性天赋-中";

    public readonly Self_Image bgImg;
    public readonly Self_Image faceImg;
    public Action? callBack;

    /// <summary>The frame is the node's first child and the picture its second.</summary>
    public CaptainGiftItem(Node node)
        : this(node.Child(0), node.Child(1))
    {
    }

    public CaptainGiftItem(Node bg, Node face, Action? callBack = null)
        : base(bg)
    {
        bgImg = bg.Require<Self_Image>();
        faceImg = face.Require<Self_Image>();
        this.callBack = callBack;
        if (bg.Get<Button>() is { } button)
            button.Clicked += () => this.callBack?.Invoke();
    }

    /// <param name="needChangeBg">Whether the frame follows the talent's shape, or stays as laid out.</param>
    public void ShowData(cfg.CaptainGift captainGift, bool needChangeBg)
    {
        if (needChangeBg)
        {
            var frame = captainGift.Shape == CaptainGiftType.attrAndLv ? LargeFrame : MiddleFrame;
            AABUtils.ShowResReName(bgImg, UIResData.CaptainAltas, frame);
        }

        AABUtils.ShowRes(faceImg, captainGift.Icon);
    }

    /// <summary>Greys frame and picture with a style, or gives them back their look with null.</summary>
    public void SetStyle(ImageMaterial? style)
    {
        bgImg.SetMaterial(style);
        faceImg.SetMaterial(style);
    }
}
