using System.Diagnostics;
using aot.framework.gui;
using cfg;
using managers;
using module.bag;
using Down = Messages.Down;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the full bag and seeing it with its pictures: the first time, when its view
/// and pictures are loaded and its face is built, and again once it has been closed.
/// </summary>
public sealed class PanelMeasurement : Measurement
{
    private const double ColdAim = 50;
    private const double WarmAim = 16;
    private const int PicturesFrames = 3;
    private const int MostFrames = 600;
    private const int EachKind = 5;
    private const int SettlingFrames = 30;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        aot.framework.ProxiesAot.assembly.Init();

        // No server: the bag's question about usable items goes nowhere, as if its answer were slow.
        aot.service.Model.InitConn(() => { }, () => { });
        FillTheBag();

        // The game's first frames warm up the driver's shaders and, on a worker, the code: by the time a player who
        // has signed in opens the bag, both have long ended.
        Settle(bench, SettlingFrames);
        CodeWarmup.Start();
        while (!CodeWarmup.Running.IsCompleted)
            bench.RunFrame();

        var cold = OpenBag(bench);
        ScenePanel.GetLiveScenePanels().ForEach(panel => panel.Close());
        Settle(bench, 30);
        var warm = OpenBag(bench);

        return [new("panel.open_cold_ms", cold, Aim: ColdAim), new("panel.open_warm_ms", warm, Aim: WarmAim)];
    }

    /// <summary>The tables, and a snapshot that holds some of every item in a bag of the usual size.</summary>
    private static void FillTheBag()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        Proxies.data.DeCompress(File.ReadAllBytes(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single()));
        var snapshot = new Down.PlayGame { BagNum = 200, Level = 1 };
        ulong id = 0;
        foreach (var row in Proxies.data.tables.VxItem.DataList)
            snapshot.ItemList.Add(new Down.Item { Id = ++id, ConfigId = row.Id, Count = EachKind });

        Proxies.player.vo = snapshot;
        Proxies.item.Init(snapshot);
    }

    /// <summary>
    /// Opens the bag on the materials, its fullest tab, and times each frame until it and its pictures show; frames may
    /// be held back while its pictures are rasterised.
    /// </summary>
    private static double OpenBag(WindowBench bench)
    {
        var longest = 0.0;
        var clock = Stopwatch.StartNew();
        ItemBagUI.Show(new ItemBagUIData { jumpData = new JumpToData(JumpType.仓库, 2) });
        for (var (frame, isDrawn) = (0, false); frame < MostFrames && !isDrawn; frame++)
        {
            longest = Math.Max(longest, Frame(bench, clock, out var drawn));
            isDrawn = drawn && IsShown();
        }

        for (var frame = 0; frame < PicturesFrames; frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        return longest;
    }

    private static double Frame(WindowBench bench, Stopwatch clock) => Frame(bench, clock, out _);

    /// <param name="drawn">False where the frame was held back for new pictures, and nothing was drawn.</param>
    private static double Frame(WindowBench bench, Stopwatch clock, out bool drawn)
    {
        drawn = bench.RunFrame();
        var taken = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return taken;
    }

    private static bool IsShown() => ScenePanel.GetLiveScenePanels().Any(panel => panel is ItemBagUI);

    private static void Settle(WindowBench bench, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            bench.RunFrame();
    }
}
