/*
 * Signs players in with a name and a password that a web service checks, and remembers the
 * accounts used. LoginSelf and RegAccount both go through Send, which keeps one request and one
 * time-out at a time and notes the name and password in fields. TakeReply screens the reply and
 * ends the wait; Accept then records the account and sets the current sign-in, and Finish
 * announces it and saves the account for the login window. Failures, time-outs included, meet in
 * Fail. The user and password fields must stay those of the latest request, since the reply does
 * not repeat them.
 */
using module.signin;

namespace managers.plat;

/// <summary>The adapter of our own accounts: a name and a password, which the account web service checks.</summary>
public class Self : PlatBase
{
    private const int RememberedSlots = 20;
    private const string DebugMark = "/";

    /// <summary>Shorter than the wait hint's own time-out, which would report a lost game connection.</summary>
    private const float ReplySeconds = 15;

    private string user = "";
    private string? password;
    private Loader? www;
    private TimeItem? timeOut;
    private Action<SelfLoginDone>? regDone;

    /// <summary>Goes into the local account list once its sign-in has succeeded.</summary>
    private AccountItem? needSaveLocalAccount;

    public override string GetClassName() => Channels.Package + "SelfHelpers";

    public override string GetName() => "Self";

    public override void SignInPlat(string plat)
    {
        // A channel helper comes first, then a stored sign-in, and the login window opens if
        // neither applies.
        if (loginPlats.TryGetValue(plat, out var helper))
        {
            Log.Info("缓存登录" + plat);
            helper.SignIn();
        }
        else if (!TryStoredSignIn())
        {
            ShowLoginUI();
        }
    }

    public void ShowLoginUI() => LoginMockerPanel.Show(new LoginMockerPanelData());

    public void LoginSelf(string user, string password)
    {
        needSaveLocalAccount = new AccountItem { acount = user, code = password };
        if (AccountSettings.Current.debugSignIn && user.Contains(DebugMark))
        {
            // The mark is cut off here and put back by LoginDebug: "/bob" signs in with the open
            // id "bob" and is remembered as "/bob".
            LoginDebug(user[1..]);
            return;
        }

        Send(URLData.Login, user, password, LoginDone, C.c("登录"));
    }

    /// <summary>Signs in under a name without asking the service.</summary>
    public void LoginDebug(string user)
    {
        this.user = DebugMark + user;
        // Without a password, RecordPassword stores an empty text instead of an enciphered one.
        password = null;
        Finish(Accept(new SignInVo { openid = user, nickname = user }));
    }

    public void LoginDone(Event e)
    {
        // A null reply has already been reported by TakeReply. A time_length of 1 or more ends
        // here without a sign-in or a message, though the wait is over.
        if (TakeReply(e, C.c("登录")) is not { time_length: < 1 } reply)
            return;

        if (reply.status == ChannelStatus.Success)
            Finish(Accept(SignInOf(reply)));

        ShowAlertTip(reply.status);
    }

    /// <param name="regdone">Takes a successful reply, in place of the sign-in that would follow.</param>
    public void RegAccount(string user, string password, Action<SelfLoginDone>? regdone)
    {
        regDone = regdone;
        needSaveLocalAccount = new AccountItem { acount = user, code = password };
        Send(URLData.RegAccount, user, password, RegAccountDone, C.c("注册"));
    }

    public void RegAccountDone(Event e)
    {
        if (TakeReply(e, C.c("注册")) is not { } reply)
            return;

        if (reply.status == ChannelStatus.Success)
        {
            // Accept runs in either case, so the account is recorded and becomes the current
            // sign-in even when regDone takes the reply. OnSignInDone and SaveReg are then not
            // called from here.
            var signIn = Accept(SignInOf(reply));
            if (regDone is null)
                Finish(signIn);
            else
                regDone(reply);
        }

        ShowAlertTip(reply.status);
    }

    public void ShowAlertTip(int status)
    {
        if (status == ChannelStatus.Success)
            return;

        // The table is looked up by the status as text; a status without an entry is shown as a
        // number in a general message.
        AlertUtil.ShowWarm(aot.service.Errors.LOGINSELF_ERRORS.GetValueOrDefault($"{status}")
            ?? string.Format(C.c("账号服务拒绝了请求（{0}）"), status));
    }

