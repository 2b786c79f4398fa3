namespace framework;

/// <summary>
/// Keeps the session alive: blocks input while a request waits, reconnects when the socket drops, and tells the player
/// when the session is over.
/// </summary>
public static class ReConnect
{
    private const int MaxAttempts = 5;
    private const float FirstAttemptSeconds = 1;
    private const float AttemptSeconds = 3;
    private const float WaitHintSeconds = 1;

    /// <summary>How long a server that took the connection has to let the player back in.</summary>
    private const float ReEntrySeconds = 15;

    /// <summary>The status of an "ExitGame" push after which signing in again is of no use.</summary>
    private const int QuitStatus = 31;

    private static bool isServerReConnecting;

    /// <summary>A request holds input off, and the half minute of the hint counts from the first of those waiting.</summary>
    private static bool isWaiting;

    /// <summary>The session is lost. Nothing is tried or shown until the next login has entered the map.</summary>
    private static bool isFailed;

    private static int connectNum;
    private static long connectTime;

    /// <summary>The last attempt has ended, so the socket may be asked to connect again.</summary>
    private static bool isReady;

    private static TimeItem? reEntryTimeOut;

    public static void Init()
    {
        isServerReConnecting = false;
        isFailed = false;
        isWaiting = false;
        connectNum = 0;
        Model.conn.AddEventListener(SocketEvent.TO_RE_CONNECT, TryReConnect);
        Model.conn.AddEventListener(CMD.ExitGame, ToExitGame);
    }

    /// <summary>Stops watching, also in mid-reconnection, whose listeners would take over the next login.</summary>
    public static void Clear()
    {
        Model.conn.RemoveEventListener(SocketEvent.TO_RE_CONNECT, TryReConnect);
        Model.conn.RemoveEventListener(CMD.ExitGame, ToExitGame);
        EndCycle();
        isFailed = false;
        isWaiting = false;
    }

    /// <summary>
    /// Blocks input. The hint follows after a second, and gives the server half a minute from the first request that
    /// waits: one sent meanwhile, as a timer may, does not put the end off.
    /// </summary>
    public static void TryWaitFetch()
    {
        if (isServerReConnecting || isFailed)
            return;

        TouchUtils.SetInteractive(false);
        if (isWaiting)
            return;

        isWaiting = true;
        ConnectHintV.InitHint(C.c("正在请求服务器..."), WaitHintSeconds, needAutoClose: true, WaitTimeOut);
    }

    public static void WaitFetchDone()
    {
        isWaiting = false;
        TouchUtils.SetInteractive(true);
        ConnectHintV.Close();
    }

    private static void TryReConnect(Event e)
    {
        if (isFailed)
            return;

        isReady = true;
        if (isServerReConnecting)
            return;

        EndReEntry();

        // The reconnection has bounds of its own, and its hint takes the place of a wait's.
        isWaiting = false;
        ConnectHintV.InitHint(C.c("网络异常，尝试连接服务器"), 0, needAutoClose: false);
        isServerReConnecting = true;
        Model.conn.AddEventListener(SocketEvent.CONNECTED, ConnectComplete);
        Core.delay.SetTimeOut(ToConnect, FirstAttemptSeconds);
    }

    private static void ToConnect()
    {
        connectNum++;
        if (connectNum > MaxAttempts)
        {
            ConnectFail(tryExitGame: false);
            return;
        }

        StartConnect();
        Core.delay.SetTimeOut(ToConnect, AttemptSeconds);
    }

    private static void StartConnect()
    {
        Log.Info($"第{connectNum}次连接");
        ConnectHintV.InitHint(string.Format(C.c("正在尝试第{0}次连接服务器"), connectNum), 0, needAutoClose: false);
        if (!isReady || !NetUtils.isConnectNet("ws://" + Proxies.conf.serverHost))
            return;

        isReady = false;
        Model.conn.GetSocket()?.Clear();
        Model.conn.GetSocket()?.Connect();
    }

