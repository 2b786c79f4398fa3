/*
 * Runs the login window, from the first sign-in to the start of the game. InitFace builds the
 * controls and a SigninModel that reports back through ShowReg, ShowServer and ServerAlert; OnLive
 * then hooks the platform's events and starts the sign-in. The model holds the account and the
 * chosen server, and RefreshStates redraws the buttons from it. The consents live in
 * ProxiesAot.localData, where the toggles write them and the start button reads them. Signing out
 * is finished only by the platform's event, which leads to SignOutDone.
 */
using managers.plat;
using module.sign;
using module.main;

namespace module.signin;

/// <summary>The game's front door: the account, the chosen server, the two consents and the start button.</summary>
public sealed class SignUI : ScenePanel
{
    /// <summary>
    /// The boxes count from 1, so openToggle's initial 0 matches neither of them in WebDealDone.
    /// </summary>
    private const int ProtocolBox = 1;
    private const int PrivacyBox = 2;
    private const int Agreed = 1;
    private const int SignOutTitleSize = 36;
    private const string SignOutTitleColor = "#FD8A4B";

    private SigninModel pm = null!;
    private SignUIData data = null!;
    private XButton realNameBtn = null!;
    private XButton noticeBtn = null!;
    private XButton accountBtn = null!;

    /// <summary>Its label is also the status line of the sign-in.</summary>
    private XButton serverBtn = null!;

    private XButton startBtn = null!;
    /// <summary>
    /// Null when the window's layout has no such node, hence the null-conditional call in
    /// RefreshStates.
    /// </summary>
    private XButton? revokeBtn;
    private SpritePickerList statusSpritePicker = null!;
    private Self_Image statusImg = null!;
    private Self_Txt_UI versionTxt = null!;
    private Self_Txt_UI accountNameTxt = null!;
    private Self_Toggle protocolToggle = null!;
    private Self_Toggle privacyToggle = null!;

    /// <summary>The box that the consent dialog was opened for.</summary>
    private int openToggle;

    public static void Show(SignUIData data)
    {
        data.SetData(nameof(SignUI));
        InitPanel<SignUI>(data);
    }

    /// <summary>There is nothing behind this window to go back to.</summary>
    public override void ClickBlock()
    {
    }

    /// <inheritdoc cref="ClickBlock"/>
    public void CloseUI()
    {
    }

    /// <summary>The page of the user agreement (0) or of the privacy policy.</summary>
    public string GetUrl(int idx)
    {
        // Remembers the box as well as choosing the page, so an answer that arrives later ticks
        // the right toggle.
        openToggle = idx == 0 ? ProtocolBox : PrivacyBox;
        return idx == 0 ? URLData.URL_Protocol : URLData.URL_Privacy;
    }

    protected override void InitData(PanelData data) => this.data = (SignUIData)data;

    protected override void InitFace()
    {
        // The model must exist before OnLive, which starts the sign-in through it and then reads
        // its state.
        pm = new SigninModel(ShowReg, ShowServer, ServerAlert);
        Find("bg").Add<AdaptiveResolutionNode>().Init(isScale: false, useSelfRate: true);

        realNameBtn = new XButton(Find("realNameBtn"), C.c("实名认证"), ClickRealName);
        noticeBtn = new XButton(Find("noticeBtn"), C.c("公告"), ClickNotice);
        Log.Info("执行initFace");
        accountBtn = new XButton(Find("accountBtn"), C.c("账号"), ClickAccount);
        serverBtn = new XButton(Find("serverBtn"), C.c("请登录账号"), ClickServer);
        if (Node.Find("revokeBtn") is { } revoke)
            revokeBtn = new XButton(revoke, C.c("注销账号"), RevokeCondition);

        startBtn = new XButton(Find("startBtn"), C.c("开始游戏"), ClickStartGame);
        startBtn.SetSoundType(SoundType.SFX_开始游戏);
        _ = new XButton(Find("hintBtn"), action: ClickHint);

        statusImg = GetChild<Self_Image>("serverStatus");
        statusSpritePicker = GetChild<SpritePickerList>("serverStatus");
        versionTxt = GetChild<Self_Txt_UI>("versionTxt");
        accountNameTxt = GetChild<Self_Txt_UI>("accountNameTxt");

        protocolToggle = GetChild<Self_Toggle>("protocolToggle");
        protocolToggle.AddValueChangeAction(OnProtocolChange);
        protocolToggle.UseHotArea(true, ClickProtocol);
        privacyToggle = GetChild<Self_Toggle>("privacyToggle");
        privacyToggle.AddValueChangeAction(OnPrivacyChange);
        privacyToggle.UseHotArea(true, ClickPrivacy);
    }

