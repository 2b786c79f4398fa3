/*
 * Carries a login through a chain of callbacks: the loading screen opens, RegToGame registers by
 * HTTP, AddSocket connects, and PlayGame asks for the snapshot until ResultPlayGame receives it.
 * The chain ends either in the done callback or in GiveUp, and both ways pass through StopWaiting.
 * Core.delay first limits the connecting and then times the repeated requests, so Connected clears
 * it in between. The server address and role id travel from step to step in Proxies.conf.
 */
using System.Globalization;

namespace module.sign;

/// <summary>
/// Takes the account from the start button into the game: registers it with the chosen server, connects, and asks for
/// the login snapshot. Whatever fails on the way leads back to the login window, with a message.
/// </summary>
public sealed class ServerRegLoader : Model
{
    private const float ResendSeconds = 3;
    private const float ConnectSeconds = 15;
    private const float ConnectedProgress = 0.5f;
    private const float SnapshotProgress = 0.9f;

    /// <summary>How often the snapshot is asked for.</summary>
    private const int total = 3;

    private static readonly string[] SocketFailures =
        [SocketEvent.CONNECT_ERROR, SocketEvent.TO_RE_CONNECT, SocketEvent.KICKED];

    private readonly Action<Down.PlayGame, long> done;
    private Loader http = null!;
    private MainLoadingUI ui = null!;
    /// <summary>
    /// The timer's value when the socket connected, from which ResultPlayGame works out the elapsed
    /// time.
    /// </summary>
    private long connectTime;
    private int count;

    /// <param name="done">Gets the snapshot and the milliseconds from the connection to its arrival.</param>
    public ServerRegLoader(Action<Down.PlayGame, long> done)
    {
        this.done = done;
        // Registration starts inside the callback because the later steps, GiveUp included, use
        // the screen.
        MainLoadingUI.Init(null, isTop: true, action: screen =>
        {
            ui = screen;
            ui.ShowProcessNum(0);
            RegToGame();
        });
    }

    public void ShowIntro(string intro)
    {
        ui.ShowProcessTxt(intro);
        ui.ShowProcessNum(ConnectedProgress);
    }

    private void RegToGame()
    {
        // The values fill the numbered places of URLData.LoginRegData, so their order must match
        // that format.
        string[] values =
        [
            Proxies.conf.username,
            Proxies.conf.serverid,
            Config.plat.name,
            Proxies.plat.GetChannel(),
            $"{Proxies.plat.adult}",
            JsonRecord.Write(ProxiesAot.version.versionData.immatsw),
            "1", // The server creates a missing role by itself.
            "", // The birthday is the anti-addiction service's to know.
        ];

        var address = string.Format(URLData.LoginRegHttp, URLData.Host);
        // Each value is escaped on its own; the JSON record, for one, holds characters that would
        // break up the query.
        var query = string.Format(URLData.LoginRegData, [.. values.Select(Uri.EscapeDataString)]);
        Log.Info("注册游戏服务器：" + LoaderBase.WithoutQuery(address));

        http = new Loader(BinaryCodec.ProcessUrl(address + query, Proxies.conf.username));
        http.AddEventListener(Event.COMPLETE, Loaded);
        http.AddEventListener(Event.ERROR, Unreachable);
    }

    private void Loaded(Event e)
    {
        if (AccountService.Parse<RegVo>(AccountService.TakeText(e)) is not { } reply)
        {
            Unreachable(e);
            return;
        }

        // Not the role id: whoever knows it can play the role.
        Log.Info($"账号注册：exist_player={reply.exist_player}");
        // Must be stored before AddSocket, which opens the connection with it.
        Proxies.conf.roleid = reply.roleid;
        if (!reply.exist_player)
        {
            Log.Error("需要建角色");
            GiveUp(C.c("该账号无法进入此服务器"));
            return;
        }

        Log.Info("存在角色");
        AddSocket();
    }

