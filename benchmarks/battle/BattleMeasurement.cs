/*
 * Times empty frames and then battle frames in one client run, and reports the battle's mean and
 * 99th percentile. Take enters the map, times the empty frames, hands Proxies.battle the fight
 * that FiveAgainstFive has simulated, speeds it up and times whole frames. The empty frames must
 * come before the fight is set, because the mean's aim is built on them.
 */
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.battle;
using processData;

namespace Lanfan.Benchmarks;

/// <summary>
/// Whole frames of a fight of five ships against five at triple speed, in the battle scene with its shells, effects and
/// sounds: their mean and the slowest hundredth, against an empty frame of the same run.
/// </summary>
public sealed class BattleMeasurement : Measurement
{
    private const int Ships = 5;
    private const int MostEmptyFrames = 12;
    private const double MostSpread = 2;
    private const int Runs = 600;
    private const int WarmUpFrames = 120;
    private const int Seed = 11;
    private const int Own = 7;

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double empty = 0, mean = 0, slowest = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(BattleMeasurement), player =>
        {
            player.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            SailingMeasurement.EnterMap(player);

            using var frames = new GameFrames();
            // Uses the same run and warm-up counts as the battle frames below, so the two averages
            // compare: 0.5 ms here would set the mean's aim at 6 ms.
            empty = GameFrames.Time(player, frames.Empty, Runs, FrameTime, WarmUpFrames).Times.Average();

            Proxies.battle.SetPkData(FiveAgainstFive());
            player.WaitUntil(() => Node.FindActive("BattleControls")?.Get<BattleControls>() is { Num: >= 0 }, 60);
            var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
            controls.FFBtn();
            // With 600 times the p99 is read at index 594, which holds only if they come in
            // ascending order.
            var times = GameFrames.Time(player, frames.Whole, Runs, FrameTime, WarmUpFrames).Times;
            player.Screenshot("battle");
            if (controls.IsEnded)
                throw new InvalidOperationException("The fight ended before the frames were measured.");

            (mean, slowest) = (times.Average(), times[(int)(times.Length * 0.99)]);
        });

        return
        [
            new("frame.battle_ms", mean, Aim: MostEmptyFrames * empty),
            new("frame.battle_p99_ms", slowest, Aim: MostSpread * mean),
        ];
    }

    /// <summary>Two fleets of five NPC ships, each ship with a skill of the simulator besides its own.</summary>
    private static Messages.Down.Pk FiveAgainstFive()
    {
        // One generator serves both fleets, own fleet first, drawing a row and then a skill for
        // each ship; an extra draw shifts those after it.
        var random = new Random(Seed);
        var rows = ProcessData.tables.VxSingleShip.DataList.Where(row => row.Hp > 0 && row.Model < 900).ToList();
        List<Combatant> Fleet(int side) => [.. Enumerable.Range(1, Ships).Select(pos =>
        {
            var row = rows[random.Next(rows.Count)];
            // Ids stay distinct across the fleets: side 7 gets 701 to 705, side 0 gets 1 to 5.
            var ship = FightSides.NpcShip(row, side, (ulong)(100 * side + pos), pos, hpTimes: 4);
            ship.Skills.Add(FightSimulator.SkillOf.Keys.ElementAt(random.Next(FightSimulator.SkillOf.Count)));
            return ship;
        })];

        return FightSimulator.Fight(new FightSide(Own, 0, 0, Proxies.player.vo.PlayerInfo.Name, 0, Fleet(Own)),
            new FightSide(0, 0, 0, "测速敌舰", 0, Fleet(0)), Seed, "bench");
    }
}
