/*
 * Draws an on/off switch by resizing the bar's parent between two widths taken once in InitFace.
 * Show loads the state from the record, while a click flips only the row's own copy; both then
 * slide the bar through SetBarRect.
 */
namespace module.ui;

/// <summary>A row with an on/off switch. The owner reads <see cref="isOpen"/>: the record is not written back.</summary>
public class SwitchSimpleV : LayoutGroupItem
{
    public bool isOpen;
    public Self_Image barImg = null!;

    private const float SlideSeconds = 0.2f;

    private NodeRect barRect = null!;
    private Self_Txt_UI txt = null!;
    private Vector2 offX;
    private Vector2 onX;

    public override void InitFace()
    {
        var track = GetChild<Self_Button>("off").Node;
        barImg = GetChild<Self_Image>("barRect/bar");
        barRect = barImg.Node.Parent!.Rect;
        // Off is as wide as the bar itself, on as wide as the whole track.
        offX = new Vector2(barImg.Node.Rect.Width, barRect.Height);
        onX = new Vector2(track.Rect.Width, barRect.Height);
        new XButton(track, null, ClickBar).SetSoundClick2();
        txt = GetChild<Self_Txt_UI>("txt");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var shown = (SwitchSimpleData)p;
        isOpen = shown.isOpen;
        txt.Text = shown.title;
        SetBarRect();
    }

    public void ClickBar()
    {
        isOpen = !isOpen;
        SetBarRect();
        // Comes after the flip, so that a listener reads the new state.
        Click();
    }

    /// <summary>Slides the bar to the present state.</summary>
    public void SetBarRect()
    {
        // A quick second click would otherwise leave two tweens pulling at one size.
        barRect.Node.KillTweens();
        barRect.Node.TweenSizeDelta(isOpen ? onX : offX, SlideSeconds);
    }
}
