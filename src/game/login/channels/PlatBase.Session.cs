namespace managers.plat;

// Signing in, signing out and leaving.
public partial class PlatBase
{
    public virtual void SignIn() => SignInPlat("");

    /// <summary>Signs in as the developer's account of the settings, if there is one.</summary>
    public virtual void EditorLogin()
    {
        var account = AccountSettings.Current.editorAccount;
        if (account.Length > 0)
            OnSignInDone(new SignInVo { openid = account, nickname = account });
    }

    /// <param name="plat">A login plug-in, or the empty text for the adapter's own way.</param>
    public virtual void SignInPlat(string plat) => Call("SignIn");

    public virtual void OnSignIn(string message)
    {
        OnMessage("OnSignIn:" + message);
        var info = SharedInfo.CreateFromJSON(message);
        OnSignInDone(new SignInVo
        {
            openid = GetOpenId() ?? "",
            nickname = GetNickname() ?? "",
            accessToken = GetAccessToken() ?? "",
            status = info.status,
            message = info.message,
            accountInfo = GetAccountInfo() ?? "",
        });
    }

    /// <summary>Completes a sign-in. A failed or cancelled one is dropped.</summary>
    public virtual void OnSignInDone(SignInVo vo)
    {
        if (!vo.IsSignedIn)
            return;

        // A stored sign-in keeps the plug-in that it was made with.
        if (!ReferenceEquals(vo, lastPlat?.vo))
        {
            vo.source ??= this;
            lastPlat?.accountPlat = loginPlats.FirstOrDefault(entry => entry.Value == vo.source).Key ?? "";
            lastPlat?.vo = vo;
        }

        lastPlat?.Save(platPath);
        VerifyRealName(vo.openid);
        onSignIn?.Invoke(vo);
    }

    /// <summary>Signs out through the adapter that signed in.</summary>
    public void Logout()
    {
        var adapter = lastPlat?.vo is null ? null : loginPlats.GetValueOrDefault(lastPlat.accountPlat);
        (adapter ?? this).SignOut();
    }

    public virtual void SignOut() => Call("SignOut");

    public void OnSignOut(string message)
    {
        OnMessage(message);
        OnSignOutDone();
    }

    public void OnSignOutDone()
    {
        if (lastPlat is not null)
        {
            lastPlat = loginPlats.Count > 0 ? new LastSigninPlat() : null;
            lastPlat?.Save(platPath);
        }

        onSignOut?.Invoke();
    }

    public virtual void Exit() => Call("Exit");

    /// <summary>For a channel that ends the application itself.</summary>
    public virtual void RealyExit()
    {
    }

    public void OnExit(string message)
    {
        OnMessage("OnExit:" + message);
        if (StatusOf(message) == ChannelStatus.Success)
            OnExitDone();
        else
            OnMessage("exit cancel");
    }

    public void OnExitDone() => onExit?.Invoke();

    /// <summary>Completes with the stored sign-in, if there is one.</summary>
    private protected bool TryStoredSignIn()
    {
        Log.Info("进行登录");
        if (lastPlat?.vo is not { IsSignedIn: true } stored)
        {
            Log.Info("未登录");
            return false;
        }

        Log.Info("已登录");
        OnSignInDone(stored);
        return true;
    }
}
