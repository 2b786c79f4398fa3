/*
 * Draws one cell of the album grid from a CollectionUIItemData. InitFace binds the layers by their
 * position in transformList and has to run before Show, which writes to the fields it sets. Show
 * uses the level and status already stored in the data, so a change in the player's collectibles
 * appears only after the data's Refresh and another Show.
 */
namespace module.treasure;

/// <summary>
/// An entry of the album: the collectible's picture, grey while it is not unlocked, its name on the ground of its
/// quality, its level, and what can be done with it now. Layers: card, face, name ground, name, level, status, lock
/// mark, red dot.
/// </summary>
public sealed class CollectionUIItem : UIGroupItem
{
    private const int GreyQuality = 0;
    private const int UnlockMark = 0;
    private const int LevelUpMark = 1;

    private Self_Image faceImg = null!;
    private Self_Image nameBg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node lvBg = null!;
    private Self_Txt_UI lvTxt = null!;
    private Self_Txt_UI statusTxt = null!;
    private SpritePickerList lockMark = null!;
    private Node redDot = null!;

    public override void InitFace()
    {
        transformList[0].Require<Button>().Clicked += Click;
        faceImg = transformList[1].Child(0).Require<Self_Image>();
        nameBg = transformList[2].Require<Self_Image>();
        nameTxt = transformList[3].Require<Self_Txt_UI>();
        lvBg = transformList[4];
        lvTxt = lvBg.Child(0).Require<Self_Txt_UI>();
        statusTxt = transformList[5].Require<Self_Txt_UI>();
        lockMark = transformList[6].Require<SpritePickerList>();
        redDot = transformList[7];
    }

    public override void Show(object p)
    {
        data = p;
        var item = (CollectionUIItemData)p;
        var entry = item.data;
        // CanUnlock still counts as not unlocked: the picture is grey and the level hidden, while
        // the mark and red dot are shown.
        var unlocked = item.status is not (CollectionLevels.Locked or CollectionLevels.CanUnlock);
        var affordable = item.status is CollectionLevels.CanLevelUp or CollectionLevels.CanUnlock;

        faceImg.ShowFace(entry.Icon);
        faceImg.IsGrey = !unlocked;
        nameTxt.Text = entry.Name;
        // Only Locked greys the name, so an entry that can be unlocked has a white name beside a
        // grey picture.
        nameTxt.Color = Color.Parse(item.status == CollectionLevels.Locked ? TextStyleUtil.置灰 : TextStyleUtil.White);
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectNameQualityRes(unlocked ? entry.Quality : GreyQuality));
        lvTxt.Text = $"{item.lv}";
        lvBg.SetActive(unlocked);
        ShowStatus(item);
        lockMark.Node.SetActive(affordable);
        // A hidden mark keeps its last sprite; the sprite is chosen anew whenever the mark is
        // shown.
        if (affordable)
            lockMark.SetSprite(item.status == CollectionLevels.CanUnlock ? UnlockMark : LevelUpMark);

        redDot.SetActive(affordable);
    }

    /// <summary>
    /// Any other status clears both text and gradient, so nothing of an earlier status stays on a
    /// cell that is shown again.
    /// </summary>
    private void ShowStatus(CollectionUIItemData item)
    {
        (statusTxt.Text, statusTxt.Gradient) = item.status switch
        {
            CollectionLevels.CanUnlock => (C.c("可解锁"), item.canLockGradient),
            CollectionLevels.CanLevelUp => (C.c("可升级"), item.canUpGradient),
            _ => ("", (VerticalGradient?)null),
        };
    }
}
