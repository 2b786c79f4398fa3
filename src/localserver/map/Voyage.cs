using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// Where a role's fleet is and the course that it sails. Where it is along the course is worked out from the clock,
/// so nothing moves it between requests and a restart loses nothing.
/// </summary>
public sealed class Voyage
{
    /// <summary>The map; 0 until the fleet has first been placed.</summary>
    public int MapId;

    /// <summary>The city in which the fleet lies, or 0 at sea.</summary>
    public int CityId;

    /// <summary>Where the course began, or where the fleet lies when it has none.</summary>
    public SeaLanes.Spot From;

    /// <summary>The corners of the course after <see cref="From"/>; empty at rest.</summary>
    public List<SeaLanes.Spot> Route = [];

    /// <summary>The server time, in milliseconds, at which the fleet set out on its course.</summary>
    public long SetOutMs;

    /// <summary>World units a second.</summary>
    public int Speed = SeaCourse.Speed;

    public bool IsAtSea => CityId == 0;

    /// <summary>Where the fleet is, and what is left of its course.</summary>
    public (SeaLanes.Spot Position, List<SeaLanes.Spot> Ahead) Progress(long nowMs) =>
        SeaCourse.Progress(From, Route, Speed * Math.Max(0, nowMs - SetOutMs) / 1000f);

    /// <summary>
    /// Whether the fleet may be at a point: near where the course has brought it, or anywhere behind on that course,
    /// where a client stops its fleet without telling the server (in a fight, under a screen that takes over).
    /// </summary>
    public bool MayBeAt(SeaLanes.Spot point, long nowMs, float slack) =>
        SeaCourse.DistanceToSailed(From, Route, Speed * Math.Max(0, nowMs - SetOutMs) / 1000f, point) <= slack;

    /// <summary>Begins a course from a point; a course without corners lays the fleet there.</summary>
    public void SetOut(SeaLanes.Spot from, IEnumerable<SeaLanes.Spot> route, long nowMs)
    {
        From = from;
        Route = [.. route];
        SetOutMs = nowMs;
    }

    /// <summary>Stops the fleet where it is now.</summary>
    public void Settle(long nowMs) => SetOut(Progress(nowMs).Position, [], nowMs);

    /// <summary>What a client is told of the fleet.</summary>
    public Down.SceneData Describe(long nowMs)
    {
        var (position, ahead) = Progress(nowMs);
        return new Down.SceneData
        {
            SceneType = SeaCourse.SeaScene,
            MapId = MapId,
            CityId = CityId,
            Pos = new() { X = position.X, Y = position.Y },
            Route = { ahead.Select(spot => new Down.Pos { X = spot.X, Y = spot.Y }) },
            MoveSpeed = Speed,
            Status = ahead.Count > 0 && IsAtSea ? SeaCourse.Moving : SeaCourse.Idle,
        };
    }
}
