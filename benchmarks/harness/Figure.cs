namespace Lanfan.Benchmarks;

/// <summary>One result of a measurement.</summary>
/// <param name="Name">"area.what_unit", such as "frame.empty_ms".</param>
/// <param name="Aim">The most it should be. A miss is reported but fails nothing, since machines differ.</param>
/// <param name="AimOf">Another figure of the same run that the aim is read against, taken in another process.</param>
/// <param name="AimTimes">What that figure is multiplied by for the aim.</param>
public sealed record Figure(string Name, double Value, double? Aim = null, string? AimOf = null, double AimTimes = 1)
{
    /// <summary>The figure with its aim read against those taken before it, if it has one and they hold it.</summary>
    public Figure Against(IReadOnlyDictionary<string, double> taken) =>
        AimOf is not null && taken.TryGetValue(AimOf, out var other) ? this with { Aim = AimTimes * other } : this;

    public override string ToString()
    {
        var verdict = Aim is { } aim ? $"   aim {aim:0.###}: {(Value <= aim ? "met" : "MISSED")}"
            : AimOf is not null ? $"   aim {AimTimes:0.###} × {AimOf}, not taken in this run" : "";
        return $"{Name,-36}{Value,12:0.###}{verdict}";
    }
}
