namespace aot.launcher;

/// <summary>Counts and downloads what the game needs before it starts: config data and asset bundles.</summary>
public sealed class ResLoaderPM(NodeEventObject frame) : EventDispatcher
{
    /// <summary>The keys of the assets whose bundles are fetched before the game starts.</summary>
    public static readonly List<string> prevaab = [];

    private readonly StartupTrouble trouble = new();
    private long abBytes;
    private long dataBytes;
    private bool isAbDone;
    private bool isDataDone;
    private bool isAbLoaded;
    private bool isDataLoaded;
    private AssetHandle<long>? loader;
    private DataLoader? dataloader;
    private DataChecker dataChecker = null!;

    public long totalBytes => abBytes + dataBytes;

    /// <summary>Finds out how much there is to download.</summary>
    public void GetBytes()
    {
        var start = XTimer.GetTimer();
        abBytes = 0;
        dataBytes = 0;
        dataChecker = new DataChecker(DataDone);
        if (prevaab.Count == 0)
        {
            AbDone();
            return;
        }

        RemoteAssets.DownloadSize(prevaab).Completed += size =>
        {
            AABUtils.GetDownloadError(size);
            Log.Info("下载大小:" + size.Result);
            Log.Info($"{XTimer.GetTimer() - start}");
            abBytes = Math.Max(0, size.Result);
            AbDone();
        };
    }

    /// <summary>Starts the downloads.</summary>
    public void Begin()
    {
        Log.Info("abBytes" + abBytes);
        Log.Info("dataBytes" + dataBytes);
        frame.AddEventListener(NodeEvent.FRAME_UPDATE, ReportProgress);
        if (abBytes > 0)
            DownloadBundles();

        if (dataBytes > 0)
        {
            dataloader = new DataLoader(dataChecker.loadList);
            dataloader.AddEventListener(Event.COMPLETE, DataLoaded);
        }

        isAbLoaded = abBytes == 0;
        isDataLoaded = dataBytes == 0;
    }

    private void AbDone()
    {
        isAbDone = true;
        TryDone();
    }

    private void DataDone()
    {
        isDataDone = true;
        dataBytes = dataChecker.loadList.Sum(file => file.size);
        Log.Info("datadone" + dataBytes);
        TryDone();
    }

    private void TryDone()
    {
        if (!isAbDone || !isDataDone)
            return;

        if (totalBytes < 1)
            Done();
        else
            DispatchEvent(ResLoadingEvent.BYTES_DONE);
    }

    private void Done()
    {
        DispatchEvent(new ResLoadingEvent(ResLoadingEvent.PROGRESS, 1));
        DispatchEvent(ResLoadingEvent.FIX_LOADED);
        DispatchEvent(Event.COMPLETE);
    }

    private void DownloadBundles()
    {
        loader = RemoteAssets.Download(prevaab);
        loader.Completed += AbLoaded;
    }

    private void ReportProgress(Event e)
    {
        // Nothing moves while the player is being asked about a failure.
        if (Panel.IsPanelShow())
            return;

        var bundleShare = isAbLoaded ? 1 : loader?.Progress ?? 0;
        var loaded = (long)(abBytes * (double)bundleShare) + (dataloader?.GetLoaded() ?? 0);
        DispatchEvent(new ResLoadingEvent(ResLoadingEvent.PROGRESS, loaded, totalBytes, (float)loaded / totalBytes));
    }

    private void AbLoaded(AssetHandle<long> operation)
    {
        if (operation.Error is not null)
        {
            trouble.Failed(C.c("资源下载失败，请检查网络。"), DownloadBundles);
            return;
        }

        operation.Release();
        isAbLoaded = true;
        Loaded();
    }

    private void DataLoaded(Event e)
    {
        isDataLoaded = true;
        Loaded();
    }

    private void Loaded()
    {
        if (!isAbLoaded || !isDataLoaded)
            return;

        DispatchEvent(ResLoadingEvent.FIX_LOADED);
        frame.RemoveEventListener(NodeEvent.FRAME_UPDATE, ReportProgress);
        DispatchEvent(Event.COMPLETE);
    }
}
