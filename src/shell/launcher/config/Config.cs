namespace aot.launcher;

/// <summary>What this build is: its version, its platform and where its resources lie.</summary>
public static class Config
{
    public const int versionCode = 1030;
    public const string version = "1.0.0";
    public const bool useAllServer = false;

    private const string PlatBundleName = "plat.ab";

    public static bool isQuickMode;
    public static bool isUseRealName;

    /// <summary>The assets that differ from platform to platform, if any were packaged.</summary>
    public static AssetPack? ab;

    private static PlatVo? _plat;

    public static string platname => LauncherSettings.Current.platform;

    public static PlatVo plat => _plat ??= Plat.GetPlatByName(platname)
        ?? throw new InvalidOperationException($"The setting launcher.platform names no platform: \"{platname}\".");

    public static string host => plat.host;

    /// <summary>The resource server's folder for this platform.</summary>
    public static string CDN => $"{Plat.GetUnionByPlat(plat)?.cdn}/desktop";

    public static void Init(Action initDone)
    {
        RemoteAssets.BundleVersion = Plat.IsAAB(plat) ? $"{versionCode}aab" : $"{versionCode}";
        Log.Info("平台:" + platname);
        Log.Info("Version:" + version);
        Log.Info("VersionCode:" + versionCode);
        PlatLoaded(Path.Combine(Platform.ContentFolder, PlatBundleName), initDone);
    }

    public static void PlatLoaded(string abPath, Action initDone)
    {
        ab = AssetPack.Load(abPath);
        initDone();
    }

    public static T? GetAsset<T>(string name)
        where T : class => ab?.Get<T>(name);

    public static string GetChannel() => plat.channel[0];
}
