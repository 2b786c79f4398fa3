using aot.framework.gui;

namespace Lanfan.Benchmarks;

/// <summary>A frame of scrolling a long list, which should cost the same however long the list is.</summary>
public sealed class ListMeasurement : Measurement
{
    private const double MostRatio = 1.2;
    private const float Step = 144;
    private const float UnitsPerFrame = 40;
    private const int Turns = 3;
    private const int RunsPerTurn = 100;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var view = Assets.Get<Template>("SampleLists").Instantiate(new Node("Canvas").Add<Canvas>().Node);
        var scroller = view.Find("bg/voyages")!;
        var layout = new UIGroupLayout { spY = -Step, columnNum = 1, limitNum = 7 };
        var list = new UISelectGroupForLong<VoyageCell>(scroller, scroller.Find("view/content")!, layout);

        // By turns, so that both lengths share the load of the machine: taken one after the other, a change of load
        // between them moved either figure by half again.
        List<double> few = [], many = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            few.Add(MeasureScrolling(bench, list, 100));
            many.Add(MeasureScrolling(bench, list, 10_000));
        }

        var (fewMiddle, manyMiddle) = (few.Order().ElementAt(Turns / 2), many.Order().ElementAt(Turns / 2));
        return
        [
            new("list.scroll_100_ms", fewMiddle), new("list.scroll_10000_ms", manyMiddle, Aim: MostRatio * fewMiddle),
        ];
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
        }, RunsPerTurn).Milliseconds;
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
