/*
 * Runs the timed dig at a treasure point. SetData names the target and shows the button,
 * ClickTrigger starts the bar, and the filled bar calls ProcessDone, which closes the window and
 * sends the dig. isGetting, 0 when idle and 1 while digging, decides whether the button or the bar
 * is seen.
 */
namespace module.treasure;

/// <summary>
/// The salvage button over a dig point. A press runs a two-second bar, during which nothing else can be touched, and
/// then digs; setting sail before the bar is full cancels the dig.
/// </summary>
public sealed class TreasureMapMainUIWindow : UIElement
{
    private const float DigSeconds = 2;

    private readonly XButton triggerBtn;
    private readonly Node processBar;
    private readonly Self_Image processFill;
    private readonly Self_Txt_UI processTxt;
    private readonly Node blocker;
    private Tween? fill;
    private Tween? fade;

    public int treasureMapId;
    public int isGetting;

    public TreasureMapMainUIWindow(Node t)
        : base(t)
    {
        triggerBtn = new XButton(Find("triggerBtn")!, C.c("打捞"), ClickTrigger);
        processBar = Find("processBar")!;
        processFill = Find("processBar/fill")!.Require<Self_Image>();
        processTxt = Find("processBar/txt")!.Require<Self_Txt_UI>();
        blocker = Find("blocker")!;
        blocker.SetActive(false);
    }

    /// <summary>
    /// ProcessDone reads the id only when the bar is full, so the target set last is the one dug.
    /// </summary>
    public void SetData(int targetPId)
    {
        treasureMapId = targetPId;
        SetStatus();
        SetActive(true);
    }

    public void SetStatus()
    {
        processBar.SetActive(isGetting == 1);
        triggerBtn.SetActive(isGetting == 0);
    }

    public void ClickTrigger()
    {
        isGetting = 1;
        SetStatus();
        blocker.SetActive(true);
        processFill.FillAmount = 0;
        processTxt.Text = C.c("正在打捞宝物......");
        fill = processFill.TweenFill(1, DigSeconds).Eased(Ease.Linear).OnComplete(ProcessDone);
        // Each leg of the blink lasts 0.5 seconds, and the loop has no end of its own, so Close
        // has to kill it.
        fade = processTxt.TweenAlpha(0.3f, DigSeconds / 4).Looped(Tween.Forever, yoyo: true);
    }

    /// <summary>
    /// Killing the fill keeps ProcessDone from running, which is how closing early cancels the dig.
    /// </summary>
    public override void Close()
    {
        isGetting = 0;
        fill?.Kill();
        fade?.Kill();
        (fill, fade) = (null, null);
        // The killed blink may have stopped anywhere down to 0.3, so the text is made opaque again
        // for the next dig.
        processTxt.Alpha = 1;
        blocker.SetActive(false);
        SetActive(false);
    }

    private void ProcessDone()
    {
        var id = treasureMapId;
        // Closing comes before the request, so the blocker is lifted without waiting for the
        // reply.
        Close();
        Proxies.treasureMap.SendTriggerMapPos(Proxies.map.curSceneId, id);
    }
}
