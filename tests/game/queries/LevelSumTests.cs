using cfg;

namespace Lanfan.Game.Tests;

/// <summary>
/// Trade levels whose experience adds up past what 32 bits hold. They stand in for the game's own for one test, which
/// therefore runs alone.
/// </summary>
[Collection(nameof(LevelSumTests))]
[CollectionDefinition(nameof(LevelSumTests), DisableParallelization = true)]
public sealed class LevelSumTests : TablesTest
{
    // Rows of Id, Level, Exp and Maxtradecard; 0xF0 leads a full 32-bit number, here 2 000 000 000.
    private const string ThreeLevels = "03 01010000 0202F07735940000 0303F07735940000";

    [Fact]
    public void The_experience_of_many_levels_is_summed_in_64_bits()
    {
        var bundle = Directory.GetFiles(Path.Combine(ContentFolder, "data"), "data_*")[0];
        var files = DataBundle.Unpack(File.ReadAllBytes(bundle));
        files["tlevel_vxtradelevel"] = Convert.FromHexString(ThreeLevels.Replace(" ", ""));
        var gameTables = ProcessData.tables;
        ProcessData.tables = DataBundle.Load(files);
        try
        {
            Assert.Equal(4_000_000_000L, LevelData.GetTotalExpByLv(3));
        }
        finally
        {
            ProcessData.tables = gameTables;
        }
    }
}
