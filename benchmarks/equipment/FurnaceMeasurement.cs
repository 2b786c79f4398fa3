using System.Diagnostics;
using System.Reflection;
using aot.framework.gui;
using cfg;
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
        Proxies.data.DeCompressData(WithForty(ShippedFiles()));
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

    internal static Dictionary<string, byte[]> ShippedFiles()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        return DataBundle.Unpack(File.ReadAllBytes(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single()));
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
            suits.Add(Row(suit, new() { ["Id"] = suitId, ["Name"] = $"{suit.Name}{copy + 1}", ["Include"] = pieces }));
            foreach (var (original, id) in suit.Include.Zip(pieces))
            {
                var piece = tables.VxItem[original];
                items.Add(Row(piece, new() { ["Id"] = id, ["Param1"] = new List<int> { suitId } }));
                if (tables.VxEquip.GetOrDefault(original) is { } equip)
                    equipment.Add(Row(equip, new() { ["Id"] = id, ["Suit"] = suitId }));
            }
        }

        Append(files, typeof(Suit), suits);
        Append(files, typeof(Item), items);
        Append(files, typeof(Equip), equipment);
        return files;
    }

    /// <summary>Adds rows at the end of a table's file, whose count comes first.</summary>
    internal static void Append(Dictionary<string, byte[]> files, Type rowType, List<byte[]> rows)
    {
        var name = Tables.Catalog.Single(table => table.RowType == rowType).FileName;
        var buffer = new ByteBuf(files[name]);
        var count = buffer.ReadSize();
        var writer = new ByteWriter();
        writer.WriteInt(count + rows.Count);
        var file = new MemoryStream();
        file.Write(writer.ToArray());
        file.Write(files[name].AsSpan(files[name].Length - buffer.Size));
        rows.ForEach(row => file.Write(row));
        files[name] = file.ToArray();
    }

    /// <summary>A row written as its reader reads it, its fields in order, with some of them changed.</summary>
    internal static byte[] Row(BeanBase row, Dictionary<string, object> changes)
    {
        var writer = new ByteWriter();
        foreach (var field in FieldsOf(row.GetType()))
            Write(writer, changes.TryGetValue(field.Name, out var changed) ? changed : field.GetValue(row)!);

        return writer.ToArray();
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken);

    private static void Write(ByteWriter writer, object value)
    {
        switch (value)
        {
            case BeanBase record:
                foreach (var field in FieldsOf(record.GetType()))
                    Write(writer, field.GetValue(record)!);
                break;
            case System.Collections.IList list:
                writer.WriteInt(list.Count);
                foreach (var element in list)
                    Write(writer, element!);
                break;
            default:
                writer.WriteScalar(value);
                break;
        }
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
        EquipUI.Show(new EquipUIData());
        for (var frame = 0; frame < MostFrames && !IsShown(); frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        if (!IsShown())
            throw new InvalidOperationException("The furnace did not list its suits.");

        for (var frame = 0; frame < PicturesFrames; frame++)
            longest = Math.Max(longest, Frame(bench, clock));

        return longest;
    }

    private static bool IsShown() =>
        ScenePanel.GetLiveScenePanels().OfType<EquipUI>().SingleOrDefault() is { synTab2Reds: not null } furnace
        && furnace.Content1 is { isOnLive: true } list && list.Rows.Count >= Suits;

    private static double Frame(WindowBench bench, Stopwatch clock)
    {
        bench.RunFrame();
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
