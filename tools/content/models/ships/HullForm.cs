namespace Lanfan.Content;

/// <summary>
/// The shape of a hull. A point on it has a station, from 0 at the stern to 1 at the bow, and a level, from 0 at the
/// waterline to 1 at the rail.
/// </summary>
/// <param name="Freeboard">The height of the rail amidships.</param>
/// <param name="Sheer">How much higher the rail is at both ends.</param>
/// <param name="Rake">How far the bow overhangs the water; the stern does so half as far.</param>
/// <param name="Bow">The width of the bow, as a part of the beam; 0 is a sharp stem.</param>
/// <param name="Stern">The same for the stern.</param>
/// <param name="Fullness">From 0 for fine, racing lines to 1 for a tub.</param>
internal sealed record HullForm(
    float Length, float Beam, float Freeboard, float Sheer, float Rake, float Bow, float Stern, float Fullness)
{
    private const float Widest = 0.45f;

    /// <summary>The part of its width that the hull loses for each unit of height above the rail.</summary>
    private const float Tumblehome = 0.028f;

    public static HullForm Read(Yaml source)
    {
        source.Allow("length", "beam", "freeboard", "sheer", "rake", "bow", "stern", "fullness");
        var length = source.Need("length").Length();
        return new HullForm(
            length,
            source["beam"]?.Length() ?? length * 0.3f,
            source["freeboard"]?.Length() ?? length * 0.11f,
            source["sheer"]?.Within(0, length) ?? length * 0.05f,
            source["rake"]?.Within(0, length / 4) ?? length * 0.1f,
            source["bow"]?.Fraction() ?? 0,
            source["stern"]?.Fraction() ?? 0.62f,
            source["fullness"]?.Fraction() ?? 0.5f);
    }

    /// <summary>A point of the starboard side, or of a castle's side that far above it.</summary>
    public Vector3 Side(float station, float level, float above = 0)
    {
        var isForward = station > Widest;
        var toEnd = isForward ? (station - Widest) / (1 - Widest) : 1 - station / Widest;
        var plan = float.Lerp(1, isForward ? Bow : Stern, MathF.Pow(toEnd, 2 + 2.5f * Fullness));
        var belowBulge = level - 0.65f;
        var section = 1 - 0.42f * belowBulge * belowBulge - Tumblehome * above;

        var overhang = Rake * toEnd * toEnd * (isForward ? 1 : -0.5f);
        var lean = -MathF.Pow(1 - level, 1.4f) + 0.35f * above / Freeboard;
        return new Vector3(
            Beam / 2 * plan * section,
            (Freeboard + Sheer * toEnd * toEnd) * level + above,
            (station - 0.5f) * Length + overhang * lean);
    }
}
