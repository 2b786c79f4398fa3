/*
 * Leads the player through two pages of text before an account may be deleted. One set of controls
 * serves both pages, and isCondition tells which of them is showing. TurnPage switches the page
 * and resets the toggle, whose handler SetData draws the texts and the button. The button stays
 * disabled until the toggle is on; it leads from the first page to the second, and from there to
 * the caller's done callback.
 */
namespace module.signin;

/// <summary>The conditions of deleting an account and then its agreement, each to be acknowledged.</summary>
public sealed class RevokeConditionPanel : Panel
{
    private const int ConditionsText = 15;
    private const int AgreementText = 16;
    private const int BlueButton = 1;
    private const int YellowButton = 2;

    private RevokeConditionPanelData data = null!;
    private Self_Txt_UI contentTxt = null!;
    private Self_Toggle selfToggle = null!;
    private XButton btn = null!;

    /// <summary>Whether the conditions are showing rather than the agreement.</summary>
    private bool isCondition;

    public static void Show(RevokeConditionPanelData data)
    {
        data.SetData(nameof(RevokeConditionPanel));
        InitPanel<RevokeConditionPanel>(data);
    }

    protected override void InitData(PanelData data) => this.data = (RevokeConditionPanelData)data;

    protected override void InitFace()
    {
        contentTxt = GetChild<Self_Txt_UI>("txtContent/view/content/desTxt");
        selfToggle = GetChild<Self_Toggle>("xtoggle");
        selfToggle.AddValueChangeAction(SetData);
        btn = new XButton(Find("btn"), action: ClickBtn);
    }

    protected override void OnLive()
    {
        TurnPage(toConditions: true);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void TurnPage(bool toConditions)
    {
        // This must be set before the toggle is reset, because SetData reads it to pick the texts.
        // SetData is called from nowhere but the toggle, so the page is drawn only if
        // Select(false) triggers the handler, even when the toggle is already off.
        isCondition = toConditions;
        selfToggle.Select(false);
        GetChild<ScrollView>("txtContent").VerticalPosition = 1;
    }

    private void SetData(bool isOn)
    {
        SetTitle(isCondition ? C.c("账号注销条件") : C.c("账号注销协议"));
        SetNotice();
        contentTxt.Text = TextData.GetText(isCondition ? ConditionsText : AgreementText) ?? "";
        selfToggle.SetData(isCondition ? C.c("我已满足上述所有条件") : C.c("我已阅读并同意协议全部条款"));

        btn.SetBtnLabel(isCondition ? C.c("下一步") : C.c("注销账号"));
        btn.SetBtnImg(UIResData.GetCommonBtnRes(isCondition ? BlueButton : YellowButton));
        btn.SetDisable(!isOn);
    }

    private void ClickBtn()
    {
        // The second page does not close the panel; that is left to the done callback.
        if (isCondition)
            TurnPage(toConditions: false);
        else
            data.done?.Invoke();
    }
}