    private static void ConnectComplete(Event e)
    {
        Log.Info("连接成功");
        isReady = false;
        isFailed = false;
        Core.delay.ClearTimeOut();
        EndCycle();
        connectTime = XTimer.GetTimer();
        Model.conn.AddEventListener(CMD.PlayGame, ResultPlayGame);
        reEntryTimeOut = Core.delay.SetTimeOut(() => ConnectFail(tryExitGame: false), ReEntrySeconds);
        Model.conn.Send(CMD.PlayGame, new Up.PlayGame { ReConStayCity = 1 });
    }

    private static void ResultPlayGame(Event e)
    {
        EndReEntry();
        var reply = (RecvEvent)e;
        if (!Errors.CheckOk(reply) || reply.param is not Down.PlayGame snapshot || !Proxies.IsComplete(snapshot))
        {
            ConnectFail(tryExitGame: false);
            return;
        }

        AlertUtil.ShowHint(C.c("连接成功"));
        Core.InitAniCanvasUI();
        var before = Proxies.map.sceneData;
        var sync = new MapEvent(MapEvent.SyncMapOrCity)
        {
            needSyncMap = snapshot.SceneInfo.MapId != before.MapId ? 1 : 0,
            needSyncCity = snapshot.SceneInfo.CityId != before.CityId ? 1 : 0,
        };
        Proxies.Init(snapshot, XTimer.GetTimer() - connectTime);
        Proxies.map.DispatchEvent(sync);
        Proxies.map.ReConnectedSync(sync.needSyncMap);
        WaitFetchDone();
    }

    private static void ToExitGame(Event e) => EndSession(tryExitGame: ((RecvEvent)e).status == QuitStatus);

    private static void WaitTimeOut() => EndSession(tryExitGame: false);

    private static void EndSession(bool tryExitGame)
    {
        isFailed = true;
        ConnectFail(tryExitGame);
        Log.Error("执行ExitGame");
    }

    private static void ConnectFail(bool tryExitGame)
    {
        Log.Error("连接失败");
        EndCycle();
        Core.delay.ClearTimeOut();
        Core.ClearAniCanvasUI();
        Model.conn.GetSocket()?.Close();
        TouchUtils.SetInteractive(true);
        isFailed = true;
        isWaiting = false;

        var message = tryExitGame ? C.c("您已断开连接，请退出游戏") : C.c("您已断开连接，请重新登录");
        var alert = new AlertUIData(message, "") { isCenter = true, isLimitHandClose = true, isFadeHintDes = true };
        Action answer = tryExitGame ? Proxies.plat.ExitGame : Proxies.plat.ReturnSign;
        var isAnswered = false;
        alert.SetAction(
            () =>
            {
                isAnswered = true;
                answer();
            },
            () => XLater.CallLater(() => ShowAgain(alert, () => isAnswered)));
        AlertUI.Show(alert);
        Log.Error("弹出重新登陆提示");
    }

    /// <summary>
    /// The session is over, so the alert stays until it is answered: closing a window beneath it, or a change of
    /// scene, takes it along, and the player would be left with no connection and no way back to sign in.
    /// </summary>
    private static void ShowAgain(AlertUIData alert, Func<bool> isAnswered)
    {
        if (isFailed && !isAnswered() && Proxies.scene.curType != SceneType.登录界面)
            AlertUI.Show(alert);
    }

    private static void EndCycle()
    {
        isServerReConnecting = false;
        connectNum = 0;
        Model.conn.RemoveEventListener(SocketEvent.CONNECTED, ConnectComplete);
        EndReEntry();
    }

    private static void EndReEntry()
    {
        Model.conn.RemoveEventListener(CMD.PlayGame, ResultPlayGame);
        Core.delay.RemoveTimeOut(reEntryTimeOut);
        reEntryTimeOut = null;
    }
}
