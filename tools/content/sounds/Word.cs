namespace Lanfan.Content;

/// <summary>A note, rest or chord as it is written, with its place in time counted in steps.</summary>
internal sealed record Word(string Name, double Start, double Steps, double Accent, Yaml Line)
{
    public double End => Start + Steps;
}
