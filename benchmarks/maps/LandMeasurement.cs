/*
 * Times a path search between opposite corners of each of three maps and reports the slowest, then
 * finds what the land adds to a frame by measuring the first map's scene with the land shown and
 * again with it hidden.
 */
namespace Lanfan.Benchmarks;

/// <summary>Planning a way right across a map, and drawing the land of the busiest view.</summary>
public sealed class LandMeasurement : Measurement
{
    private static readonly string[] Maps = ["Map_1", "Map_2", "Map_99"];
    private static readonly Vector3 FirstPort = new(270, 0, 160);

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var slowest = Maps.Select(Assets.Get<Waters>).Max(waters =>
        {
            var bounds = waters.Edges[0].Bounds;
            var (from, to) = (new Vector3(bounds.X, 0, bounds.Y), new Vector3(bounds.Right, 0, bounds.Top));
            return Cost.Of(() => waters.FindPath(from, to)).Milliseconds;
        });

        Assets.Get<Scene>(Maps[0]).Enter();
        var camera = new Node("Camera") { Tag = Camera.MainTag, EulerAngles = new Vector3(50, 0, 0) }.Add<Camera>();
        (camera.Projection, camera.OrthographicSize, camera.Far) = (Projection.Orthographic, 250, 1700);
        // Backing away along the line of sight keeps the port in the middle of the picture, and
        // 1100 stays within the far limit of 1700.
        camera.Node.Position = FirstPort - camera.Node.Forward * 1100;
        var withLand = bench.MeasureFrame();

        Node.FindActive("Land")!.SetActive(false);
        // Taken second, with nothing else changed, so the subtraction cancels what both frames
        // share.
        var without = bench.MeasureFrame();
        return
        [
            new("path.longest_ms", slowest, Aim: 1),
            new("land.extra_ms", withLand.Milliseconds - without.Milliseconds),
        ];
    }
}
