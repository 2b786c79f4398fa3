using aot.launcher;
using managers;

namespace Lanfan.Journeys;

/// <summary>Starting the game with config data that is of no use.</summary>
public sealed class TableJourneys
{
    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [Trait("Window", "true")]
    public void A_damaged_table_is_named_in_the_log_and_the_player_is_told(string damage) => Journey.Run(player =>
    {
        var packaged = Directory.GetFiles(DataLoadItem.PATH_STREAMING, "data_*").Single();
        var files = cfg.DataBundle.Unpack(File.ReadAllBytes(packaged));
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
        Stage.Current.QuitCheck = () => !(askedToQuit = true);
        player.Tap("okBtn").WaitUntil(() => askedToQuit);
    });
}
