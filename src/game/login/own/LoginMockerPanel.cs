/*
 * Collects a name and a password for logging in or registering, and passes them to the Self
 * adapter, which talks to the service. Two views share the window, and TurnState shows one of them
 * and records it in isLogining. InitFace builds the controls; OnLive then resets the view, fetches
 * the adapter and fills the list of remembered accounts. The window does not handle the outcome of
 * a request: messages come from the adapter, and a finished sign-in is announced through
 * SIGN_DONE.
 */
using managers.plat;

namespace module.signin;

/// <summary>The window in which an own account logs in or is registered. It also offers the other channels.</summary>
public sealed class LoginMockerPanel : Panel
{
    private const float AccountRowStep = -90;

    public LoginMockerPanelData? data;

    /// <summary>Whether the login view is showing rather than the registration view.</summary>
    private bool isLogining;

    private Node loginV = null!;
    private XInputField_UI loginV_usernameInput = null!;
    private XInputField_UI loginV_pwInput = null!;
    private Node regV = null!;
    private XInputField_UI regV_usernameInput = null!;
    private XInputField_UI regV_pwInput = null!;
    private XInputField_UI regV_pwOkInput = null!;
    private XDropDown<XDropDownItem> dropDown = null!;
    private XButton okBtn = null!;
    private XButton regBtn = null!;
    private XButton regV_okBtn = null!;
    private Self self = null!;

    public static void Show(LoginMockerPanelData data)
    {
        data.SetData(nameof(LoginMockerPanel));
        InitPanel<LoginMockerPanel>(data);
    }

    public override void ClickClose()
    {
        // In the registration view the close button works as a step back to the login view; a
        // second press then closes the window.
        if (isLogining)
            base.ClickClose();
        else
            TurnState(true);
    }

    protected override void InitData(PanelData data) => this.data = (LoginMockerPanelData)data;

    protected override void InitFace()
    {
        loginV = Find("loginV");
        loginV_usernameInput = new XInputField_UI(Find("loginV/usernameInput"), "", C.c("请输入账号"));
        loginV_pwInput = new XInputField_UI(Find("loginV/pwInput"), "", C.c("请输入密码"));
        dropDown = new XDropDown<XDropDownItem>(
            Find("loginV/XDropDown"),
            new UIGroupLayout { spY = AccountRowStep },
            ClickLogAccount,
            sound: SoundType.SFX_点击按钮1);
        okBtn = new XButton(Find("loginV/loginBtn"), C.c("立即登录"), ClickLoading);
        okBtn.SetSoundClick2();
        regBtn = new XButton(Find("loginV/regBtn"), C.c("注册账户"), ClickToReg);
        PlatBtnsGroup.SetPlatSignBtns(Find("loginV/platBtns"), LoginPlat);

        regV = Find("regV");
        regV_usernameInput = new XInputField_UI(Find("regV/usernameInput"), C.c("用户名"), C.c("请输入用户名"));
        regV_pwInput = new XInputField_UI(Find("regV/pwInput"), C.c("设置密码"), C.c("请输入密码"));
        regV_pwOkInput = new XInputField_UI(Find("regV/pwOkInput"), C.c("确认密码"), C.c("请再次输入密码"));
        regV_okBtn = new XButton(Find("regV/regBtn"), C.c("注册账户"), ClickRegAccount);
    }

    protected override void OnLive()
    {
        TurnState(true);
        // OnDead removes this same handler, so repeated openings do not pile up listeners.
        Proxies.plat.AddEventListener(PlatProxy.SIGN_DONE, SignDone);
        // The Self adapter must be registered by now, since the login and registration buttons use
        // it without a null check.
        self = Proxies.plat.GetPlat<Self>()!;

        var accounts = Proxies.localData.GetAccountListData();
        // Rows are made in the order of the stored list, because ClickLogAccount finds the account
        // by its row index.
        dropDown.SetData([.. accounts.Select(account => new XDropDownItemData { data = account.acount })]);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        Proxies.plat.RemoveEventListener(PlatProxy.SIGN_DONE, SignDone);
        SetVisible(false);
    }

    /// <summary>
    /// The request goes to the current adapter, which decides how to reach the chosen channel.
    /// </summary>
    private static void LoginPlat(string platPlugin) => Proxies.plat.currPlat.SignInPlat(platPlugin);

    /// <summary>The login scene closes this window with all others.</summary>
    private void SignDone(Event e)
    {
    }

    private void TurnState(bool isLogin)
    {
        isLogining = isLogin;
        regV.SetActive(!isLogin);
        loginV.SetActive(isLogin);
        // The list and the login button are switched here by themselves, in addition to the view
        // that their nodes are found under.
        dropDown.SetActive(isLogin);
        okBtn.SetActive(isLogin);
        SetTitle(isLogin ? C.c("账号登录") : C.c("注册账户"));
    }

    private void ClickLoading() => self.LoginSelf(loginV_usernameInput.GetInputDes(), loginV_pwInput.GetInputDes());

    private void ClickToReg() => TurnState(false);

    private void ClickRegAccount()
    {
        var name = regV_usernameInput.GetInputDes();
        var password = regV_pwInput.GetInputDes();
        var confirmation = regV_pwOkInput.GetInputDes();

        // The checks run from the top field down and stop at the first failure, so one click gives
        // one warning. With name "bob", password "abc" and confirmation "abd", the mismatch is
        // reported and nothing is sent.
        if (name.Length == 0)
            AlertUtil.ShowWarm(C.c("请输入账号"));
        else if (password.Length == 0)
            AlertUtil.ShowWarm(C.c("请输入密码"));
        else if (confirmation.Length == 0)
            AlertUtil.ShowWarm(C.c("请输入确认密码"));
        else if (password != confirmation)
            AlertUtil.ShowWarm(C.c("密码不一致，请重新输入"));
        else
            self.RegAccount(name, password, null);
    }

    private void ClickLogAccount(XDropDownItem obj)
    {
        // The list is read afresh, so the index is right as long as the order is still that of
        // OnLive: index 0 is the first account in both. The click fills in the fields but does not
        // log in.
        var account = Proxies.localData.GetAccountListData()[obj.idx];
        loginV_usernameInput.SetInputDes(account.acount);
        // SaveReg enciphers the code before storing it, so it has to be read back through
        // StoredSecret.
        loginV_pwInput.SetInputDes(StoredSecret.Read(account.code));
    }
}
