namespace Lanfan.Content;

/// <summary>A whirlpool that leads to another map.</summary>
internal sealed class DoorPlan(Yaml source)
{
    private const float LandingDistance = 170;

    public Yaml Source { get; } = source.Allow("to", "at");

    /// <summary>The id of the other map.</summary>
    public int To { get; } = source.Need("to").Int();

    public Vector2 At { get; } = source.Need("at").Vector2();

    /// <summary>Where a fleet from the other map comes out: beside this door, towards the middle of the map.</summary>
    public Vector2 Landing => Vector2.Round(At - At.Normalized() * LandingDistance);
}
