namespace module.ui;

/// <summary>
/// A small picture with an amount, for costs and balances. A click on the picture tells what it is, unless the two
/// are drawn on a button: there they are part of what the button offers, and a click on them is the button's.
/// </summary>
public class IconSimple : UIElement
{
    public Self_Image face;
    public Self_Txt_UI txt;

    /// <param name="t">The picture.</param>
    /// <param name="txtT">The label.</param>
    /// <param name="onButton">Whether the two are drawn on a button, which takes the clicks on them.</param>
    public IconSimple(Node t, Node txtT, bool onButton = false)
        : this(t, t, txtT, onButton)
    {
    }

    /// <param name="t">The picture, with the label as its first child.</param>
    /// <param name="isBg">Whether <paramref name="t"/> only holds the two, as its first and second child.</param>
    /// <param name="onButton">Whether the two are drawn on a button, which takes the clicks on them.</param>
    public IconSimple(Node t, bool isBg = false, bool onButton = false)
        : this(t, isBg ? t.Child(0) : t, t.Child(isBg ? 1 : 0), onButton)
    {
    }

    private IconSimple(Node root, Node faceT, Node txtT, bool onButton)
        : base(root)
    {
        face = faceT.Require<Self_Image>();
        txt = txtT.Require<Self_Txt_UI>();
        face.CatchesPointer = true;
        if (!onButton)
            (faceT.Get<Button>() ?? faceT.Add<Self_Button>()).Clicked += ClickBtn;
        else if (faceT.GetInParents<Button>() is null)
            face.CatchesPointer = false; // Drawn over its button from a layer of its own, it lets taps through to it.

        // A copy made by a list is named after a picture that may never have reached it.
        if (face.Sprite?.Name != faceT.Name && Assets.Exists<Sprite>(faceT.Name))
            faceT.Name = nameof(face);
    }

    /// <summary>The record that was shown last.</summary>
    public IconConfigData Data { get; set; }

    /// <summary>Shows a source with its amount in short form, in a colour if one is given.</summary>
    public void SetData(object? data, string? useColor = "")
    {
        Data = IconUtil.GetIconConfig(data);
        AABUtils.ShowResReName(face, Data.res);

        var amount = NumberUtils.GetSimpleNumPro(Data.num);
        SetTxt(string.IsNullOrEmpty(useColor) ? amount : TextStyleUtil.SetColor(amount, useColor));
        SetActive(true);
    }

    public void SetTxt(string text) => txt.Text = text;

    public void SetTxtActive(bool bl) => txt.Node.SetActive(bl);

    public void SetFaceActive(bool bl) => face.Node.SetActive(bl);

    public override void SetActive(bool bl)
    {
        base.SetActive(bl);
        SetTxtActive(bl);
    }

    public override void Close() => SetActive(false);

    public void ClearAndClose()
    {
        Data = Data with { configId = 0 };
        Close();
    }

    /// <summary>Puts the picture right before the text, however long that is.</summary>
    public void ToUpdateCenterPos()
    {
        var (picture, label) = (face.Node, txt.Node);
        var width = txt.PreferredWidth;
        var distance = (width + picture.Rect.Width) / 2;
        if (label.Parent != picture)
        {
            picture.LocalPosition = label.LocalPosition.Offset(-distance, 0, 0);
            return;
        }

        picture.LocalPosition = picture.LocalPosition with { X = -distance };
        label.Rect.Size = label.Rect.Size with { X = width };
        label.LocalPosition = label.LocalPosition with { X = distance };
    }

    public void ClickBtn()
    {
        if (Data.IsVaild())
            IconUtil.ToShowInfo(Data);
    }
}
