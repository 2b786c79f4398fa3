namespace aot.launcher;

/// <summary>
/// Compares the server's list of config-data files with the packaged and the downloaded ones, and settles which to
/// use, which to fetch and which to delete.
/// </summary>
public sealed class DataChecker
{
    private const string LineBreak = "\r\n";
    private const float LocalDelaySeconds = 0.1f;

    /// <summary>The file to use for each line of the server's list.</summary>
    public static List<DataLoadItem> useItems = [];

    /// <summary>The files to download, in the order of the list.</summary>
    public readonly List<DataLoadItem> loadList = [];

    private readonly Loader loader = new();
    private readonly StartupTrouble trouble = new();
    private readonly string url = $"{Config.CDN}/data/{HashListName}";
    private readonly Action done;
    private List<DataLoadItem> serverList = [];

    /// <param name="done">Called once, when <see cref="loadList"/> and <see cref="useItems"/> are ready.</param>
    /// <param name="useLocal">Takes the packaged list for the server's.</param>
    public DataChecker(Action done, bool useLocal = false)
    {
        this.done = done;
        if (useLocal)
            XLater.delay.SetTimeOut(() => TakeServerList(ReadPackagedList()), LocalDelaySeconds);
        else
            ReLoad();
    }

    public static string HashListName => $"{Config.versionCode}.hash";

    /// <summary>Asks the server for its list.</summary>
    public void ReLoad()
    {
        loader.AddEventListener(Event.COMPLETE, ListLoaded);
        loader.AddEventListener(Event.ERROR, ListFailed);
        loader.Load(url);
    }

    /// <param name="streamingRes">The text of the packaged list.</param>
    public void CompareList(string streamingRes)
    {
        var known = Parse(streamingRes);
        known.ForEach(packaged => packaged.isStreaming = true);
        var downloads = Directory.CreateDirectory(DataLoadItem.PATH).GetFiles();
        known.AddRange(downloads
            .Where(file => DataLoadItem.IsPlainName(file.Name))
            .Select(file => new DataLoadItem(file.Name) { fullName = file.FullName, size = file.Length }));

        loadList.Clear();
        var used = new List<DataLoadItem>();
        foreach (var wanted in serverList)
        {
            var present = known.Find(wanted.IsSame);
            used.Add(present ?? wanted);
            if (present is null)
                loadList.Add(wanted);
        }

        foreach (var file in downloads.Where(file => !used.Exists(item => item.fullName == file.FullName)))
            file.Delete();

        useItems = used;
    }

    private static string ReadPackagedList() => XFile.LoadFile(DataLoadItem.PATH_STREAMING, HashListName) ?? "";

    private static List<DataLoadItem> Parse(string list) =>
        [.. list.Split(LineBreak, StringSplitOptions.RemoveEmptyEntries).Select(line => new DataLoadItem(line))];

    private void ListLoaded(Event e)
    {
        loader.RemoveAllListener();
        TakeServerList(loader.Text);
    }

    private void ListFailed(Event e) => trouble.Failed(C.c("无法获取资源列表，请检查网络。"), ReLoad);

    private void TakeServerList(string serverRes)
    {
        Log.Info(serverRes);
        try
        {
            serverList = Parse(serverRes);
            if (serverList.Count == 0)
                throw new FormatException("The hash list is empty.");

            Log.Info("GetStreamAssetsAnd");
            CompareList(ReadPackagedList());
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
            trouble.Failed(error is FormatException ? C.c("资源列表无法识别。") : C.c("无法读写本地资源。"), ReLoad);
            return;
        }

        done();
    }
}
