using System.Text.Json;

namespace aot.launcher;

/// <summary>Fetches the server record, falling back on the last good one when the service cannot be reached.</summary>
public class VersionChecker
{
    private const int WatchMilliseconds = 1000;
    private const int LongestWaitMilliseconds = 9999;

    private readonly Loader loader = new();
    private readonly StartupTrouble trouble = new();
    private readonly Action done;
    private readonly XTimer xTimer;
    private VersionData? versionData;
    private string? currdata;
    private bool isreadOld;

    /// <param name="done">Called once, when the record is in <see cref="ProxiesAot.version"/>.</param>
    public VersionChecker(Action done)
    {
        this.done = done;
        xTimer = new XTimer(XTimer.frame, WatchMilliseconds, OnTimer);
        Log.Info($"本地版本{Config.version} code {Config.versionCode}");
        Request();
    }

    private static string CachePath => Path.Combine(Platform.DataFolder, URLData.allserver);

    public virtual string ServerListHost() => URLData.ServerListHost;

    /// <summary>Takes the record from the reply, or from the cache when that has been read.</summary>
    public virtual void GetServerDone(Event? e)
    {
        if (versionData is not null)
            return;

        StopWaiting();
        var text = isreadOld ? currdata : loader.Text;
        if (!isreadOld)
            Log.Info("versionData:" + text);

        versionData = Read(text);
        if (versionData is null)
        {
            FallBack(C.c("服务器返回的信息无法识别。"));
            return;
        }

        if (!isreadOld)
            Cache(text!);

        SortServers(versionData);
        Log.Info($"最新版本{versionData.version}");
        ProxiesAot.version.versionData = versionData;
        done();
    }

    private static VersionData? Read(string? text)
    {
        try
        {
            // A record always names a version; other JSON, such as an error report, does not.
            var record = JsonRecord.Read<VersionData>(text);
            return record is { version.Length: > 0 } && record.datas.All(server => server is not null) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Cache(string text)
    {
        try
        {
            XFile.CreateFile(CachePath, null, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"The server record could not be kept: {error.Message}");
        }
    }

    private static void SortServers(VersionData record)
    {
        foreach (var (index, server) in record.datas.Index())
        {
            server.idx = index;

            // A cached record may name the port that the game's own server had in an earlier run.
            server.port = HostSettings.Current.PortOf(server.http, server.port);
        }

        record.test = [.. record.datas.Where(server => server.test == 1)];
        record.datas = [.. record.datas.Where(server => server.test != 1).Reverse()];
        Log.Info("可用服务器数量:" + record.datas.Length);
    }

    private void Request()
    {
        Log.Info("获取版本号" + ServerListHost());
        xTimer.Start();
        loader.AddEventListener(Event.COMPLETE, GetServerDone);
        loader.AddEventListener(Event.ERROR, Retry);
        loader.Load(ServerListHost());
    }

    private void StopWaiting()
    {
        xTimer.Stop();
        loader.RemoveAllListener();
    }

    private void OnTimer()
    {
        if (xTimer.runningTime > LongestWaitMilliseconds)
            Retry(null);
    }

    private void Retry(Event? e)
    {
        StopWaiting();
        loader.Dispose();
        FallBack(C.c("无法获取服务器信息，请检查网络。"));
    }

    private void FallBack(string reason)
    {
        currdata = XFile.LoadFile(CachePath, null);
        isreadOld = Read(currdata) is not null;
        if (isreadOld)
            GetServerDone(null);
        else
            trouble.Failed(reason, Request);
    }
}