    protected override void OnLive()
    {
        ProxiesAot.point.Record(PointerID.成功显示登录界面);

        protocolToggle.SetData(ConsentTo(C.c("用户协议")));
        privacyToggle.SetData(ConsentTo(C.c("隐私政策")));
        protocolToggle.Select(ProxiesAot.localData.allowProtocol);
        privacyToggle.Select(ProxiesAot.localData.allowSecurity);
        versionTxt.Text = $"{C.c("游戏版本： ")}{Config.version}（{Config.versionCode}）";
        SetVisible(true);

        // The listeners are added before StartSign, so that an event raised during the sign-in is
        // not missed.
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SignOutDone);
        Proxies.plat.AddEventListener(PlatProxy.REALNAME_DONE, RealNameDone);
        Proxies.plat.AddEventListener(PlatProxy.ADULT_CHANGED, ShowRealNameBtn);
        pm.StartSign();
        // Draws the state as it stands now. When a sign-in completes later, ShowReg draws it
        // again.
        RefreshStates();
    }

    protected override void OnDead()
    {
        // Undoes each listener added in OnLive, so platform events no longer reach a window that
        // is gone.
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOutDone);
        Proxies.plat.RemoveEventListener(PlatProxy.REALNAME_DONE, RealNameDone);
        Proxies.plat.RemoveEventListener(PlatProxy.ADULT_CHANGED, ShowRealNameBtn);
    }

    private static string ConsentTo(string document) =>
        C.c("我已详细阅读并同意") + TextStyleUtil.SetULine(document, TextStyleUtil.PrivacyColor);

    /// <summary>
    /// ClickStartGame checks this stored value and not the toggle, so the two must be kept in step
    /// here.
    /// </summary>
    private static void OnProtocolChange(bool isOn) => ProxiesAot.localData.allowProtocol = isOn;

    private static void OnPrivacyChange(bool isOn) => ProxiesAot.localData.allowSecurity = isOn;

    private static void ClickRealName() => Proxies.plat.currPlat.OpenRealName();

    private static void ClickNotice() => NoticePanel.Show(new NoticePanelData
    {
        LayerDistance = NodeWapper.LayerDistance.Lv1,
        needShowAlert = true,
    });

    private static void ClickHint() =>
        ContentPanel.Show(new ContentPanelData { title = C.c("适龄提示"), des = TextData.GetText(TextData.适龄提示) ?? "" });

    private void RefreshStates()
    {
        var isSignedIn = pm.HasLogin();
        accountBtn.SetActive(isSignedIn);
        ShowRealNameBtn(null);
        // Account deletion is offered only to a signed-in account on the Ios or Huawei platform.
        revokeBtn?.SetActive(isSignedIn && Proxies.plat.currPlat is (Ios or Huawei));
        accountNameTxt.Text = isSignedIn ? Proxies.conf.account : "";
        // The status picture belongs to a chosen server, so it stays hidden until ShowServer turns
        // it on again.
        statusImg.Node.SetActive(false);
    }

    /// <summary>
    /// Serves both as the listener for ADULT_CHANGED and as a step of RefreshStates, which passes
    /// null; the event is not read.
    /// </summary>
    private void ShowRealNameBtn(Event? evt) =>
        realNameBtn.SetActive(pm.HasLogin() && Proxies.plat.adult == ChannelStatus.NotVerified);

    /// <summary>
    /// Called by the model after each completed sign-in, while the account check is still to
    /// answer. The notice comes last, after Panel.Clear and the redraw.
    /// </summary>
    private void ShowReg()
    {
        Log.Info("登录完成");
        ProxiesAot.point.Record(PointerID.成功登录账号);
        Panel.Clear();
        RefreshStates();
        ShowNotice();
    }

    private void ShowNotice()
    {
        // Only a verified adult gets the notice here. An account that is verified later gets it
        // through RealNameDone, which asks again.
        if (pm.HasLogin() && Proxies.plat.adult == ChannelStatus.Adult)
            NoticePanel.Show(new NoticePanelData { LayerDistance = NodeWapper.LayerDistance.Lv1 });
    }

    /// <summary>
    /// Reached in two ways: from the model, with the default server found by the account check, and
    /// from ServerListPanel, with the player's own choice. Setting currServer is what lets
    /// ClickStartGame go on to the game.
    /// </summary>
    private void ShowServer(ServerItem server)
    {
        Log.Info($"所选的服务器：{server.http}:{server.port}");
        pm.currServer = server;
        ServerChoice.Use(server);
        serverBtn.SetBtnLabel(server.servername);
        statusImg.Node.SetActive(true);
        statusImg.Sprite = statusSpritePicker.GetSprite(ServerChoice.StatusPictureOf(server));
    }

    /// <summary>
    /// Writes on the server button, so a status text replaces the server's name until ShowServer
    /// sets a name again.
    /// </summary>
    private void ServerAlert(string str) => serverBtn.SetBtnLabel(str);

    /// <summary>Whether an account is signed in. If none is, the sign-in starts again.</summary>
    private bool CheckAccount()
    {
        if (pm.HasLogin())
            return true;

        pm.StartSign();
        return false;
    }

    private void ClickServer()
    {
        if (CheckAccount())
            ServerListPanel.Show(new ServerListPanelData { selectServer = ShowServer });
    }

    private void ClickAccount()
    {
        var title = TextStyleUtil.SetColor(TextStyleUtil.SetSize(C.c("登出账号"), SignOutTitleSize), SignOutTitleColor);
        AlertUI.Show(new AlertUIData(title + C.c("\r\n登出当前账号后可切换其他账号"), C.c("账号管理"))
        {
            okTxt = C.c("确认登出"),
            okAction = SignOut,
            isCenter = true,
        });
    }

    /// <summary>
    /// Only asks the platform to sign out. The account and server stay in the model until
    /// ON_SIGN_OUT arrives and SignOutDone clears them.
    /// </summary>
    private void SignOut() => pm.Logoff();

    private void SignOutDone(Event obj)
    {
        AlertUtil.ShowHint(C.c("已退出账号"));
        // The order matters for the server button: ClearServer labels it as fetching account data,
        // and ClearSign then replaces that with the request to sign in. RefreshStates must follow
        // both, because it reads HasLogin.
        pm.ClearServer();
        pm.ClearSign();
        RefreshStates();
    }

    private void RealNameDone(Event obj) => ShowNotice();

    private void ClickProtocol() => AskConsent(ProtocolBox);

    private void ClickPrivacy() => AskConsent(PrivacyBox);

    private void AskConsent(int box)
    {
        // Both boxes share one dialog, so the box has to be noted before the dialog opens;
        // WebDealDone reads it when the player agrees.
        openToggle = box;
        PrivacyAuthorityUI.Init(() => WebDealDone(Agreed));
    }

    private void WebDealDone(int isAgree)
    {
        if (openToggle == ProtocolBox)
            protocolToggle.Select(isAgree == Agreed);
        else if (openToggle == PrivacyBox)
            privacyToggle.Select(isAgree == Agreed);
    }

    /// <summary>
    /// Deletion takes three steps: the conditions panel calls Revoke, the next panel calls
    /// RevokeDone, and only that sends the request through the model.
    /// </summary>
    private void RevokeCondition() => RevokeConditionPanel.Show(new RevokeConditionPanelData { done = Revoke });

    private void Revoke() => RevokePanel.Show(new RevokePanelData { revokeDone = RevokeDone });

    private void RevokeDone(bool isPlat) => pm.Revoke();

    private void ClickStartGame()
    {
        // Recorded before the checks, so clicks that are then refused count too.
        ProxiesAot.point.Record(PointerID.点击开始按钮);
        // Without an account the click restarts the sign-in and ends here. After that the first
        // unmet condition decides: with the agreement ticked but the privacy policy not, only the
        // privacy message shows. An unverified player is sent to verification, a minor gets a
        // message, and intoGame runs only with a server chosen.
        if (!CheckAccount())
            return;

        // A box not ticked is the player's to see, not a fault: the log keeps it as a warning.
        if (!ProxiesAot.localData.allowProtocol)
            AlertUtil.ShowRefusal(C.c("请勾选用户协议"));
        else if (!ProxiesAot.localData.allowSecurity)
            AlertUtil.ShowRefusal(C.c("请勾选隐私政策"));
        else if (Proxies.plat.adult == ChannelStatus.NotVerified)
            Proxies.plat.currPlat.VerifyRealName(Proxies.plat.currSignInfo!.openid);
        else if (Proxies.plat.adult == ChannelStatus.Minor)
            AlertUI.Show(new AlertUIData(ProxiesAot.version.versionData.immatsw.tiptext1, ""));
        else if (pm.currServer is not null)
            data.intoGame?.Invoke();
    }
}
