namespace aot.launcher;

/// <summary>
/// The client's entry point. It runs the start-up as a chain of steps, each begun by the completion of the one before,
/// and ends by calling the game core by name.
/// </summary>
public sealed class Luancher : Component
{
    private const string CoreClass = "framework.Core";

    // The developer switches, as the rest of the client reads them. See LauncherSettings.
    public static bool useLocalServerHttp;
    public static string HttpServer = "";
    public static string PostServer = "";
    public static bool useGuide;
    public static bool useOpenAllFunc;
    public static bool useJumpVersionChecker;
    public static bool useLogShow;

    private ResLoader loader = null!;
    private bool isAssDone;
    private bool isResDone;
    private bool isAccountDone;

    /// <summary>Ends the account step that quick loading waits for.</summary>
    public void AccountDone()
    {
        isAccountDone = true;
        Log.Info("自动登录账号完成");
        GoToGame();
    }

    /// <summary>The whole start scene is there by the first frame, which until then is cleared to black.</summary>
    protected override void OnStart()
    {
        QuitHelp.RunOnStart();
        Config.Init(ConfigDone);
    }

    private static void CopySwitches(LauncherSettings switches)
    {
        Config.isQuickMode = switches.useQuickLoading;
        Config.isUseRealName = switches.useRealName;
        useLocalServerHttp = switches.useLocalServer;
        HttpServer = switches.Http;
        PostServer = switches.Post;
        useGuide = switches.是否开启新手引导;
        useOpenAllFunc = switches.是否开启开放所有功能;
        useJumpVersionChecker = switches.是否跳过版本更新;
        useLogShow = switches.是否打印上下行日志;
    }

    private void ConfigDone()
    {
        var stage = Stage.Current;
        stage.Host.SyncsToDisplay = false;
        stage.TargetFrameRate = stage.Host.RefreshRate;
        Log.Warning("进入游戏时目标帧率：" + stage.TargetFrameRate);
        Time.Scale = 1;
        CopySwitches(LauncherSettings.Current);
        Node.FindActive("core")!.SurvivesSceneLoads = true;
        Log.Info(Config.plat.appid);
        stage.Host.KeepScreenAwake();
        QuitHelp.IsWantsToQuit = true;

        URLData.Init();
        UIWapper.Init();
        ProxiesAot.Init();
        UIWapper.MainCamera.ClearColor = Color.Black;
        ShowHealthAdviceUI();
    }

    private void ShowHealthAdviceUI()
    {
        Log.Info("开始 ----------健康公告----------");
        HealthAdviceUI.Init(CheckServerData);
    }

    private void CheckServerData()
    {
        Log.Info("通过 ----------健康公告----------");
        Log.Info("开始 ----------服务器数据获取---------");
        ProxiesAot.point.Record(PointerID.开始获取服务器列表);
        _ = new VersionChecker(CheckPrivacyAuthority);
    }

    private void CheckPrivacyAuthority()
    {
        ProxiesAot.point.Record(PointerID.获取服务器列表完成);
        Log.Info("通过 ----------服务器数据获取----------");
        Log.Info("开始 ----------隐私权限检查---------");
        _ = new PrivacyAuthortyChecker(CheckGameUpdating);
    }

    private void CheckGameUpdating()
    {
        Log.Info("通过 ----------隐私权限检查---------");
        Log.Info("开始 ----------更新模式检查---------");
        _ = new GameUpdateChecker(CheckVersionUpdating);
    }

    private void CheckVersionUpdating(bool tryJump)
    {
        Log.Info("通过 ----------更新模式检查---------");
        Log.Info("开始 ----------版本号检查---------");
        _ = new VersionUpdatingChecker(tryJump, CheckResLoader);
    }

    private void CheckResLoader()
    {
        // The health notice stays until the loading screen covers it, so that no black frame comes between.
        Log.Info("通过 ----------版本号检查---------");
        Log.Info("开始 ----------资源更新检查---------");
        loader = new ResLoader(CheckRes);
    }

    private void CheckRes()
    {
        HealthAdviceUI.ShowComplete();
        Log.Info("通过 ----------检查资源完成---------");
        loader.AddEventListener(Event.COMPLETE, MainResLoaded);
        loader.AddEventListener(ResLoadingEvent.FIX_LOADED, FixLoaded);
        loader.ShowProcessStr(C.c("正在检查资源..."));
        loader.ShowLoading();
    }

    private void FixLoaded(Event e)
    {
        Log.Info("FixLoaded");
        ProxiesAot.assembly.AddEventListener(Event.COMPLETE, AssemblyDone);
        ProxiesAot.assembly.Init();
    }

    private void AssemblyDone(Event e)
    {
        isAssDone = true;
        ProxiesAot.isLoadedGameDll = true;
        Log.Info("AssemblyDone");
        GoToGame();
    }

    private void MainResLoaded(Event e)
    {
        isResDone = true;
        loader.RemoveAllListener();
        Log.Info("资源下载完成");
        GoToGame();
    }

    private void GoToGame()
    {
        if (!isAssDone || !isResDone)
            return;

        if (Config.isQuickMode && !isAccountDone)
        {
            loader.ShowProcessStr("正在登陆账号");
            return;
        }

        loader.Close();
        Log.Info("GoToSign");
        ProxiesAot.assembly.InvokeGameMethod(CoreClass, Config.isQuickMode ? "AutoInit" : "Init");
    }
}
