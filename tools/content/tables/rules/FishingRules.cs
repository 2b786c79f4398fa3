using cfg;

namespace Lanfan.Content;

/// <summary>Probe points lie on open water of the public sea, and every probe point has a cave to fill.</summary>
internal static class FishingRules
{
    private const int PublicSea = 99;

    public static void Check(RowChecker check)
    {
        var tables = check.Tables;
        foreach (var stage in tables.VxHighSeastage.DataList)
        {
            foreach (var point in stage.Targetpos)
                MapRules.RequireWater(check, PublicSea, new Vector2(point.X, point.Y), stage, nameof(stage.Targetpos));

            var hasFloor = tables.VxFloors.DataList.Any(floor => floor.Highseastage == stage.Id);
            check.Require(hasFloor, stage, nameof(stage.Id), "a probe point needs at least one floor.");
        }
    }
}
