namespace aot.framework.gui;

/// <summary>What an <see cref="AlertUI"/> says and does.</summary>
public class AlertUIData : PanelData
{
    public string title = "";

    /// <summary>The message, in rich text.</summary>
    public string des;

    public string okTxt = "";
    public Action? okAction;

    /// <summary>Runs however the alert is closed, and before <see cref="okAction"/>.</summary>
    public Action? _closeAction;

    /// <summary>Whether the line that tells how to close the alert is left out.</summary>
    public bool isFadeHintDes;

    /// <summary>Whether the button closes the alert.</summary>
    public bool isAutoClose;

    /// <summary>Whether the close button and clicks beside the alert do nothing.</summary>
    public bool isLimitHandClose;

    public bool isCenter;

    /// <param name="theTitle">The title; none keeps the default one, and an empty one shows no title.</param>
    public AlertUIData(string theDes, string? theTitle = null)
    {
        Default();
        des = theDes;
        if (theTitle is not null)
            title = theTitle;
    }

    public void Default()
    {
        title = C.c("提示");
        okTxt = C.c("确定");
        okAction = null;
        _closeAction = null;
        isAutoClose = true;
    }

    public void SetAction(Action? okAct, Action? closeAction = null)
    {
        okAction = okAct;
        _closeAction = closeAction;
    }

    public void SetBtnLabel(string okLabel) => okTxt = okLabel;
}
