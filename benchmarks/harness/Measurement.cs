namespace Lanfan.Benchmarks;

/// <summary>
/// Something worth measuring. Every subclass is found by reflection and runs in a process of its own, so it starts cold
/// and with fresh static state.
/// </summary>
public abstract class Measurement
{
    /// <summary>Measurements run and are reported by this number, then by name.</summary>
    public virtual int Order => 0;

    /// <summary>How long its process may take before it is stopped and the measurement counts as failed.</summary>
    public virtual TimeSpan TimeLimit => TimeSpan.FromMinutes(10);

    /// <param name="dataFolder">An empty folder, which is deleted afterwards.</param>
    public abstract IEnumerable<Figure> Take(string dataFolder);
}
