using System.Diagnostics;
using System.Runtime.InteropServices;
using aot.framework.gui;
using Lanfan.Driver;
using Lanfan.LocalServer;
using managers;
using module.battle;
using module.challenge;
using SkiaSharp;

namespace Lanfan.Benchmarks;

/// <summary>
/// Ten fights of an endless route, each started from the victory window of the one before, at triple speed: what the
/// process holds after the tenth over what it held after the first, each after a full collection. The route's first
/// barrier is set up again before each fight, so that the window always offers the next.
/// </summary>
public sealed class EndlessChainMeasurement : Measurement
{
    private const int Fights = 10;
    private const int Route = 1;
    private const int FirstBarrier = 1001;
    private const int Level = 8;
    private const double MostGrowth = 1.05;

    /// <summary>Frames drawn before each reading, well more than a window's pictures take to come and settle.</summary>
    private const int SettlingFrames = 30;

    private static bool VictoryShown => ScenePanel.GetLiveScenePanels().Any(panel => panel is BattleVictoryUI);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        Environment.SetEnvironmentVariable(JourneyWorld.WindowSwitch, "1");
        double first = 0, last = 0;
        JourneyWorld.Run<SailingMeasurement.Client>(nameof(EndlessChainMeasurement), player =>
        {
            SailingMeasurement.EnterMap(player);
            using var frames = new GameFrames();
            Proxies.battle.ScenesTimeScale = 3;
            Again(player);
            new EndlessModel().SendEndlessFight(Route, FirstBarrier, null);
            for (var fight = 1; fight <= Fights; fight++)
            {
                player.WaitUntil(() => VictoryShown && player.Sees("下一关"), 600);
                if (fight == 1)
                    first = MemoryInUse(frames);

                if (fight == Fights)
                    break;

                Again(player);
                player.Tap("下一关");
                player.WaitUntil(() => !VictoryShown, 60);
            }

            player.Screenshot("tenth");
            last = MemoryInUse(frames);
        });

        return [new("memory.endless_chain_ratio", last / first, Aim: MostGrowth)];
    }

    /// <summary>Puts the role back before the route's first barrier, with none won today.</summary>
    private static void Again(Player player) => player.World.Server.Run(world =>
    {
        var role = world.OnlineRoles.Single();
        role.Profile.Level = Level;
        var progress = role.State<EndlessProgress>().Get(Route);
        (progress.Cleared, progress.PassedToday, progress.Day) = (0, 0, world.Today);
        return 0;
    });

    /// <summary>
    /// What the process holds once the victory window has been drawn, with what the game lets go of when a screen has
    /// settled let go of, after a full collection. The journey's client draws only when it is driven, and a fight at
    /// its speed takes few frames: read as soon as the window was there, the first figure came before its pictures
    /// were made, and a later one before Skia had been told to let go of the blurs of the loading screen's pictures
    /// (some 15 MB), or after it, as the frames fell.
    /// </summary>
    private static double MemoryInUse(GameFrames frames)
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            frames.Whole();

        SKGraphics.PurgeResourceCache();
        _ = MallocTrim(0);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
