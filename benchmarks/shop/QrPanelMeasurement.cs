using System.Diagnostics;
using aot.framework.gui;
using managers.plat;
using module.shop;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for an order's code and seeing it: drawing the code of a link as long as the
/// local server's, and the first opening of its panel, whose view is loaded and whose face is built then.
/// </summary>
public sealed class QrPanelMeasurement : Measurement
{
    /// <summary>Half as long again as the first opening of the bag may take.</summary>
    private const double Aim = 75;

    private const int QrSide = 512;
    private const int PicturesFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;

    private const string Link =
        "http://127.0.0.1:54321/pay/test?order=0123456789abcdef0123456789abcdef.0123456789abcdef0123456789abcdef"
        + "0123456789abcdef0123456789abcdef";

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        aot.framework.ProxiesAot.assembly.Init();
        for (var frame = 0; frame < SettlingFrames; frame++)
            bench.RunFrame();

        CodeWarmup.Start();
        while (!CodeWarmup.Running.IsCompleted)
            bench.RunFrame();

        var longest = 0.0;
        var clock = Stopwatch.StartNew();
        QRCodeUI.Show(QrPicture.Of(Link, QrSide) ?? throw new InvalidOperationException("The link makes no code."));
        for (var frame = 0; frame < MostFrames && !IsShown(); frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        if (!IsShown())
            throw new InvalidOperationException("The code's panel did not open.");

        for (var frame = 0; frame < PicturesFrames; frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        return [new("panel.qr_ms", longest, Aim: Aim)];
    }

    private static bool IsShown() => Panel.panelList.Any(panel => panel is QRCodeUI && panel.Node.IsActive);

    private static double Frame(WindowBench bench, Stopwatch clock)
    {
        bench.RunFrame();
        var taken = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return taken;
    }
}
