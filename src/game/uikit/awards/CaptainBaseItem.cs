/*
 * Draws one captain into a cell. InitFace finds the images and the label, and must run before Show
 * or SetData, which fill them for whichever captain the cell then holds. Data of another type
 * reaches only the base's Show and leaves SetData uncalled.
 */
namespace module.ui;

/// <summary>The card of a captain: ground, figure, gem and name, in the layers 0, 1, 3 and 4.</summary>
public class CaptainBaseItem : UIGroupItem
{
    public Self_Image qImg1 = null!;
    public Self_Image faceImg = null!;
    public Self_Image qImg2 = null!;
    public Self_Txt_UI nameTxt = null!;

    private Vector3 normalFacePos;

    public override void InitFace()
    {
        qImg1 = transformList[0].Require<Self_Image>();
        faceImg = transformList[1].Child(0).Require<Self_Image>();
        qImg2 = transformList[3].Require<Self_Image>();
        normalFacePos = faceImg.Node.LocalPosition;
        SetTxt();
    }

    public override void Show(object p)
    {
        base.Show(p);
        if (p is cfg.Captain captain)
            SetData(captain);
    }

    /// <summary>Finds the name label.</summary>
    public virtual void SetTxt() => nameTxt = transformList[4].Require<Self_Txt_UI>();

    public void SetData(cfg.Captain captain)
    {
        SetQ(captain.Quality);
        faceImg.ShowFace(captain.Half);
        nameTxt.Text = ProcessUtil.GetName(captain, needColor: true);
        // Adds the offset to the place read in InitFace, not to the current one, so a reused cell
        // doesn't drift: rest 10 and offset 5 give 15 each time.
        faceImg.Node.LocalPosition = normalFacePos + captain.Position.ToVec3();
    }

    public void SetQ(int q)
    {
        AABUtils.ShowResReName(qImg1, QualityUtil.GetCaptainBgQualityRes(q));
        AABUtils.ShowResReName(qImg2, QualityUtil.GetCaptainBgQualityRes2(q));
    }

    public void SetNameToNull() => nameTxt.Text = "";
}
