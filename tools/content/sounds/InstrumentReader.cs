/*
 * Turns a YAML description into an Instrument, checking its field names and giving each figure its
 * range. Overtones and noise share one list form, read by ReadOvertone, and at least one of the
 * two must be present.
 */
namespace Lanfan.Content;

/// <summary>Reads the description of an instrument.</summary>
internal static class InstrumentReader
{
    /// <summary>A faster attack or release would click.</summary>
    private const float ShortestRamp = 0.003f;
    /// <summary>
    /// Limits attack, release and an overtone's decay alike.
    /// </summary>
    private const float LongestSeconds = 20;

    /// <summary>
    /// Supplies resonance, attack and release when the file leaves them out, so those defaults stay
    /// in Instrument alone.
    /// </summary>
    private static readonly Instrument Plain = new();

    public static Instrument Read(Yaml yaml)
    {
        yaml.Allow("overtones", "noise", "resonance", "attack", "release", "vibrato", "bend");
        if (yaml["overtones"] is null && yaml["noise"] is null)
            throw yaml.Error("An instrument needs overtones or noise.");

        return new Instrument
        {
            Overtones = [.. yaml["overtones"]?.Items.Select(ReadOvertone) ?? []],
            Noise = yaml["noise"] is { } noise ? ReadOvertone(noise) : default,
            Resonance = yaml["resonance"]?.Within(0.3f, 40) ?? Plain.Resonance,
            Attack = yaml["attack"]?.Within(ShortestRamp, LongestSeconds) ?? Plain.Attack,
            Release = yaml["release"]?.Within(ShortestRamp, LongestSeconds) ?? Plain.Release,
            Vibrato = yaml["vibrato"]?.Within(0, 2) ?? 0,
            Bend = yaml["bend"]?.Within(-24, 24) ?? 0,
        };
    }

    private static Overtone ReadOvertone(Yaml yaml)
    {
        if (yaml.Items is not { Count: 2 or 3 } figures)
            throw yaml.Error("Expected [ratio, level] or [ratio, level, decay].");

        // Without a third figure the decay is 0: [2, 0.5] gives ratio 2, level 0.5, decay 0.
        var decay = figures.ElementAtOrDefault(2)?.Within(0, LongestSeconds) ?? 0;
        return new Overtone(figures[0].Within(0.1f, 64), figures[1].Within(0, 1), decay);
    }
}
