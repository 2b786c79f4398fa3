namespace managers;

/// <summary>Builds the config tables from the "data" bundle, once, before the login scene.</summary>
public sealed class DataProxy : EventDispatcher
{
    public const string PROCESS_DATA_DONE = "process_data_done";
    public const string dataname = "data";

    /// <summary>There are none until <see cref="PROCESS_DATA_DONE"/>.</summary>
    public cfg.Tables tables = null!;

    private string path = "";

    /// <summary>Reads the copy of the bundle that the launcher chose. If it is of no use, the player is told.</summary>
    public void ProcessData()
    {
        if (DataChecker.useItems.Find(item => item.name == dataname) is not { } bundle)
        {
            Fail($"The list of data files has no \"{dataname}\".");
            return;
        }

        path = bundle.FilePath;
        Log.Info("加载Data:" + path);
        if (bundle.isStreaming)
            LoadPackaged();
        else if (TryRead(() => File.ReadAllBytes(path)) is { } bytes)
            DeCompress(bytes);
    }

    public void DeCompress(byte[] bytes)
    {
        var start = XTimer.GetTimer();
        if (TryRead(() => cfg.DataBundle.Unpack(bytes)) is not { } files)
            return;

        Log.Info($"解压Data:{XTimer.GetTimer() - start}ms");
        DeCompressData(files);
    }

    public void DeCompressData(IReadOnlyDictionary<string, byte[]> files)
    {
        var start = XTimer.GetTimer();
        if (TryRead(() => cfg.DataBundle.Load(files)) is not { } built)
            return;

        tables = built;
        processData.ProcessData.tables = built;
        Log.Info($"处理Data:{XTimer.GetTimer() - start}ms");
        DispatchEvent(PROCESS_DATA_DONE);
    }

    /// <summary>Without its tables the game cannot go on, so the alert's one button quits.</summary>
    private static void Fail(string reason)
    {
        Log.Error(reason);
        var alert = new AlertUIData(C.c("游戏数据缺失或已损坏，请重新安装游戏"))
        {
            isCenter = true,
            isLimitHandClose = true,
            isFadeHintDes = true,
        };
        alert.SetBtnLabel(C.c("退出游戏"));
        alert.SetAction(QuitHelp.Quit);
        MainLoadingUI.instance?.MakeWayForAlert();
        AlertUI.Show(alert);
    }

    private void LoadPackaged()
    {
        var loader = new Loader();
        loader.AddEventListener(Event.COMPLETE, _ => DeCompress(loader.Bytes));
        loader.AddEventListener(Event.ERROR, _ => Fail($"{path}: The file cannot be read."));
        loader.Load(path);
    }

    private T? TryRead<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Fail($"{path}: {error.Message}");
            return null;
        }
    }
}
