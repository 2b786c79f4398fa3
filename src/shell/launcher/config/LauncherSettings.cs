namespace aot.launcher;

/// <summary>The section "launcher" of the settings: which platform this copy is for, and the developer switches.</summary>
public sealed class LauncherSettings
{
    public const string Name = "launcher";

    /// <summary>The name of a record of <see cref="Plat"/>. The default is the one that needs no phone.</summary>
    public string platform = Plat.SelfName;

    /// <summary>The application id, to which each platform adds its suffix.</summary>
    public string appId = "games.lanfan";

    /// <summary>Where the platform with a store of its own is updated.</summary>
    public string storeLink = "";

    /// <summary>Lets testers past the maintenance notice. While it is empty nobody passes.</summary>
    public string testerCode = "";

    /// <summary>The hand-over waits for the account step, and the game signs in by itself.</summary>
    public bool useQuickLoading;

    public bool useRealName;
    public bool 是否开启新手引导 = true;
    public bool 是否开启开放所有功能;
    public bool 是否跳过版本更新;
    public bool 是否打印上下行日志;

    /// <summary>Connects to <see cref="Http"/> and <see cref="Post"/> in place of the chosen game server.</summary>
    public bool useLocalServer;

    public string Http = "";

    /// <summary>The port, as decimal text.</summary>
    public string Post = "";

    public static LauncherSettings Current => Settings.Section<LauncherSettings>(Name);
}