    /// <summary>Puts the current account into the first slot of the preferences, and the others behind it.</summary>
    public void RecordPassword()
    {
        var accounts = new List<UserInfo>
        {
            new() { user = user, pass = password is null ? "" : XEncryption.Encrypt(password) },
        };

        // Every slot is read and then emptied, so no old entry survives behind a shorter list.
        // Blank slots and the current user's old entry are dropped: with bob and amy stored, a
        // sign-in by amy leaves amy, bob. Stored passwords are already enciphered and are copied
        // as they are.
        for (var slot = 0; slot < RememberedSlots; slot++)
        {
            var stored = new UserInfo { user = Preferences.Get($"user{slot}"), pass = Preferences.Get($"pass{slot}") };
            if (!string.IsNullOrWhiteSpace(stored.user) && stored.user != user)
                accounts.Add(stored);

            Preferences.Remove($"user{slot}");
            Preferences.Remove($"pass{slot}");
        }

        // With 20 other accounts in the slots the list has 21 entries, and the last one is
        // forgotten.
        foreach (var (slot, account) in accounts.Take(RememberedSlots).Index())
        {
            Preferences.Set($"user{slot}", account.user);
            Preferences.Set($"pass{slot}", account.pass);
        }
    }

    /// <summary>Adds the account to the list that the login window offers.</summary>
    public void SaveReg()
    {
        if (needSaveLocalAccount is not { } account)
            return;

        // Clearing the field first means that an account is saved once; another call does nothing
        // until a new login or registration. The code is in plain text up to this point.
        needSaveLocalAccount = null;
        account.code = XEncryption.Encrypt(account.code);
        Proxies.localData.SaveAccount(account);
    }

    public override void OnSignInDone(SignInVo vo)
    {
        // The base does its part before the event goes out, so listeners find that work done.
        base.OnSignInDone(vo);
        Proxies.plat.DispatchEvent(PlatProxy.SIGN_DONE);
    }

    public override void VerifyRealName(string openid)
    {
        Log.Info("实名判断");
        VerifyRealNameSelf(openid);
    }

    public override void SignOut()
    {
        OnMessage("self登出");
        OnSignOutDone();
    }

    public override void Exit() => OnExitDone();

    private SelfLoginDone? TakeReply(Event e, string what)
    {
        var reply = AccountService.Parse<SelfLoginDone>(AccountService.TakeText(e));
        // A success without an id would give a sign-in with an empty open id, so it counts as a
        // failure. With a time_length of 1 or more it passes, which lets LoginDone drop it
        // quietly.
        if (reply is null or { status: ChannelStatus.Success, uid: "", time_length: < 1 })
        {
            Fail(what);
            return null;
        }

        EndWait();
        return reply;
    }

    private void EndWait()
    {
        Core.delay.RemoveTimeOut(timeOut);
        Core.FetchDone();
    }

    private void Fail(string what)
    {
        // After a time-out the request may still be running, and a late reply must not sign the
        // player in.
        www?.Dispose();
        EndWait();
        AccountService.ShowFailure(what);
    }

    private void Send(string url, string name, string pwd, Action<Event> onReply, string what)
    {
        // RecordPassword and SignInOf read these once the reply is in.
        user = name;
        password = pwd;

        // The reply to an earlier request would be taken for this account's.
        www?.Dispose();
        // A time-out left over would hit the new request: if a second one were sent 10 seconds
        // after the first, the old timer would end it after 5 seconds instead of 15.
        Core.delay.RemoveTimeOut(timeOut);
        timeOut = Core.delay.SetTimeOut(() => Fail(what), ReplySeconds);
        www = AccountService.Post(
            url,
            onReply,
            _ => Fail(what),
            ("name", name),
            ("pwd", pwd),
            ("auth", AccountService.Sign(pwd, AccountSettings.Current.loginSalt)));
        Core.FetchBegin();
    }

    private SignInVo SignInOf(SelfLoginDone reply) =>
        new() { openid = reply.uid, nickname = user, accountInfo = reply.uid };

    private SignInVo Accept(SignInVo signIn)
    {
        RecordPassword();
        Proxies.plat.currSignInfo = signIn;
        return signIn;
    }

    private void Finish(SignInVo signIn)
    {
        OnSignInDone(signIn);
        SaveReg();
    }
}
