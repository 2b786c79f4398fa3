/*
 * Lets the player choose between signing out and deleting the account, and leaves the work to the
 * caller. Show takes a data object with one callback for each choice. A click closes the panel and
 * then invokes its callback; a callback left null makes the button a mere close button.
 */
namespace module.signin;

/// <summary>Explains how signing out differs from deleting the account, and offers both.</summary>
public sealed class AlertForSignOutPanel : Panel
{
    private const string DeletionNote =
        "注销账号后，除法律法规或游戏账号注销协议另有规定外，该账号下的个人信息（包括相关游戏数据）将进行删除或匿名化处理，且无法恢复，请谨慎操作！";

    private AlertForSignOutPanelData data = null!;

    public static void Show(AlertForSignOutPanelData data)
    {
        data.SetData(nameof(AlertForSignOutPanel));
        InitPanel<AlertForSignOutPanel>(data);
    }

    protected override void InitData(PanelData data) => this.data = (AlertForSignOutPanelData)data;

    protected override void InitFace()
    {
        _ = new XButton(Find("signOutBtn"), C.c("登出账号"), ClickSignOut, Find("signOutBtnTxt"));
        _ = new XButton(Find("revokeBtn"), C.c("注销账号"), ClickRevoke, Find("revokeBtnTxt"));

        GetChild<Label>("des1Title").Text = C.c("登出账号");
        GetChild<Label>("des1").Text = C.c("登出当前账号后可切换其他账号");
        GetChild<Label>("des2Title").Text = C.c("注销账号");
        GetChild<Label>("des2").Text = C.c(DeletionNote);
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead() => SetVisible(false);

    private void ClickSignOut()
    {
        // Closing comes first, so whatever the callback opens is not covered by this panel. OnDead
        // keeps data, so the callback can still be read.
        Close();
        data.signOut?.Invoke();
    }

    private void ClickRevoke()
    {
        Close();
        data.revoke?.Invoke();
    }
}
