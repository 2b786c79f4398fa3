using module.treasure;

namespace Lanfan.Game.Tests;

/// <summary>The way to a probe point that a throw from too far away offers.</summary>
public sealed class HarpoonGiftModelTests : TablesTest
{
    [Fact]
    public void A_probe_point_missing_from_the_tables_is_logged_and_sails_nowhere()
    {
        Assert.False(HarpoonGiftModel.SailToProbePoint(424242));
        Assert.Contains(TakeErrors(), line => line.Contains("probe point 424242", StringComparison.Ordinal));
    }
}
