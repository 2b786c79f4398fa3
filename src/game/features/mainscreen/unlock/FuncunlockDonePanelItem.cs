/*
 * Fills one cell with the icon and name of a FuncType, finding both by their position in
 * transformList.
 */
namespace module.main;

/// <summary>One newly opened function: its icon and its name.</summary>
public sealed class FuncunlockDonePanelItem : UIGroupItem
{
    public Self_Image face = null!;
    public Self_Txt_UI txt = null!;

    public override void InitFace()
    {
        face = transformList[1].Require<Self_Image>();
        txt = transformList[2].Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var type = (FuncType)p;
        var icon = FunctionLockData.GetFuncIconRes(type);
        // The icon decides for both parts: without one the name is hidden too, and neither is
        // filled.
        face.Node.SetActive(icon != "");
        txt.Node.SetActive(icon != "");
        if (icon == "")
            return;

        AABUtils.ShowRes(face, UIResData.MainUIIconAltas, icon);
        txt.Text = FunctionLockData.GetFuncBtnName(type);
    }
}
