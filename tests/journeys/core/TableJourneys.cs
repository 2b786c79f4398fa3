/*
 * Repacks the packaged config bundle, publishes the result for the client to load and launches the
 * game on it. One journey keeps only the tables a server serves and must reach the main screen;
 * the other spoils one table and must end in a message that can be tapped.
 */
using aot.launcher;
using Lanfan.Driver;
using managers;

namespace Lanfan.Journeys;

/// <summary>Starting the game with the config data that a game server serves, or with data that is of no use.</summary>
public sealed class TableJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void The_game_starts_on_a_bundle_of_exactly_the_served_tables() => Journey.Run(player =>
    {
        var packaged = Directory.GetFiles(DataLoadItem.PATH_STREAMING, "data_*").Single();
        var files = cfg.DataBundle.Unpack(File.ReadAllBytes(packaged));
        // The lookup throws if a served table is not in the package, so a missing name fails here
        // and not later in the game.
        var served = ServedTables.FileNames.ToDictionary(name => name, name => files[name]);

        player.PublishData(cfg.DataBundle.Pack(served));
        player.Launch().Register(LoginSteps.Account).Consent().StartGame(tutorial: false).Wait(2).Screenshot("served");
        Assert.Equal(SceneType.游戏界面, Proxies.scene.curType);
    });

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [Trait("Window", "true")]
    public void A_damaged_table_is_named_in_the_log_and_the_player_is_told(string damage) => Journey.Run(player =>
    {
        var packaged = Directory.GetFiles(DataLoadItem.PATH_STREAMING, "data_*").Single();
        var files = cfg.DataBundle.Unpack(File.ReadAllBytes(packaged));
        // The longest table has a last byte to cut off, which an empty one would not.
        var table = files.Keys.MaxBy(name => files[name].Length)!;
        if (damage == "missing")
            files.Remove(table);
        else
            files[table] = files[table][..^1];

        player.PublishData(cfg.DataBundle.Pack(files));
        player.ExpectError(table).Launch().WaitFor("游戏数据缺失或已损坏*").Wait(1).Screenshot("damaged");
        Assert.Equal(SceneType.NULL, Proxies.scene.curType);

        // The button takes taps although the loading screen is still up.
        var askedToQuit = false;
        // Notes the request and answers false, so the tap is proven without agreeing to quit.
        Stage.Current.QuitCheck = () => !(askedToQuit = true);
        player.Tap("okBtn").WaitUntil(() => askedToQuit);
    });
}
