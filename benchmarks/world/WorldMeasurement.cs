/*
 * Measures four frames on one bench, each step building on the stage that the step before left:
 * empty, the sample scene, that scene with smooth edges, then its sea alone.
 */
namespace Lanfan.Benchmarks;

/// <summary>The world without an interface: bare sea, the sample scene, and that scene with smooth edges.</summary>
public sealed class WorldMeasurement : Measurement
{
    public override IEnumerable<Figure> Take(string dataFolder)
    {
        using var bench = new WindowBench(dataFolder);
        var empty = bench.MeasureEmptyFrame();

        Assets.Get<Scene>("SampleSea").Enter();
        var scene = bench.MeasureFrame();

        var world = bench.Stage.Get<WorldRenderer>();
        world.SmoothsEdges = true;
        var smooth = bench.MeasureFrame();
        // Switched back so that the sea's difference from the empty frame holds no smoothing.
        world.SmoothsEdges = false;

        // Leaves only the Sea renderers enabled, which must come last because nothing turns the
        // others on again.
        foreach (var renderer in bench.Stage.Roots.SelectMany(root => root.GetAllInChildren<Renderer>()))
            renderer.Enabled = renderer is Sea;

        var sea = bench.MeasureFrame();
        return
        [
            new("world.sea_extra_ms", sea.Milliseconds - empty.Milliseconds, Aim: 2),
            new("world.scene_ms", scene.Milliseconds),
            new("world.scene_smooth_ms", smooth.Milliseconds),
            new("world.scene_bytes", scene.Bytes),
        ];
    }
}
