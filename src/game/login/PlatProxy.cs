using managers.plat;

namespace managers;

/// <summary>
/// The game's way to its channel. It keeps the current sign-in and the adult state, and announces their changes.
/// </summary>
public sealed class PlatProxy : EventDispatcher
{
    public const string SIGN_DONE = "sign_done";
    public const string ON_SIGN_OUT = "ON_SIGN_OUT";
    public const string REALNAME_DONE = "REALNAME_DONE";
    public const string ADULT_CHANGED = "ADULT_CHANGED";

    /// <summary>The main adapter. A platform whose type names none cannot sign in.</summary>
    public PlatBase currPlat;

    public PlatVo platVo = Config.plat;

    /// <summary>The last sign-in; null after a sign-out.</summary>
    public SignInVo? currSignInfo;

    public string accountPlat = "";
    public string serverPlat = "";

    private const string ActivityClass = Channels.Package + "MainActivity";

    /// <summary>Whoever asked for a sign-in last. Later sign-ins go to the same caller.</summary>
    private Action<SignInVo>? signInDone;

    private int _adult = ChannelStatus.NotVerified;

    public PlatProxy()
    {
        var adapter = PlatBase.Create(platVo, OnSignIn, OnSignOut, OnExit);
        currPlat = adapter!;
        Log.Info(adapter is null ? "当前插件: 没有主插件" : "当前插件:" + adapter.Node.Name);
    }

    /// <summary>Adult, minor or not verified, as in <see cref="ChannelStatus"/>. An adult is remembered.</summary>
    public int adult
    {
        get => Proxies.localData.isAdult ? ChannelStatus.Adult : _adult;
        set
        {
            if (value == ChannelStatus.Adult)
                Proxies.localData.isAdult = true;

            _adult = value;
            DispatchEvent(ADULT_CHANGED);
        }
    }

    public void InitSdk()
    {
        Log.Info("InitSdk");
        CallStatic("InitSdk");
        Start();
    }

    public void Start() => CallStatic("Start");

    public void CallStatic(string methodName, params object?[] args)
    {
        Log.Info($"MainActivity.{methodName}()");
        try
        {
            Channels.FindClass(ActivityClass).Call(methodName, args);
        }
        catch (ChannelException error)
        {
            Log.Warning($"MainActivity.{methodName}()调用错误:{error.Message}");
        }
    }

    /// <summary>After each login snapshot.</summary>
    public void InitGame() => currPlat.InitGame();

    public void SignIn(Action<SignInVo> signInDone)
    {
        this.signInDone = signInDone;
        if (currPlat is null)
            AlertUtil.ShowWarm(C.c("当前平台无法登录"));
        else
            currPlat.SignIn();
    }

    public void OnSignIn(SignInVo info)
    {
        currSignInfo = info;

        // The check that every sign-in starts has yet to answer; what is known so far may be of another account.
        _adult = ChannelStatus.NotVerified;

        if (signInDone is null)
            OnSignOut();
        else if (info.status == ChannelStatus.Success)
            signInDone(info);
    }

    public void OnSignInIos(SignInVo info)
    {
        if (signInDone is null)
            return;

        signInDone(info);
        currSignInfo = null;
    }

    public void SignOut() => currPlat.Logout();

    public void OnSignOut()
    {
        currSignInfo = null;
        _adult = ChannelStatus.NotVerified;
        ReturnSign();
    }

    /// <summary>Sends the game back to the login scene. The channel stays signed in.</summary>
    public void ReturnSign()
    {
        Log.Info("Proxies.Logout();");
        DispatchEvent(ON_SIGN_OUT);
    }

    /// <summary>Asks the channel, which may let the player think again.</summary>
    public void ExitGame()
    {
        if (currPlat is null)
            OnExit();
        else
            currPlat.Exit();
    }

    public void OnExit() => QuitHelp.Quit();

    public void RestartGame()
    {
        Log.Info("restartGame");
        currPlat.Restart();
    }

    public string GetChannel() => platVo.channel.FirstOrDefault() ?? currPlat.GetChannelId() ?? "";

    public T? GetPlat<T>()
        where T : PlatBase => currPlat.GetLoginPlat<T>();

    /// <summary>No channel takes reports of spent gold.</summary>
    public void UseTongbao(long tongbao, string typeName)
    {
    }

    /// <summary>No channel takes reports of used items.</summary>
    public void UseItem(string itemName, int count)
    {
    }

    /// <summary>No channel needs to hear that the game has been left.</summary>
    public void LogOut(Event e)
    {
    }
}
