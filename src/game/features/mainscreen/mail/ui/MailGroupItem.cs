namespace module.main;

/// <summary>
/// A row of the mail list: whether it is read, whether its attachment waits, its title and time left. A read mail's row
/// is drawn faded, so that the unread ones, sealed and bright, stand out; the selected row is parchment either way.
/// </summary>
public sealed class MailGroupItem : TabGroupItemForLong
{
    public Self_Image readFace = null!;
    public Self_Image accFace = null!;
    public Self_Txt_UI titleTxt = null!;
    public Self_Txt_UI timeTxt = null!;
    public SpritePickerList readSprite = null!;
    public SpritePickerList accSprites = null!;
    public Color normalColor;
    public Color selectColor;

    /// <summary>The faded text and picture of a read mail that is not selected.</summary>
    public Color readColor;

    private bool isRead;
    private bool isSelected;

    public override void Show(object p)
    {
        base.Show(p);
        var mail = (Down.MailInfo)((TabGroupForLongData)p).data!;
        titleTxt.Text = mail.Title;
        timeTxt.Text = string.Format(C.c("剩余{0}"), TimeFormatterUtil.DayOrHM(mail.Lefttime));
        readFace.Sprite = readSprite.GetSprite(mail.Status == 0 ? 1 : 0);
        accFace.Sprite = accSprites.GetSprite(mail.AccessoryStatus == 1 ? 1 : 0);
        accFace.Node.SetActive(mail.AccessoryStatus != 0);
        isRead = mail.Status != 0;
        Tint();
    }

    public override void InitTxt()
    {
        readFace = transformList[1].Child(0).Require<Self_Image>();
        accFace = transformList[1].Child(1).Require<Self_Image>();
        titleTxt = transformList[2].Child(0).Require<Self_Txt_UI>();
        timeTxt = transformList[2].Child(1).Require<Self_Txt_UI>();
        readSprite = readFace.Node.Require<SpritePickerList>();
        accSprites = accFace.Node.Require<SpritePickerList>();
        normalColor = Color.Parse("#FBF4E4");
        selectColor = Color.Parse("#754C3F");
        readColor = Color.Parse("#A9B6C4");
    }

    public override void Select(bool selected)
    {
        base.Select(selected);
        isSelected = selected;
        Tint();
    }

    private void Tint()
    {
        var color = isSelected ? selectColor : isRead ? readColor : normalColor;
        timeTxt.Color = color;
        readFace.Color = color;
        titleTxt.Color = color;
    }
}
