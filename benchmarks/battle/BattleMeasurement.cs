using System.Diagnostics;
using Lanfan.Desktop;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.battle;
using processData;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Stage = Lanfan.Engine.Stage;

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

            // The driver opens the window with its own copy of the desktop code, so it is reached by name.
            var window = Stage.Current.Host;
            var draw = Method(window, nameof(GameWindow.Draw));
            Action present = Method(window, nameof(GameWindow.Swap)) + Method(window, nameof(GameWindow.FinishDrawing));
            using var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            empty = Frames(player, () =>
            {
                gl.Clear(ClearBufferMask.ColorBufferBit);
                present();
            }).Average();

            Proxies.battle.SetPkData(FiveAgainstFive());
            player.WaitUntil(() => Node.FindActive("BattleControls")?.Get<BattleControls>() is { Num: >= 0 }, 60);
            var controls = Node.FindActive("BattleControls")!.Get<BattleControls>()!;
            controls.FFBtn();
            var times = Frames(player, () =>
            {
                Stage.Current.Step();
                draw();
                present();
            });
            player.Screenshot("battle");
            if (controls.IsEnded)
                throw new InvalidOperationException("The fight ended before the frames were measured.");

            Array.Sort(times);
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
        var random = new Random(Seed);
        var rows = ProcessData.tables.VxSingleShip.DataList.Where(row => row.Hp > 0 && row.Model < 900).ToList();
        List<Combatant> Fleet(int side) => [.. Enumerable.Range(1, Ships).Select(pos =>
        {
            var row = rows[random.Next(rows.Count)];
            var ship = FightSides.NpcShip(row, side, (ulong)(100 * side + pos), pos, hpTimes: 4);
            ship.Skills.Add(FightSimulator.SkillOf.Keys.ElementAt(random.Next(FightSimulator.SkillOf.Count)));
            return ship;
        })];

        return FightSimulator.Fight(new FightSide(Own, 0, 0, Proxies.player.vo.PlayerInfo.Name, 0, Fleet(Own)),
            new FightSide(0, 0, 0, "测速敌舰", 0, Fleet(0)), Seed, "bench");
    }

    /// <summary>The times of many frames after a warm-up; the world's clock moves on by a frame before each.</summary>
    private static double[] Frames(Player player, Action work)
    {
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            player.World.Clock.Advance(FrameTime);
            work();
        }

        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            player.World.Clock.Advance(FrameTime);
            var begin = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        }

        return times;
    }

    private static Action Method(object target, string name) => (Action)Delegate.CreateDelegate(typeof(Action), target, name);
}
