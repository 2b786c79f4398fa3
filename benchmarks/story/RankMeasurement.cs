using System.Diagnostics;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.story;

namespace Lanfan.Benchmarks;

/// <summary>
/// The power board of a world of 5,000 roles, asked for by the rank centre's model on loopback: the median time from
/// the request to its reply over twenty requests, after one that builds the board from the roles' records.
/// </summary>
public sealed class RankMeasurement : Measurement
{
    private const int Roles = 5000;
    private const int Requests = 20;
    private const int PowerBoard = 1;
    private const int Level = 8;
    private const int Batch = 500;

    /// <summary>Five empty frames, of about 1.2 ms each.</summary>
    private const double Aim = 6;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var times = new List<double>();
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(RankMeasurement), player =>
        {
            SailingMeasurement.EnterMap(player);
            player.World.Server.Run(world =>
            {
                world.OnlineRoles.Single().Profile.Level = Level;
                return 0;
            });
            for (var batch = 0; batch < Roles / Batch; batch++)
            {
                player.World.Server.Run(world =>
                {
                    for (var i = 0; i < Batch; i++)
                        world.CreateRole();

                    return 0;
                });
            }

            var model = new RankCenterModel();
            for (var request = 0; request <= Requests; request++)
            {
                var answered = false;
                var clock = Stopwatch.StartNew();
                model.GetRankInfoUI(PowerBoard, () => answered = true);
                player.WaitUntil(() => answered);
                if (request > 0)
                    times.Add(clock.Elapsed.TotalMilliseconds);
            }
        });

        times.Sort();
        return [new("rank.request_ms", times[times.Count / 2], Aim: Aim)];
    }
}
