namespace Lanfan.Benchmarks;

/// <summary>One result of a measurement.</summary>
/// <param name="Name">"area.what_unit", such as "frame.empty_ms".</param>
/// <param name="Aim">The most it should be. A miss is reported but fails nothing, since machines differ.</param>
public sealed record Figure(string Name, double Value, double? Aim = null)
{
    public override string ToString()
    {
        var verdict = Aim is { } aim ? $"   aim {aim:0.###}: {(Value <= aim ? "met" : "MISSED")}" : "";
        return $"{Name,-36}{Value,12:0.###}{verdict}";
    }
}