    private void AddSocket()
    {
        // Comes before the new socket and its listeners are added, so that it clears only what was
        // there before.
        conn.ClearAll();

        var conf = Proxies.conf;
        // Normally HostSettings decides the port for the chosen host. With the local setting, host
        // and port come from Luancher instead: "8001" gives port 8001, while "abc" is logged and
        // ends the login.
        if (!Luancher.useLocalServerHttp)
        {
            conf.serverPort = HostSettings.Current.PortOf(conf.serverHost, conf.serverPort);
        }
        else if (int.TryParse(Luancher.PostServer, CultureInfo.InvariantCulture, out var port))
        {
            conf.serverHost = Luancher.HttpServer;
            conf.serverPort = port;
        }
        else
        {
            Log.Error($"The setting launcher.Post is no port: \"{Luancher.PostServer}\".");
            Unreachable(null);
            return;
        }

        Log.Info($"socket连接http：{conf.serverHost}prot:{conf.serverPort}");
        Log.Info($"{conf.serverHost}:{conf.serverPort}");

        var socket = conn.AddSocket(conf.serverHost, conf.serverPort, conf.roleid, ConnectionType.main);
        conn.AddEventListener(SocketEvent.CONNECTED, Connected);
        foreach (var failure in SocketFailures)
            conn.AddEventListener(failure, Unreachable);

        // Listeners and time limit are in place before Connect, so even an immediate result is
        // handled.
        Core.delay.SetTimeOut(() => Unreachable(null), ConnectSeconds);
        socket.Connect();
    }

    private void Connected(Event obj)
    {
        // Only this listener goes. The failure listeners stay, so a connection lost while waiting
        // for the snapshot still ends in GiveUp.
        conn.RemoveEventListener(SocketEvent.CONNECTED, Connected);
        Core.delay.ClearTimeOut();
        connectTime = XTimer.GetTimer();
        Begin();
    }

    private void Begin()
    {
        ui.ShowProcessNum(ConnectedProgress);
        // Added once, before the first request, and kept through the repeats; a late answer to an
        // earlier request is accepted too.
        conn.AddEventListener(CMD.PlayGame, ResultPlayGame);
        count = 0;
        PlayGame();
    }

    private void PlayGame()
    {
        var failed = C.c("获取数据失败,请重新登录");
        // With a total of 3, requests go out about 0, 3 and 6 seconds after connecting, and the
        // call at about 9 seconds gives up. An answer stops this through StopWaiting.
        if (count == total)
        {
            GiveUp(failed);
            return;
        }

        count++;
        // The first request shows the fetching text, the second the retry text, and the third
        // already shows the failure text while its answer can still arrive.
        ShowIntro(count switch
        {
            1 => C.c("正在获取数据"),
            < total => C.c("重新获取数据"),
            _ => failed,
        });

        conn.Send(CMD.PlayGame, new Up.PlayGame());
        Core.delay.SetTimeOut(PlayGame, ResendSeconds);
    }

    private void ResultPlayGame(Event e)
    {
        var recv = (RecvEvent)e;
        Log.Info("下行PlayerGame");
        if (!aot.service.Errors.CheckOk(recv, true))
        {
            // The check has shown the refusal's tip.
            GiveUp(null);
            return;
        }

        // An incomplete snapshot is treated like a missing one, so done never receives it.
        if (recv.param is not Down.PlayGame snapshot || !Proxies.IsComplete(snapshot))
        {
            GiveUp(C.c("获取数据失败,请重新登录"));
            return;
        }

        // Stops the resend timer and the failure listeners before done takes over. Unlike GiveUp,
        // it leaves the connection open for the game.
        StopWaiting();
        var elapsed = XTimer.GetTimer() - connectTime;
        ui.preProcessNum = SnapshotProgress;
        done(snapshot, elapsed);
    }

    /// <summary>
    /// Serves as a listener and as a direct call, so the event may be null; it is not read.
    /// </summary>
    private void Unreachable(Event? e) => GiveUp(C.c("连接服务器失败，请检查网络后重试"));

    private void GiveUp(string? message)
    {
        // Also runs when registration fails, before a socket has been added. Waiting stops first,
        // so that clearing the connection cannot lead back here through a failure listener.
        StopWaiting();
        conn.ClearAll();
        ui.Close();
        AlertUtil.InitNotice(message, WarmData.Warning);
    }

    private void StopWaiting()
    {
        Core.delay.ClearTimeOut();
        // Still attached if the attempt fails before connecting, so it is removed here as well as
        // in Connected.
        conn.RemoveEventListener(SocketEvent.CONNECTED, Connected);
        conn.RemoveEventListener(CMD.PlayGame, ResultPlayGame);
        foreach (var failure in SocketFailures)
            conn.RemoveEventListener(failure, Unreachable);
    }
}
