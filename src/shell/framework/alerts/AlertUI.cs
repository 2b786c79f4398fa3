/*
 * Draws an alert from its AlertUIData and runs the actions that the data carries. Show stamps the
 * panel's name and layer on the data before InitPanel takes it; InitData keeps it, and OnLive
 * writes it into the controls that InitFace has bound. The button and the close button take
 * separate paths, and the close action waits in OnDead, where both meet.
 */
namespace aot.framework.gui;

/// <summary>The pop-up with a title, a message and one button.</summary>
public class AlertUI : Panel
{
    public const string alertUI = "AlertUI";

    protected AlertUIData? data;
    protected Self_Txt_UI desTxt = null!;
    protected XButton okBtn = null!;

    public override bool MustAnswer => isLiving && data is { isLimitHandClose: true };

    public static void Show(AlertUIData data)
    {
        data.SetData(alertUI, LayerDistance.LvTop);
        InitPanel<AlertUI>(data, otherVisible: true);
    }

    public override void ClickClose()
    {
        // Without data there is no limit to keep, so the panel can still be closed.
        if (data is not { isLimitHandClose: true })
            base.ClickClose();
    }

    public void OnClickOk()
    {
        // The close action may show another alert in this very panel.
        var answered = data;
        CheckClose();
        answered?.okAction?.Invoke();
    }

    public void CheckClose()
    {
        // Calls the base method, past the override above, so the button closes even an alert with
        // isLimitHandClose. Without isAutoClose the alert stays open, and another click runs
        // okAction again.
        if (data is { isAutoClose: true })
            base.ClickClose();
    }

    protected override void InitData(PanelData panelData)
    {
        data = panelData as AlertUIData;

        // Shown again while open: the old text must not stand over the new actions.
        if (needLive && isLiving)
        {
            needLive = false;
            XLater.CallLater(OpenIfLiving);
        }
    }

    protected override void InitFace()
    {
        desTxt = GetChild<Self_Txt_UI>("desTxt");
        okBtn = new XButton(Find("okBtn"), C.c("确定"), OnClickOk, Find("okBtn/okBtnTxt"), useSpacing: true);
        SetNotice();
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        SetNotice(!data.isFadeHintDes);
        SetTitle(data.title);
        desTxt.Text = data.des;
        desTxt.Align = data.isCenter ? TextAlign.Center : TextAlign.Left;
        desTxt.VerticalAlign = TextVerticalAlign.Middle;
        okBtn.SetBtnLabel(data.okTxt, useSpacing: true);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        data?._closeAction?.Invoke();
        SetVisible(false);
    }
}
