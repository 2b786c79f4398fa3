using System.Diagnostics;
using aot.framework.gui;
using cfg;
using Lanfan.Driver;
using managers;
using module.equip;
using Down = Messages.Down;

namespace Lanfan.Benchmarks;

/// <summary>
/// The longest frame between asking for the furnace on making equipment and seeing its list with its pictures, red
/// dots checked, once the furnace has been opened and closed before. The shipped tables hold few suits, so each is
/// copied under new ids, with copies of its pieces, until forty suits are listed.
/// </summary>
public sealed class FurnaceMeasurement : Measurement
{
    private const double Aim = 1.5 * 16;
    private const int Suits = 40;
    private const int FirstCopyId = 1000;
    private const int PiecesPerSuit = 10;
    private const int FirstPieceId = 900_000;
    private const int PicturesFrames = 3;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;
    private const int EachKind = 5;
    private const long Silver = 3000;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        aot.framework.ProxiesAot.assembly.Init();
        aot.service.Model.InitConn(() => { }, () => { });
        Proxies.data.DeCompressData(WithForty(TableFiles.Shipped()));
        if (Proxies.data.tables.VxSuit.DataList.Count != Suits)
            throw new InvalidOperationException("The copied suits did not load.");

        FillTheBag();
        Settle(bench, SettlingFrames);
        CodeWarmup.Start();
        while (!CodeWarmup.Running.IsCompleted)
            bench.RunFrame();

        OpenFurnace(bench);
        ScenePanel.GetLiveScenePanels().ForEach(panel => panel.Close());
        Settle(bench, SettlingFrames);
        return [new("furnace.open_ms", OpenFurnace(bench), Aim: Aim)];
    }

    /// <summary>The files with the suits, their pieces as items and as equipment copied up to forty suits.</summary>
    private static Dictionary<string, byte[]> WithForty(Dictionary<string, byte[]> files)
    {
        var tables = DataBundle.Load(files);
        var suits = new List<byte[]>();
        var items = new List<byte[]>();
        var equipment = new List<byte[]>();
        var shipped = tables.VxSuit.DataList;
        for (var copy = 0; copy < Suits - shipped.Count; copy++)
        {
            var suit = shipped[copy % shipped.Count];
            var suitId = FirstCopyId + copy;
            var pieces = suit.Include.Select((_, k) => FirstPieceId + suitId * PiecesPerSuit + k).ToList();
            suits.Add(TableFiles.Row(
                suit, new() { ["Id"] = suitId, ["Name"] = $"{suit.Name}{copy + 1}", ["Include"] = pieces }));
            foreach (var (original, id) in suit.Include.Zip(pieces))
            {
                var piece = tables.VxItem[original];
                items.Add(TableFiles.Row(piece, new() { ["Id"] = id, ["Param1"] = new List<int> { suitId } }));
                if (tables.VxEquip.GetOrDefault(original) is { } equip)
                    equipment.Add(TableFiles.Row(equip, new() { ["Id"] = id, ["Suit"] = suitId }));
            }
        }

        TableFiles.Append(files, typeof(Suit), suits);
        TableFiles.Append(files, typeof(Item), items);
        TableFiles.Append(files, typeof(Equip), equipment);
        return files;
    }

    /// <summary>Some of every material and some silver, so that the recipes' checks weigh real holdings.</summary>
    private static void FillTheBag()
    {
        var snapshot = new Down.PlayGame { BagNum = 200, Level = 1, Currency = new Down.Currency { Silver = Silver } };
        ulong id = 0;
        foreach (var row in Proxies.data.tables.VxItem.DataList.Where(row => row.Type != 6))
            snapshot.ItemList.Add(new Down.Item { Id = ++id, ConfigId = row.Id, Count = EachKind });

        Proxies.player.vo = snapshot;
        Proxies.item.Init(snapshot);
    }

    /// <summary>Opens the furnace and times each frame until its suits are listed and their pictures show.</summary>
    private static double OpenFurnace(WindowBench bench)
    {
        var longest = 0.0;
        var clock = Stopwatch.StartNew();
        // Named by a jump, as the equipment's own tab: opened without one, the furnace would show the first kind that
        // can be made with this bag, and that need not be equipment.
        EquipUI.Show(new EquipUIData { jumpData = new JumpToData(JumpType.熔炉合成) });
        for (var (frame, isDrawn) = (0, false); frame < MostFrames && !isDrawn; frame++)
        {
            longest = Math.Max(longest, Frame(bench, clock, out var drawn));
            isDrawn = drawn && IsShown();
        }

        if (!IsShown())
            throw new InvalidOperationException("The furnace did not list its suits.");

        for (var frame = 0; frame < PicturesFrames; frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        return longest;
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().OfType<EquipUI>().SingleOrDefault() is { synTab2Reds: not null } furnace
        && furnace.Content1 is { isOnLive: true } list && list.Rows.Count >= Suits;

    private static double Frame(WindowBench bench, Stopwatch clock) => Frame(bench, clock, out _);

    /// <param name="drawn">False where the frame was held back for new pictures, and nothing was drawn.</param>
    private static double Frame(WindowBench bench, Stopwatch clock, out bool drawn)
    {
        drawn = bench.RunFrame();
        var taken = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        return taken;
    }

    private static void Settle(WindowBench bench, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            bench.RunFrame();
    }
}
