namespace module.ui;

/// <summary>The round head picture of a chat line, in its frame.</summary>
public class HeadItem(Node t) : UIElement(t)
{
    public readonly Self_Image bgImg = t.Child(0).Require<Self_Image>();
    public readonly Self_CircleImage faceImg = t.Child(1).Require<Self_CircleImage>();

    public void UseClick(Action? click)
    {
        bgImg.CatchesPointer = true;
        faceImg.CatchesPointer = false;
        bgImg.Node.GetOrAdd<Self_Button>();
        _ = new XButton(bgImg.Node, null, click);
    }

    public void SetFace(int sex)
    {
        faceImg.ShowFace(UIResData.GetSexHead(sex));
        SetActive(true);
    }

    public void SetBg(string res) => AABUtils.ShowResReName(bgImg, res);

    /// <summary>A character of the story keeps whatever head is shown.</summary>
    public void SetNpc(int npcId)
    {
    }
}
