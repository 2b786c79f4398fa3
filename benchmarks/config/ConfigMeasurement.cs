using cfg;

namespace Lanfan.Benchmarks;

/// <summary>Reading, unpacking and building all config tables in a cold process, as at the game's start.</summary>
public sealed class ConfigMeasurement : Measurement
{
    private const int MostMilliseconds = 100;

    public override IEnumerable<Figure> Take(string dataFolder)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        var bundle = new FileInfo(Directory.GetFiles(folder, $"{DataBundle.Name}_*").Single());

        var load = Cost.Once(() => DataBundle.LoadFile(bundle.FullName));

        return
        [
            new("config.load_ms", load.Milliseconds, Aim: MostMilliseconds),
            new("config.bundle_bytes", bundle.Length),
        ];
    }
}
