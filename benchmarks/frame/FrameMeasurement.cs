namespace Lanfan.Benchmarks;

/// <summary>A full screen of interface over the sea, against an empty frame of the same run.</summary>
public sealed class FrameMeasurement : Measurement
{
    private const int MostEmptyFrames = 6;
    private const int MostGarbage = 2048;

    /// <summary>First, since other frame times are read against the empty frame.</summary>
    public override int Order => int.MinValue;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var empty = bench.MeasureEmptyFrame();

        Assets.Get<Scene>("SampleSea").Enter();
        Assets.Get<Template>("SampleMarket").Instantiate(new Node("Canvas").Add<Canvas>().Node);
        var screen = bench.MeasureFrame();

        return
        [
            new("frame.empty_ms", empty.Milliseconds),
            new("frame.screen_ms", screen.Milliseconds, Aim: MostEmptyFrames * empty.Milliseconds),
            new("frame.screen_bytes", screen.Bytes, Aim: MostGarbage),
        ];
    }
}
