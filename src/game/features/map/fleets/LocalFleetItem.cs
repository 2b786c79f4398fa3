namespace module.map;

/// <summary>A fleet that the client places itself. It patrols as its team's row says for as long as it exists.</summary>
public sealed class LocalFleetItem(Down.SceneUserInfo info) : FleetItem(info)
{
    private const int WandersFreely = 2;
    private const int WandersAroundCenter = 3;

    private cfg.Team? teamPlot;

    /// <summary>Whether the first leg, to the centre of the patrol, has been given.</summary>
    private bool isRandowCenterMoveDone;

    public override void SetPath(Vector3[]? path, float speed, int startMoveShipIdx = 0) =>
        Sail(ShapeForPatrol(path), speed, startMoveShipIdx)?.OnComplete(MoveDone);

    public override void CheckJianYing(bool isJianYing, bool isMust) => ShowLevel(ShipItem.NormalLevel, isMust);

    protected override void Init() => teamPlot = ShipData.GetTeam(data!.TeamId);

    private Vector3[]? ShapeForPatrol(Vector3[]? path)
    {
        if (teamPlot is not { Patroltype: >= WandersFreely } team)
            return path;

        path = path is { Length: >= 2 } ? path : new Vector3[2];
        path[0] = LeadPosition;
        if (team.Patroltype == WandersFreely)
        {
            path[1] = RandomPointAround(LeadPosition, team.Range);
        }
        else if (team.Patroltype == WandersAroundCenter)
        {
            var center = team.Center.ToWorldVec3() with { Y = LeadPosition.Y };
            path[1] = isRandowCenterMoveDone ? RandomPointAround(center, team.Range) : center;
            isRandowCenterMoveDone = true;
        }

        return path;
    }

    private static Vector3 RandomPointAround(Vector3 center, int range) =>
        center + new Vector3(Random.Shared.Next(-range, range), 0, Random.Shared.Next(-range, range));

    /// <summary>Sails the route again, the other way round.</summary>
    private void MoveDone()
    {
        Down.Pos[] reversed = [.. Place.Route.Reverse()];
        Place.Route.Clear();
        Place.Route.Add(reversed);
        SailServerPath();
    }
}
