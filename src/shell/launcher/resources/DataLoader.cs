namespace aot.launcher;

/// <summary>
/// Downloads config-data files one at a time, and raises "complete" after the last. A file reaches its place only
/// whole and verified.
/// </summary>
public sealed class DataLoader : EventDispatcher
{
    public readonly long totalBytes;

    private readonly Loader loader = new();
    private readonly StartupTrouble trouble = new();
    private readonly List<DataLoadItem> loadList;
    private readonly long[] loadedBytes;
    private readonly int totalInt;
    private int loadedInt;

    /// <summary>The file in flight.</summary>
    private DataLoadItem? item;

    /// <param name="list">At least one file.</param>
    public DataLoader(List<DataLoadItem> list)
    {
        Log.Info("dataLoader begin");
        loadList = list;
        totalInt = list.Count;
        totalBytes = list.Sum(file => file.size);
        loadedBytes = new long[totalInt];
        Fetch();
    }

    public long GetLoaded()
    {
        if (item is not null)
            loadedBytes[loadedInt] = (long)(item.size * (double)loader.progress);

        return loadedBytes.Sum();
    }

    private void Fetch()
    {
        item = loadList[loadedInt];
        loader.AddEventListener(Event.COMPLETE, Fetched);
        loader.AddEventListener(Event.ERROR, _ => Failed(C.c("资源下载失败，请检查网络。")));
        loader.Load($"{Config.CDN}/data/{item.res}");
    }

    private void Fetched(Event e)
    {
        loader.RemoveAllListener();
        if (!Save(item!, loader.Bytes))
            return;

        loadedBytes[loadedInt++] = item!.size;
        item = null;
        if (loadedInt == totalInt)
            DispatchEvent(Event.COMPLETE);
        else
            Fetch();
    }

    private bool Save(DataLoadItem file, byte[] bytes)
    {
        if (!file.Describes(bytes))
        {
            Failed(C.c("下载的资源不完整。"));
            return false;
        }

        try
        {
            Log.Warning($"saveAb{file.name} {bytes.Length}");
            SafeFile.Write(file.FilePath, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
            Failed(C.c("无法保存资源，请检查磁盘空间。"));
            return false;
        }
    }

    private void Failed(string reason)
    {
        loader.RemoveAllListener();
        item = null;
        trouble.Failed(reason, Fetch);
    }
}
