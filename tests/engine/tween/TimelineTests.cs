/*
 * Checks a timeline of motions and signals, both by seeking and by playing. The constructor writes
 * it on one node but tests a clone, so motion targets and signal reactions must belong to the
 * copy. Motion values are offsets from the node's own position, x = 100.
 */
namespace Lanfan.Engine.Tests;

public sealed class TimelineTests : StageTest
{
    private readonly List<string> heard = [];
    private readonly Timeline timeline;

    public TimelineTests()
    {
        var source = new Node("banner") { LocalPosition = new Vector3(100, 0, 0) };
        source.Add<SignalReceiver>().Signals = ["go", "arrive"];
        var written = source.Add<Timeline>();
        // Out of time order on purpose: "go" at 0 must still be raised before "arrive" at 3.
        written.Cues = [new() { At = 3, Signal = "arrive" }, new() { At = 0, Signal = "go" }];
        written.Motions =
        [
            new() { Target = source, From = -50, To = 0, At = 1, Seconds = 1, Ease = Ease.Linear },
            new() { Target = source, From = 0, To = 20, At = 2.5f },
        ];

        timeline = source.Clone().Require<Timeline>();
        var reactions = timeline.Node.Require<SignalReceiver>().Reactions;
        reactions[0].Raised += () => heard.Add("go");
        reactions[1].Raised += () => heard.Add("arrive");
    }

    [Fact]
    public void Scrubbing_shows_any_moment_in_any_order_and_raises_nothing()
    {
        // Before the first motion starts its opening offset already applies: 100 - 50 = 50.
        // Halfway through it the offset is -25, between the motions it is 0, and at the end it is
        // 20.
        foreach (var (second, x) in new[] { (3, 120), (0.5f, 50), (2.2f, 100), (1.5f, 75) })
        {
            timeline.Seek(second);
            Assert.Equal(x, timeline.Node.LocalPosition.X);
        }

        Assert.Empty(heard);
    }

    [Fact]
    public void Each_play_raises_every_signal_once()
    {
        timeline.Finished += () => heard.Add("end");
        timeline.Play();
        Wait(4);
        timeline.Restart();
        Wait(1);
        // The replay lasts one second, long enough for "go" at 0 but not for "arrive" at 3.
        Assert.Equal(["go", "arrive", "end", "go"], heard);
    }
}
