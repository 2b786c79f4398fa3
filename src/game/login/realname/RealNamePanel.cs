/*
 * Asks for a name and an identity number, has the anti-addiction service check them, and publishes
 * the result. ClickSend checks that both fields are filled, and FillRealname posts them and blocks
 * touches until Loaded or Failed runs. A verified reply stores the adult state in the plat proxy
 * and dispatches REALNAME_DONE, for which other code can listen. After any other reply the form
 * stays open for another try.
 */
using managers.plat;
using managers.vo;

namespace module.ui;

/// <summary>The game's own real-name form, for channels that have none.</summary>
public sealed class RealNamePanel : Panel
{
    private const int LongestName = 10;
    private const int LongestCode = 18;

    private const string Notice = "亲爱的航海家：\r\n"
        + "　　您的游戏账号尚未进行实名注册，按照国家《关于防止未成年人沉迷网络游戏的通知》的相关要求，网络游戏用户需要使用有效身份证件实名注册才能进行游戏\r\n"
        + "　　您的身份证信息仅用于实名注册，我们不会公布或将此信息用于其他任何场景";

    public RealNamePanelData? data;

    private XInputField_UI realNameInput = null!;
    private XInputField_UI codeInput = null!;
    private Loader? www;

    public static void Show(RealNamePanelData data)
    {
        data.SetData(nameof(RealNamePanel), LayerDistance.LvTop);
        InitPanel<RealNamePanel>(data);
    }

    public override void ClickClose()
    {
        // In quick mode the close button just warns, so the player cannot dismiss the form with
        // it.
        if (Config.isQuickMode)
            AlertUtil.ShowWarm(C.c("请完成实名认证"));
        else
            Close();
    }

    protected override void InitData(PanelData data) => this.data = (RealNamePanelData)data;

    protected override void InitFace()
    {
        SetTitle(C.c("实名认证"));
        GetChild<Label>("contentTxt").Text = C.c(Notice);

        realNameInput = new XInputField_UI(Find("realNameInput"));
        realNameInput.TxtInputField.CharacterLimit = LongestName;
        codeInput = new XInputField_UI(Find("codeInput"));
        codeInput.TxtInputField.CharacterLimit = LongestCode;
        codeInput.TxtInputField.Content = TextContent.Alphanumeric;

        _ = new XButton(Find("sendBtn"), C.c("提交"), ClickSend);
        SetNotice();
    }

    protected override void OnLive()
    {
        realNameInput.SetData(C.c("姓名："), C.c("请输入姓名"));
        codeInput.SetData(C.c("身份证号码："), C.c("请输入身份证号码"));
        // The inputs are emptied at each opening, so an identity typed earlier does not reappear.
        realNameInput.Clear();
        codeInput.Clear();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        data = null;
        SetVisible(false);
    }

    private static void Loaded(Event e)
    {
        // Touches come back before the reply is examined, so that no outcome leaves the game
        // blocked.
        TouchUtils.SetInteractive(true);

        // IsVerified needs code 0 and data with status 0, which is why data can be used without a
        // check after it. Code 0 with status 1 gives the mismatch warning, while a reply that
        // cannot be parsed is handled as a failed request.
        var reply = AccountService.Parse<CheckRealNameVo>(AccountService.TakeText(e));
        if (reply is null)
            Failed(e);
        else if (reply.IsVerified)
            Verified(reply.data!.adult);
        else
            AlertUtil.ShowWarm(C.c("您输入的证件号和姓名不一致，实名认证失败"));
    }

    private static void Verified(int adult)
    {
        CloseLv(LayerDistance.Lv0);
        // The state is set before the event goes out, so listeners read the new value. The event
        // is sent for minors too; the success hint is for adults.
        Proxies.plat.adult = adult;
        if (adult == ChannelStatus.Adult)
            AlertUtil.ShowHint(C.c("实名认证成功！"));

        Proxies.plat.DispatchEvent(PlatProxy.REALNAME_DONE);
    }

    private static void Failed(Event e)
    {
        TouchUtils.SetInteractive(true);
        AccountService.ShowFailure(C.c("实名认证"));
    }

    private void ClickSend()
    {
        var name = realNameInput.GetInputDes();
        var code = codeInput.GetInputDes();

        if (name.Length == 0)
            AlertUtil.ShowWarm(C.c("请输入姓名"));
        else if (code.Length == 0)
            AlertUtil.ShowWarm(C.c("请输入身份证号码"));
        else
            FillRealname(name, code);
    }

    private void FillRealname(string name, string code)
    {
        // An earlier request is dropped first, so that its reply is not taken for the one to this
        // identity.
        www?.Dispose();
        // The signature is made from the same user name that is sent as accid, so the two must
        // change together.
        www = AccountService.Post(
            URLData.RealName_Send,
            Loaded,
            Failed,
            ("accid", Proxies.conf.username),
            ("idcard", code),
            ("realname", name),
            ("game_code", AccountService.GameCode),
            ("auth", AccountService.Sign(Proxies.conf.username, AccountSettings.Current.realNameSalt)));
        // Blocking touches prevents a second submission while this one is pending; both handlers
        // lift the block.
        TouchUtils.SetInteractive(false);
    }
}
