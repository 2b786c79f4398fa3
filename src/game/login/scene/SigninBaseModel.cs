using aot.startProcess;
using managers.plat;

namespace module.sign;

/// <summary>The state of the login scene: who is signed in, and which server is chosen.</summary>
public class SigninBaseModel
{
    /// <summary>Null when signed out.</summary>
    public SignInVo? signInVo;

    public ServerItem? currServer;

    /// <summary>How often the account check has been repeated since the sign-in.</summary>
    public int curridx;

    public void StartSign() => Proxies.plat.SignIn(OnSignIn);

    public bool HasLogin() => signInVo is { openid.Length: > 0 };

    public virtual void OnSignIn(SignInVo vo)
    {
        Log.Info("SigninModel.OnSignIn:" + vo);
        signInVo = vo.IsSignedIn ? vo : null;
        if (signInVo is null)
            return;

        ShowReg();
        curridx = 0;
    }

    /// <summary>Takes the account into use, and asks where it has played.</summary>
    public virtual void ShowReg()
    {
        if (signInVo is not { } account)
            return;

        ClearServer();
        Proxies.conf.account = account.nickname;
        Proxies.conf.username = account.openid;
        Log.Info(account.openid);
        _ = new ServerListLoader(server =>
        {
            // A deleted account may have been signed out meanwhile.
            if (ReferenceEquals(signInVo, account))
                ServerLoaded(server);
        });
    }

    public virtual void ServerLoaded(ServerItem serverItem) => currServer = serverItem;

    public virtual void ShowNotice(string notice)
    {
    }

    public virtual void ShowProgressNotice(string notice)
    {
    }

    public virtual void ShowAlert(string notice)
    {
    }

    public void ClearServer()
    {
        ShowProgressNotice(C.c("正在获取账号数据"));
        Proxies.conf.serverHost = "";
        Proxies.conf.serverPort = 0;
        currServer = null;
    }

    public void ClearSign()
    {
        ShowProgressNotice(C.c("请登录账号"));
        signInVo = null;
    }

    public void Logoff()
    {
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, OnSignout);
        Proxies.plat.SignOut();
    }

    /// <summary>Repeats the account check.</summary>
    public void ServerDelayCall()
    {
        curridx++;
        Log.Info("ServerDelayCall");
        ShowReg();
    }

    private void OnSignout(Event e) => Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, OnSignout);
}
