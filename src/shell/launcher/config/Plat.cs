using static aot.launcher.PayPlugins;
using static aot.launcher.PlatPlugins;

namespace aot.launcher;

/// <summary>Every platform that the client knows. The addresses are taken from the settings at first use.</summary>
public static class Plat
{
    public const string SelfName = "自有服(self)";

    private const string ServerListPath = "/index.php/Seas/lists/plat/";

    public static readonly string WIFI_HOST = HostSettings.Current.Channel;
    public static readonly string CDN = HostSettings.Current.Resources;
    public static readonly string CDNNew = CDN;
    public static readonly string LAN = HostSettings.Current.Lan;

    public static readonly PlatVo self = Own(SelfName, list: "self", ext: "_self");
    public static readonly PlatVo taptap = Own("自有服(taptap)", list: "self", ext: "_taptap");
    public static readonly PlatVo chsdev = Own("内测服", list: "develop", ext: "_self");
    public static readonly PlatVo weixinMini = new();
    public static readonly PlatVo huawei = Record("Huawei", "华为", ".huawei", "huawei");
    public static readonly PlatVo xiaomi = Record("Xiaomi", "小米", ".mi", "xiaomi");
    public static readonly PlatVo honor = Record("Honor", "honor", ".honor", "honor");
    public static readonly PlatVo vivo = Record("Vivo", "vivo", ".vivo", "vivo");
    public static readonly PlatVo oppo = Record("Oppo", "oppo", ".nearme.gamecenter", "oppo");
    public static readonly PlatVo orlentaSelf = Official();
    public static readonly PlatVo iosChs = Ios();

    public static readonly PlatVo[] andList = [self, taptap, honor, huawei, xiaomi, oppo, vivo, orlentaSelf];
    public static readonly PlatVo[] iosList = [iosChs];
    public static readonly PlatVo[] winList = [];
    public static readonly PlatVo[] miniList = [];
    public static readonly PlatVo[] webList = [];
    public static readonly PlatVo[] testList = [chsdev];
    public static readonly PlatVo[] testLangList = [];

    /// <summary>The platforms whose bundles are shipped in an application bundle.</summary>
    public static readonly PlatVo[] aabList = [];

    /// <summary>The platforms that load a language table.</summary>
    public static readonly PlatVo[] localList = [];

    public static readonly UnionVo developUnion = new("开发", "develop", chsdev);
    public static readonly UnionVo officialUnion = new("官方", "official", orlentaSelf);

    public static readonly UnionVo distributionUnion =
        new("发行", "release", self, taptap, huawei, xiaomi, honor, oppo, vivo, iosChs);

    public static readonly UnionVo miniUnion = new("小程序", "mini");
    public static readonly UnionVo gameHallUnion = new("游戏大厅", "hall");
    public static readonly UnionVo h5Union = new("h5", "h5");
    public static readonly UnionVo jjUnion = new("JJ", "jj");
    public static readonly UnionVo chtUnion = new("繁体", "cht");
    public static readonly UnionVo[] unionPlatList = [developUnion, officialUnion, distributionUnion];

    public static PlatVo? GetPlatByName(string name) =>
        GetPlatFromList(name, [.. andList, .. iosList, .. winList, .. miniList, .. webList, .. testList, .. testLangList]);

    public static PlatVo? GetPlatFromList(string name, PlatVo[] list) => Array.Find(list, plat => plat.name == name);

    public static bool IsAAB(PlatVo plat) => aabList.Contains(plat);

    public static bool IsLocalPlat(PlatVo plat) => localList.Contains(plat);

    public static UnionVo? GetUnionByPlat(PlatVo plat) => Array.Find(unionPlatList, union => union.platList.Contains(plat));

    /// <param name="list">The name of the server list, where it is not the channel's.</param>
    private static PlatVo Record(string type, string name, string idSuffix, string channel, string? list = null) => new()
    {
        type = type,
        name = name,
        appid = LauncherSettings.Current.appId + idSuffix,
        appName = "澜帆纪行",
        lang = new LangVo(LangType.chs),
        host = WIFI_HOST,
        channel = [channel],
        serverList = HostSettings.Current.ServerList + ServerListPath + (list ?? channel),
    };

    private static PlatVo Own(string name, string list, string ext)
    {
        var plat = Record("Self", name, ".test", "self", list);
        plat.plugins = [SELF_SIGN, WX_SIGN];
        plat.payPlugins = [ALIPAY, WX_PAY];
        plat.ext = ext;
        return plat;
    }

    private static PlatVo Official()
    {
        var plat = Record("Orlenta", "官方岚启", ".orlenta", "self_orlenta", list: "orlenta");
        plat.payPlugins = [WX_PAY, ALIPAY];
        return plat;
    }

    private static PlatVo Ios()
    {
        var plat = Record("Ios", "ios", "", "ioschs");
        plat.plugins = [QQ_SIGN, WX_SIGN, SELF_SIGN, APPLE_SIGN, GAMECENTER_SIGN];
        plat.payPlugins = [APPLE_PLAY];
        plat.host = "";
        plat.appurl = LauncherSettings.Current.storeLink;
        return plat;
    }
}
