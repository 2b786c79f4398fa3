namespace aot.launcher;

/// <summary>
/// The resource step as the player sees it: the loading screen, the question before a large download, and the
/// progress. It raises "FIX_LOADED" when the data are in place, and "complete" a frame later.
/// </summary>
public sealed class ResLoader : EventDispatcher
{
    private const int Kilobyte = 1024;
    private const int Megabyte = 1024 * Kilobyte;

    private readonly Action doneAct;
    private MainLoadingUI ui = null!;
    private ResLoaderPM pm = null!;

    /// <summary>The bytes loaded in the last measured second.</summary>
    private long speedSize;

    /// <summary>The seconds until the speed is measured again.</summary>
    private float updateTime;

    private long lastSize;

    /// <param name="done">Called when the loading screen has started.</param>
    public ResLoader(Action done)
    {
        doneAct = done;
        MainLoadingUI.Init(LoaderInit, screen =>
        {
            ui = screen;
            pm = new ResLoaderPM(screen.Node.Add<NodeEventObject>());
        });
    }

    public static string GetSize(float bytes) => bytes > Megabyte
        ? FormattableString.Invariant($"{bytes / Megabyte:0.0}MB")
        : $"{MathF.Ceiling(bytes / Kilobyte)}KB";

    /// <summary>Runs the check, and any download.</summary>
    public void ShowLoading()
    {
        pm.AddEventListener(Event.COMPLETE, Loaded);
        pm.AddEventListener(ResLoadingEvent.PROGRESS, ProgressHandler);
        pm.AddEventListener(ResLoadingEvent.FIX_LOADED, FixLoadedHandler);
        pm.AddEventListener(ResLoadingEvent.BYTES_DONE, CheckResDone);
        pm.GetBytes();
    }

    public void ShowProcessStr(string text) => ui.ShowProcessTxt(text);

    public void ShowProcessNum(float rate) => ui.ShowProcessNum(rate);

    /// <summary>Leaves the loading screen up: the game core closes it when it has something to show.</summary>
    public void Close()
    {
    }

    private void LoaderInit()
    {
        // Without tips from the server, the screen keeps the one it comes with.
        if (ProxiesAot.version.versionData.loadingtips is { Length: > 0 } tips
            && tips[Random.Shared.Next(tips.Length)] is { } tip)
        {
            ui.ShowTip(tip.title, tip.content);
        }

        doneAct();
    }

    private void CheckResDone(Event e) => BeginLoad(e);

    private void BeginLoad(Event e)
    {
        updateTime = 0;
        lastSize = 0;
        ui.Node.SetActive(true);
        var size = GetSize(pm.totalBytes);
        Log.Info("资源内容：" + size);

        ProxiesAot.version.silentLoading = pm.totalBytes < Megabyte;
        if (ProxiesAot.version.silentLoading)
            pm.Begin();
        else
            AskToDownload(size);

        ShowProcessStr(string.Format(C.c("正在加载资源包{0}"), "0%"));
        ShowProcessNum(0);
    }

    private void AskToDownload(string size)
    {
        var network = NetUtils.isWIFI(Config.CDN)
            ? C.c("当前处于WIFI环境，可放心下载")
            : C.c("当前正使用流量上网，是否立即下载");
        var text = string.Format(C.c("检测到游戏有{0}内容更新"), size) + "\r\n" + network;
        var alert = new AlertUIData(text, C.c("发现更新"))
        {
            isLimitHandClose = true,
            isFadeHintDes = true,
            isAutoClose = true,
        };
        alert.SetBtnLabel(C.c("更新"));
        alert.SetAction(Download, null);
        ui.MakeWayForAlert();
        AlertUI.Show(alert);
    }

    private void Download()
    {
        ui.Show();
        pm.Begin();
    }

    private void ProgressHandler(Event e)
    {
        var report = (ResLoadingEvent)e;
        updateTime -= Time.Delta;
        if (updateTime <= 0)
        {
            updateTime = 1;
            speedSize = Math.Max(0, report.curSize - lastSize);
            lastSize = report.curSize;
        }

        Log.Warning("当前下载的数据量：" + GetSize(report.curSize));
        Log.Warning("当前下载比例：" + report.progress);
        ShowProcessStr(string.Format(
            C.c("当前下载进度：{0}/{1}，{2}/S"), GetSize(report.curSize), GetSize(report.totalSize), GetSize(speedSize)));
        ShowProcessNum(report.progress);
    }

    private void FixLoadedHandler(Event e)
    {
        pm.RemoveEventListener(ResLoadingEvent.FIX_LOADED, FixLoadedHandler);
        DispatchEvent(e);
    }

    private void Loaded(Event e)
    {
        ShowProcessStr(C.c("正在初始化数据"));
        ShowProcessNum(0);
        XLater.CallLater(() =>
        {
            pm.RemoveEventListener(Event.COMPLETE, Loaded);
            DispatchEvent(Event.COMPLETE);
        });
    }
}
