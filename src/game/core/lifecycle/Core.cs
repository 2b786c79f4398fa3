using module.sign;

namespace framework;

/// <summary>
/// The entry of the game code and the owner of its life cycle: config tables, login scene, snapshot, map, and the way
/// back to the login scene when the player signs out.
/// </summary>
public static class Core
{
    public static NodeEventObject frameSource = null!;
    public static FrameRateManager frameMgr = null!;

    /// <summary>The shared timer. Signing in or out and every end of a reconnection drop all its time-outs.</summary>
    public static Delay delay = null!;

    public static Node coreNode = null!;

    /// <summary>Whether a waiting request blocks input and shows its hint.</summary>
    public static bool useWaiting = true;

    /// <summary>The game was entered by the launcher's quick loading.</summary>
    public static bool isAutoInit;

    /// <summary>Holds the views of the animation canvas that belong to a player who is in the game.</summary>
    private static Node GameView => UIWapper.aniCanvas.node.Find("gameView")
        ?? throw new InvalidOperationException("The animation canvas has no \"gameView\".");

    /// <summary>Called by name from the launcher.</summary>
    public static void Init()
    {
        isAutoInit = false;
        InitData();
    }

    /// <summary>Called by name from the launcher, when it loads quickly.</summary>
    public static void AutoInit()
    {
        isAutoInit = true;
        InitData();
    }

    /// <summary>Registers the account with the chosen server and enters the game.</summary>
    public static void LoadingGame() => _ = new ServerRegLoader(RegDone);

    /// <param name="playGame">The login snapshot.</param>
    /// <param name="offsetTime">The milliseconds from connecting to the snapshot.</param>
    public static void RegDone(Down.PlayGame playGame, long offsetTime)
    {
        Panel.Clear();
        ScenePanel.Clear();
        Proxies.Init(playGame, offsetTime);
        Proxies.scene.AddEventListener(SceneEvent.SCENE_CHANGED, InitGameDone);
        Proxies.map.isMapLoadDone = false;
        Proxies.scene.GoScene(SceneType.游戏界面);
    }

    public static void InitAniCanvasUI()
    {
        RadioUI.Init();
        module.map.CityChangeAniV.InitAni();
        JumpHintV.Init();
        GameView.SetActive(true);
        if (UIWapper.aniCanvas.node.Find("BattleAniUI") is null)
            SetBattleLayer(UIWapper.aniCanvas, new Node("BattleAniUI", UIWapper.aniCanvas.node));
    }

    public static void ClearAniCanvasUI()
    {
        GameView.SetActive(false);
        RadioUI.ClearData();
        module.map.CityChangeAniV.Clear();
        ConnectHintV.Close();
    }

    /// <summary>A request that the player must wait for has gone out.</summary>
    public static void FetchBegin() => ShowWaiting();

    /// <summary>No request is waiting any more.</summary>
    public static void FetchDone() => CloseWait();

    public static void CloseWait()
    {
        if (useWaiting)
            ReConnect.WaitFetchDone();
    }

    public static void DisableClick() => Input.Enabled = false;

    public static void EnableClick() => Input.Enabled = true;

    private static void ShowWaiting()
    {
        if (useWaiting)
            ReConnect.TryWaitFetch();
    }

    private static void InitData()
    {
        Log.Info("Core.Init()");
        Log.Info("GameAssVersion VERSION:" + GameAssVersion.version);
        Proxies.plat.InitSdk();
        coreNode = Node.FindActive("core") ?? throw new InvalidOperationException("The scene has no node \"core\".");
        coreNode.SurvivesSceneLoads = true;
        frameSource = coreNode.Add<NodeEventObject>();
        Model.InitConn(FetchBegin, FetchDone);
        frameSource.AddEventListener(NodeEvent.FRAME_UPDATE, AnswerBackKey);
        frameMgr = coreNode.Add<FrameRateManager>();
        delay = new Delay(coreNode);
        XLater.CallLater(ProcessData);
    }

    private static void AnswerBackKey(Event e)
    {
        if (Input.KeyWentDown(Key.Escape))
            ExitGamePanel.Show(new ExitGamePanelData());
    }

    private static void ProcessData()
    {
        Proxies.data.AddEventListener(DataProxy.PROCESS_DATA_DONE, DataDone);
        Proxies.data.ProcessData();
    }

    private static void DataDone(Event e)
    {
        ProxiesAot.point.Record(PointerID.获取游戏资源完成);
        Proxies.data.RemoveEventListener(DataProxy.PROCESS_DATA_DONE, DataDone);
        Proxies.scene.GoScene(SceneType.登录界面);
    }

    private static void InitGameDone(Event e)
    {
        Log.Info("进入场景完成");
        Proxies.scene.RemoveEventListener(SceneEvent.SCENE_CHANGED, InitGameDone);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
        ReConnect.Init();
        Proxies.player.InitOpenFuncData();
        InitUI();
    }

    private static void InitUI()
    {
        InitUICanvasUI();
        InitAniCanvasUI();
    }

    private static void InitUICanvasUI()
    {
        module.main.MainUI.Init();

        // Each player gets an empty layer, and there is never more than one.
        UIWapper.uiCanvas.node.Find("BattleUI")?.DestroyNow();
        SetBattleLayer(UIWapper.uiCanvas, new Node("BattleUI", UIWapper.uiCanvas.node));
    }

    private static void SetBattleLayer(UICanvas canvas, Node layer)
    {
        layer.MoveToFirst();
        layer.Rect.Stretch();
        canvas.BattleUI = layer;
    }

    private static void SignOut(Event e)
    {
        Panel.Clear();
        ScenePanel.Clear();
        Proxies.ReturnSIgn();
        ReConnect.Clear();
        ClearAniCanvasUI();
        Model.conn.GetSocket()?.Close();
        delay.ClearTimeOut();
        Proxies.scene.GoScene(SceneType.登录界面, updateTip: true);
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
    }
}
