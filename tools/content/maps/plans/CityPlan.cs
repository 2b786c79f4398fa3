namespace Lanfan.Content;

/// <summary>A port. Town, pier, anchorage and leaving point all follow from one spot on the coast.</summary>
internal sealed class CityPlan
{
    /// <summary>A fleet that stops nearer than this to the anchorage enters the city.</summary>
    public const int Range = 50;

    private const float PierLength = 46;
    private const float AnchorageDistance = 88;
    private const float LeavingDistance = 160;

    /// <summary>How many points of the coast, to either side, settle the way that the harbour faces.</summary>
    private const int FacingSpan = 4;

    public CityPlan(Yaml source, Outline coast, Vector2 near)
    {
        Source = source.Allow("id", "name", "big", "at", "landmark", "houses", "pier", "lighthouse");
        Id = source.Need("id").Int();
        Name = source.Need("name").Text;
        IsBig = source["big"]?.Bool() ?? false;
        CoastIndex = Enumerable.Range(0, coast.Points.Count).MinBy(i => Vector2.Distance(coast[i], near));
        Quay = coast[CoastIndex];

        var along = (coast[CoastIndex + FacingSpan] - coast[CoastIndex - FacingSpan]).Normalized();
        Seawards = new Vector2(along.Y, -along.X);
    }

    public Yaml Source { get; }

    public int Id { get; }

    public string Name { get; }

    public bool IsBig { get; }

    /// <summary>Which point of the island's coast the quay is.</summary>
    public int CoastIndex { get; }

    public Vector2 Quay { get; }

    public Vector2 Seawards { get; }

    public float TownRadius => IsBig ? 84 : 60;

    public Vector2 TownCenter => Quay - Seawards * (TownRadius + 6);

    public Vector2 PierHead => Quay + Seawards * PierLength;

    public Vector2 Anchorage => Vector2.Round(Quay + Seawards * AnchorageDistance);

    public Vector2 LeavingPoint => Vector2.Round(Quay + Seawards * LeavingDistance);
}
