using aot.framework.gui;

namespace Lanfan.Benchmarks;

/// <summary>A frame of scrolling a long list, which should cost the same however long the list is.</summary>
public sealed class ListMeasurement : Measurement
{
    private const double MostRatio = 1.2;
    private const float Step = 144;
    private const float UnitsPerFrame = 40;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var view = Assets.Get<Template>("SampleLists").Instantiate(new Node("Canvas").Add<Canvas>().Node);
        var scroller = view.Find("bg/voyages")!;
        var layout = new UIGroupLayout { spY = -Step, columnNum = 1, limitNum = 7 };
        var list = new UISelectGroupForLong<VoyageCell>(scroller, scroller.Find("view/content")!, layout);

        var few = MeasureScrolling(bench, list, 100);
        var many = MeasureScrolling(bench, list, 10_000);
        return [new("list.scroll_100_ms", few), new("list.scroll_10000_ms", many, Aim: MostRatio * few)];
    }

    /// <summary>Scrolls on from the middle, and begins again at the top when the end comes.</summary>
    private static double MeasureScrolling(WindowBench bench, UIGroupForLong<VoyageCell> list, int count)
    {
        list.SetData(Enumerable.Range(1, count).Select(number => $"第{number}次远航").ToList());
        var way = count * Step - list.maskSize.Y;
        var scrolled = way / 2;

        return Cost.Of(() =>
        {
            scrolled = (scrolled + UnitsPerFrame) % way;
            list.content.AnchoredPosition = new Vector2(0, scrolled);
            bench.RunFrame();
        }).Milliseconds;
    }

    private sealed class VoyageCell : UIGroupItem
    {
        private Label nameTxt = null!;

        public override void InitFace() => nameTxt = transformList[0].Find("nameTxt")!.Require<Label>();

        public override void Show(object p)
        {
            base.Show(p);
            nameTxt.Text = (string)p;
        }
    }
}
