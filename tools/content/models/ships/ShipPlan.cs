namespace Lanfan.Content;

/// <summary>A ship as its file describes it. The bow points along z, and height 0 is the waterline.</summary>
internal sealed record ShipPlan(
    HullForm Hull,
    Livery Livery,
    IReadOnlyList<Castle> Castles,
    IReadOnlyList<Mast> Masts,
    float Bowsprit,
    int Jibs,
    int Guns,
    int GunDecks,
    int Oars)
{
    /// <summary>How far a gun sticks out of its port.</summary>
    public const float BarrelLength = 0.9f;

    public static ShipPlan Read(Yaml source)
    {
        source.Allow("hull", "colors", "castles", "masts", "bowsprit", "jibs", "guns", "gunDecks", "oars", "parts");
        var plan = new ShipPlan(
            HullForm.Read(source.Need("hull")),
            Livery.Read(source["colors"] ?? new Yaml(source.Place)),
            [.. source["castles"]?.Items.Select(Castle.Read) ?? []],
            [.. (source["masts"]?.Items.Select(Mast.Read) ?? []).OrderBy(mast => mast.At)],
            source["bowsprit"]?.Within(0, 100) ?? 0,
            source["jibs"]?.Count(0, 3) ?? 0,
            source["guns"]?.Count(0, 20) ?? 0,
            source["gunDecks"]?.Count(1, 3) ?? 1,
            source["oars"]?.Count(0, 30) ?? 0);
        if (plan.Jibs > 0 && (plan.Bowsprit == 0 || plan.Masts.Count == 0))
            throw source.Need("jibs").Error("Jibs need a bowsprit and a mast to hang between.");

        return plan;
    }

    /// <summary>The gun ports of the starboard side from bow to stern, as station and level of the hull.</summary>
    public IEnumerable<(float Station, float Level)> Ports() =>
        from deck in Enumerable.Range(0, GunDecks)
        from gun in Enumerable.Range(0, Guns)
        select (float.Lerp(0.8f, 0.16f, (gun + 0.5f) / Guns), GunLevel(deck));

    /// <summary>Where shots leave the starboard side. An unarmed ship fires from its rail amidships.</summary>
    public IEnumerable<Vector3> Muzzles() => Ports()
        .DefaultIfEmpty((Station: 0.5f, Level: 1))
        .Select(port => Hull.Side(port.Station, port.Level) + Vector3.UnitX * BarrelLength);

    /// <summary>The level of the middle of a row of guns, counted from the top.</summary>
    public float GunLevel(int deck) => 0.86f - (deck + 0.5f) * (GunDecks == 1 ? 0.42f : 0.72f / GunDecks);

    /// <summary>How far the top of the first so many castles stands above the rail at a station.</summary>
    public float CastleHeight(float station, int count = int.MaxValue) => Castles
        .Take(count)
        .Where(castle => castle.From <= station && station <= castle.To)
        .Sum(castle => castle.Height);

    /// <summary>The middle of the uppermost rail at a station.</summary>
    public Vector3 TopAt(float station) => Hull.Side(station, 1, CastleHeight(station)) with { X = 0 };
}
