using aot.framework;
using aot.framework.gui;
using managers;
using module.activities;
using Down = Messages.Down;
using Item = module.activities.OpRankActivityUIInfoV.OpRankActivityUIInfoVGroupItem;

namespace Lanfan.Benchmarks;

/// <summary>
/// A frame of scrolling a time-limited ranking's places, with medals, grounds and the own row among them, which
/// should cost the same however many players it lists.
/// </summary>
public sealed class RankListMeasurement : Measurement
{
    private const double MostRatio = 1.2;
    private const float Step = 83;
    private const float UnitsPerFrame = 40;
    private const string Own = "own";

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        if (ProxiesAot.assembly.gameAss is null)
            ProxiesAot.assembly.Init();

        Proxies.player.vo = new Down.PlayGame { PlayerInfo = new Down.PlayerInfo { Roleid = Own } };
        var canvas = new Node("Canvas").Add<Canvas>().Node;
        var view = Assets.Get<Template>(nameof(OpRankActivityUIInfoV)).Instantiate(canvas);
        var scroller = view.Find("itemList")!;
        var list = new UIGroupForLong<Item>(scroller, new UIGroupLayout { spY = -Step, columnNum = 1, limitNum = 8 });

        var few = MeasureScrolling(bench, list, 100);
        var many = MeasureScrolling(bench, list, 10_000);
        return [new("list.rank_100_ms", few), new("list.rank_10000_ms", many, Aim: MostRatio * few)];
    }

    /// <summary>Scrolls on from the middle, and begins again at the top when the end comes.</summary>
    private static double MeasureScrolling(WindowBench bench, UIGroupForLong<Item> list, int count)
    {
        list.SetData(Enumerable.Range(1, count).Select(rank => new Down.IapRankItem
        {
            Rank = rank,
            RoleId = rank == count / 2 ? Own : $"r{rank}",
            UserName = $"船长{rank}",
            ServerName = rank % 3 == 0 ? "" : "晨曦之海",
            Rate = (ulong)(count - rank + 1) * 997,
        }).ToList());
        var way = count * Step - list.maskSize.Y;
        var scrolled = way / 2;

        return Cost.Of(() =>
        {
            scrolled = (scrolled + UnitsPerFrame) % way;
            list.content.AnchoredPosition = new Vector2(0, scrolled);
            bench.RunFrame();
        }).Milliseconds;
    }
}
