/*
 * Checks how the settings and the packaged files decide the platform's resources, the login
 * address and where bundles are loaded from. One test goes through the real launcher; the others
 * run on an empty canvas and call the configuration and bundle code directly. Settings are changed
 * before the code that reads them runs.
 */
using System.IO.Compression;
using aot.launcher;

namespace Lanfan.Journeys;

/// <summary>What the settings and the package make of the platform, its addresses and its bundles.</summary>
public sealed class PlatformJourneys
{
    [Fact]
    public void Another_platform_starts_from_its_own_list_and_resources() => Journey.Run<LauncherOnly>(player =>
    {
        LauncherSettings.Current.platform = "官方岚启";
        player.Launch();

        Assert.Equal("orlenta", ProxiesAot.version.versionData.platname);
        Assert.EndsWith("/sea/update?id=games.lanfan.orlenta&channel=self_orlenta", URLData.Client);
        Assert.Equal(["WeiXin", "Alipay"], Config.plat.payPlugins.Select(PlatPlugins.GetTypeByPlugin));
    });

    [Theory]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080/login?")]
    [InlineData("https://localhost", "https://localhost/login?")]
    [InlineData("http://accounts.example", "https://accounts.example/login?")]
    public void The_login_goes_unencrypted_only_to_this_machine(string accountHost, string login) =>
        Journey.Run<EmptyCanvas>(_ =>
        {
            HostSettings.Current.Account = accountHost;
            // Plain http is kept for the loopback address, while another host given with http is
            // switched to https. An address that already has https stays as it is.
            Assert.Equal(login, string.Format(URLData.LoginRegHttp, URLData.Host));
        });

    [Fact]
    public void Packaged_bundles_are_preferred_and_nothing_is_out_of_date() => Journey.Run<EmptyCanvas>(player =>
    {
        var bundles = new AAbAotProxy();
        // The first line of the list is the remote base address and the next names a packaged
        // bundle. That bundle is then found in the local folder, while one that is not listed
        // keeps its remote address.
        bundles.CompareList("http://cdn.example\r\nships.bundle");
        Assert.Equal(Path.Combine(bundles.localPath, "ships.bundle"), Locate("http://cdn.example/ships.bundle"));
        Assert.Equal("http://cdn.example/maps.bundle", Locate("http://cdn.example/maps.bundle"));

        // Starts as null, so that a reported total of 0 can be told from no report yet.
        long? size = null;
        ResLoaderCheckNode.Init(total => size = total);
        player.WaitUntil(() => size == 0);

        // Asks the hook on RemoteAssets and not the proxy, so the test also shows that the proxy
        // has installed it.
        string Locate(string address) => RemoteAssets.LocationTransform!(new(address, LocationKind.RemoteBundle));
    });

    [Fact]
    public void The_platform_bundle_gives_its_assets_and_a_damaged_one_is_no_error() => Journey.Run<EmptyCanvas>(player =>
    {
        var path = Path.Combine(player.DataFolder, "plat.ab");
        // The bundle is a zip whose entries are named by asset kind and name. Both blocks have to
        // close before the bundle is loaded, since the archive is only completed then.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry($"{AssetLoader.ForType(typeof(TextAsset))!.Kind}/greeting").Open())
            entry.Write("你好"u8);

        var loads = 0;
        Config.PlatLoaded(path, () => loads++);
        Assert.Equal("你好", Config.GetAsset<TextAsset>("greeting")?.Text);
        // The kind is part of the entry's path, so the same name asked for as a sprite finds
        // nothing.
        Assert.Null(Config.GetAsset<Sprite>("greeting"));

        File.WriteAllText(path, "damaged");
        Config.PlatLoaded(path, () => loads++);
        // The damaged bundle also takes away what the earlier one gave, and its callback still
        // runs, which makes two.
        Assert.Null(Config.GetAsset<TextAsset>("greeting"));
        Assert.Equal(2, loads);
    });
}
