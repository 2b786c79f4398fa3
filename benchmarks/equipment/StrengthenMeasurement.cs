using System.Diagnostics;
using aot.framework.gui;
using cfg;
using managers;
using module.equip;
using Down = Messages.Down;

namespace Lanfan.Benchmarks;

/// <summary>
/// "一键添加" on the strengthening pop-up of a piece whose next level is far from certain, with every one of the four
/// strengthening materials held 9,999 times: the longest of a few taps (the first among them), on the game's thread,
/// against an empty frame; and the middle of the taps after it. The first tap comes thirty frames after the pop-up has
/// shown, as a player's comes some time after seeing it.
/// </summary>
public sealed class StrengthenMeasurement : Measurement
{
    private const int Piece = 6001;
    private const int PieceLevel = 3;
    private const int EachMaterial = 9_999;
    private const int MaterialKind = 901;
    private const int Taps = 5;
    private const int MostFrames = 600;
    private const int SettlingFrames = 30;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        Assets.Get<Scene>("start").Enter(roots => roots.Find("launcher")!.DestroyNow());
        UIWapper.Init();
        aot.framework.ProxiesAot.assembly.Init();
        aot.service.Model.InitConn(() => { }, () => { });
        var piece = FillTheBag();
        for (var frame = 0; frame < SettlingFrames; frame++)
            bench.RunFrame();

        var empty = bench.MeasureEmptyFrame().Milliseconds;
        EquipLvUpPanel.Show(new EquipLvUpPanelData { equipSnId = piece });
        for (var frame = 0; frame < MostFrames && Pop() is null; frame++)
            bench.RunFrame();

        var panel = Pop() ?? throw new InvalidOperationException("The strengthening pop-up did not open.");
        // No player taps in the frames that show the pop-up.
        for (var frame = 0; frame < SettlingFrames; frame++)
            bench.RunFrame();

        var taps = new List<double>();
        for (var tap = 0; tap < Taps; tap++)
        {
            var clock = Stopwatch.StartNew();
            panel.ClickAutoAddItem();
            taps.Add(clock.Elapsed.TotalMilliseconds);
            bench.RunFrame();
        }

        if (panel.Slotted.Count(slot => slot.count > 0) == 0)
            throw new InvalidOperationException("一键添加 chose no material; the figure is void.");

        return
        [
            new("strengthen.autoadd_ms", taps.Max(), Aim: empty),
            new("strengthen.autoadd_again_ms", taps.Skip(1).Order().ElementAt(Taps / 2 - 1)),
        ];
    }

    private static EquipLvUpPanel? Pop() => Panel.GetLivePanels().OfType<EquipLvUpPanel>().FirstOrDefault();

    /// <summary>The tables, and a bag with the piece and the materials; the piece's id in the bag.</summary>
    private static ulong FillTheBag()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        Proxies.data.DeCompress(File.ReadAllBytes(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single()));
        var snapshot = new Down.PlayGame { BagNum = 200, Level = 10, Currency = new Down.Currency { Silver = 1_000_000 } };
        var piece = new Down.Item { Id = 1, ConfigId = Piece, Count = 1, Level = PieceLevel };
        snapshot.ItemList.Add(piece);
        ulong id = piece.Id;
        foreach (var row in Proxies.data.tables.VxItem.DataList.Where(row => row.Kind == MaterialKind))
            snapshot.ItemList.Add(new Down.Item { Id = ++id, ConfigId = row.Id, Count = EachMaterial });

        if (snapshot.ItemList.Count != 5)
            throw new InvalidOperationException($"The tables hold {snapshot.ItemList.Count - 1} strengthening materials.");

        Proxies.player.vo = snapshot;
        Proxies.item.Init(snapshot);
        return piece.Id;
    }
}
