/*
 * Makes the player type a fixed sentence and then confirm once more before the deletion goes
 * ahead. Two views share the panel, and ShowCheck shows one while hiding the other: checkT with
 * the input, then alertT with the final buttons. A right sentence moves on to alertT, whose first
 * button closes the panel and calls revokeDone, while the second just closes it.
 */
namespace module.signin;

/// <summary>The last hurdles before an account is deleted: a sentence to type, and then the final button.</summary>
public sealed class RevokePanel : Panel
{
    private RevokePanelData data = null!;
    private Node checkT = null!;
    private Node alertT = null!;
    private XInputField_UI input = null!;
    private string inputStr = "";

    public static void Show(RevokePanelData data)
    {
        data.SetData(nameof(RevokePanel));
        InitPanel<RevokePanel>(data);
    }

    protected override void InitData(PanelData data) => this.data = (RevokePanelData)data;

    protected override void InitFace()
    {
        // The translated sentence is kept in a field so that the hint and the comparison in
        // ClickCheck use the very same text.
        inputStr = C.c("我确认对本账号进行注销");
        SetTitle(C.c("注销验证"));
        SetNotice();

        checkT = Find("checkT");
        var warning = TextStyleUtil.SetColor(C.c("警告：账号注销操作不可撤销！"), TextStyleUtil.Red_Light);
        var request = string.Format(C.c("请输入“{0}”进行最后验证"), inputStr);
        GetChild<Label>("checkT/hintTxt").Text = $"{warning}\r\n{request}";
        input = new XInputField_UI(Find("checkT/input"), "", C.c("请点击输入"));
        _ = new XButton(Find("checkT/btn"), C.c("提交验证"), ClickCheck);

        alertT = Find("alertT");
        _ = new XButton(Find("alertT/btn1"), C.c("注销账号"), ClickRevoke);
        _ = new XButton(Find("alertT/btn2"), C.c("取消"), Close);
    }

    protected override void OnLive()
    {
        // Each opening starts again at the sentence with an empty input, even if the panel was
        // last closed at the final button.
        ShowCheck(true);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ShowCheck(bool bl)
    {
        checkT.SetActive(bl);
        alertT.SetActive(!bl);
        if (bl)
            input.Clear();
    }

    private void ClickCheck()
    {
        // The match is exact: an extra space or a different letter case counts as wrong, and the
        // typed text stays for correction.
        if (input.GetInputDes() == inputStr)
            ShowCheck(false);
        else
            AlertUtil.ShowWarm(C.c("输入内容错误，请检查后重试"));
    }

    private void ClickRevoke()
    {
        Close();
        // This panel passes false, which leaves the deleting to the game rather than to the
        // channel.
        data.revokeDone?.Invoke(false);
    }
}
