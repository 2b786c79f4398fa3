/*
 * Publishes changed config data on the local server and checks what the launcher downloads, asks,
 * keeps and deletes. Publish writes a file of random bytes and its hash list, and the player then
 * goes through the launcher, in some tests with the download failing or cut off. AssertInUse
 * compares the result with the published file and checks that the game was handed over once.
 */
using System.Security.Cryptography;
using aot.launcher;
using Lanfan.LocalServer;
using static Lanfan.Journeys.LauncherSteps;

namespace Lanfan.Journeys;

/// <summary>Config data that the server has changed since the game was packaged.</summary>
public sealed class DownloadJourneys
{
    /// <summary>
    /// The size from which the player is asked: one byte less is fetched silently, exactly this
    /// much waits for the button.
    /// </summary>
    private const int Megabyte = 1 << 20;
    private const string DataFilePath = DataFiles.ReleasePath + "data_";

    [Fact]
    public void A_small_change_downloads_silently_and_only_once() => Journey.Run<LauncherOnly>(player =>
    {
        var published = Publish(player, Megabyte - 1);
        Directory.CreateDirectory(DataLoadItem.PATH);
        File.WriteAllText(DataLoadItem.PATH + "data_0ld", "superseded");
        // Neither leftover may survive the start, not even the one that is not named like a data
        // file, because AssertInUse allows a single file in the folder.
        File.WriteAllText(DataLoadItem.PATH + "stray-file", "left behind");

        player.Launch();
        Assert.True(ProxiesAot.version.silentLoading);
        AssertInUse(published);

        // From here on a download would fail, so the second start can only succeed with the file
        // already on disk.
        player.World.Server.Switches.FailWeb(DataFilePath);
        player.Restart(again =>
        {
            again.Launch();
            AssertInUse(published);

            // Back to the packaged data, which makes the download useless.
            again.World.Server.Switches.Of<LaunchSwitches>().PublishedData = null;
            again.Restart(third =>
            {
                third.Launch();
                Assert.Empty(Directory.GetFiles(DataLoadItem.PATH));
            });
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_large_change_waits_for_the_button() => Journey.Run<LauncherOnly>(player =>
    {
        var published = Publish(player, Megabyte);
        // Closing the prompt neither starts the download nor gets past it: the folder is still
        // empty and the button can be tapped afterwards.
        player.Tap(Agree).WaitFor("检测到游戏有1024KB内容更新*可放心下载").Tap("closeBtn").Wait(1).Screenshot("prompt");
        Assert.Empty(Directory.GetFiles(DataLoadItem.PATH));

        player.Tap("更新").Launch().WaitFor("正在初始化数据");
        Assert.False(Input.Enabled);
        AssertInUse(published);
    });

    [Fact]
    public void A_download_that_is_cut_off_or_damaged_is_made_good() => Journey.Run<LauncherOnly>(player =>
    {
        var published = Publish(player, 5000);
        var whole = File.ReadAllBytes(published);
        // The cut ends with this statement, once the failure has been shown, so the retry below is
        // answered in full.
        using (player.World.Server.Switches.CutWeb(DataFilePath))
            player.Tap(Agree).WaitFor("资源下载失败*");

        // The length stays right, so only a check of the content can tell that the file is
        // damaged.
        File.WriteAllBytes(published, new byte[whole.Length]);
        player.Tap("重试").WaitFor("下载的资源不完整*");
        Assert.Empty(Directory.GetFiles(DataLoadItem.PATH));

        File.WriteAllBytes(published, whole);
        player.Tap("重试").Launch();
        AssertInUse(published);
    });

    [Theory]
    [InlineData("../settings.json-2")]
    [InlineData("data_ab12-many")]
    [InlineData("")]
    public void A_bad_hash_list_is_refused_and_costs_no_download(string list) => Journey.Run<LauncherOnly>(player =>
    {
        // Publishes a valid file first, to have the folder and the switch set, and then overwrites
        // the hash list beside it.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(Publish(player, 1))!, "1030.hash"), list);
        Directory.CreateDirectory(DataLoadItem.PATH);
        File.WriteAllText(DataLoadItem.PATH + "data_cd34", "kept");

        player.Tap(Agree).WaitFor("资源列表无法识别*");
        // A refused list must not trigger the clearing of old files either.
        Assert.True(File.Exists(DataLoadItem.PATH + "data_cd34"));
    });

    /// <summary>
    /// Kilobytes are rounded up, as 1500 bytes are about 1.46 KB and read 2KB. Exactly one megabyte
    /// still counts in kilobytes.
    /// </summary>
    [Theory]
    [InlineData(1500, "2KB")]
    [InlineData(Megabyte, "1024KB")]
    [InlineData(5 * Megabyte + 100, "5.0MB")]
    public void Sizes_are_shown_in_the_unit_that_suits_them(int bytes, string text) =>
        Assert.Equal(text, ResLoader.GetSize(bytes));

    /// <summary>Has the server publish a data file of a size, and returns its path there.</summary>
    private static string Publish(Player player, int size) => player.PublishData(RandomNumberGenerator.GetBytes(size));

    /// <summary>
    /// The file in use must be the only one in the folder and equal the published bytes. One "Init"
    /// is expected after a restart too, so the hand-overs are counted per start.
    /// </summary>
    private static void AssertInUse(string published)
    {
        var used = Assert.Single(DataChecker.useItems).FilePath;
        Assert.Equal([used], Directory.GetFiles(DataLoadItem.PATH));
        Assert.Equal(File.ReadAllBytes(published), File.ReadAllBytes(used));
        Assert.Equal(["Init"], LauncherOnly.HandOvers);
    }
}
