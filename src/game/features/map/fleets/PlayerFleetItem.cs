namespace module.map;

/// <summary>The player's own fleet, which plans its paths and keeps the server told of them.</summary>
public sealed class PlayerFleetItem : FleetItem
{
    private readonly WorldLine _lineRenderer;

    /// <summary>The planned path that is being sailed.</summary>
    private Vector3[]? path;

    /// <summary>The server time at which the fleet set out on its path.</summary>
    private long startMoveTimeMs;

    public PlayerFleetItem(Down.SceneUserInfo info, WorldLine lineRenderer)
        : base(info)
    {
        _lineRenderer = lineRenderer;
        _lineRenderer.Points.Clear();
        Proxies.map.PlayerPoint = info.SceneInfo.Pos.ToWPos();
        IsLoadReady = true;
    }

    public bool IsLoadReady { get; }

    /// <summary>Whether a planned path is being sailed. A route that was taken over from the server does not count.</summary>
    public bool isMoving => path is not null;

    public Node? PlayerT => GetMainShipItem()?.Node;

    protected override Vector3 PositionWithoutShips => Proxies.map.PlayerPoint;

    private static long Speed => Proxies.map.sceneData.MoveSpeed;

    /// <summary>Writes what the player's state says now into a record of the fleet.</summary>
    public static Down.SceneUserInfo Describe(Down.SceneUserInfo info)
    {
        var player = Proxies.player;
        info.SceneInfo = Proxies.map.sceneData;
        info.GonghaiStatus = player.vo.GonghaiStatus;
        info.Name = player.vo.PlayerInfo.Name;
        info.Power = player.fightPower;
        info.TitleId = player.vo.TitleId;
        info.TotalFame = player.GetTotalGiftFame();
        return info;
    }

    /// <summary>Sets out for the water nearest to a point. If there is no way there, the fleet keeps its course.</summary>
    public (bool Found, Vector3 Target) SetTarget(Vector3 destination) =>
        PlayerT is not null && NavMeshNode.instance is { } navigation
            ? navigation.StartCale(LeadPosition, destination, PathCaleDone)
            : (false, Vector3.Zero);

    public override void SetPath(Vector3[]? path, float speed, int startMoveShipIdx = 0)
    {
        if (path is null or [])
            return;

        startMoveTimeMs = Proxies.date.GetServerNowMS();
        if (Sail(path, speed, startMoveShipIdx) is not { } leadMovement)
            return;

        leadMovement.OnComplete(MoveComplete).OnUpdate(Moving);
        LineRendererNode.instance?.SetLinePath(path, Speed);
        Proxies.map.SendRoute(path, GetMoveTime(path, speed));
    }

    public override void CheckJianYing(bool isJianYing, bool isMust) => ShowLevel(ShipItem.NormalLevel, isMust);

    /// <summary>Goes on at the speed that the scene record has now.</summary>
    public void ChangeSpeed()
    {
        if (Proxies.map.curCityId > 0)
            return;

        if (path is [.., var destination])
            SetTarget(destination);
        else
            SetPath([LeadPosition], Speed);
    }

    public void UpdateFollowShipPos()
    {
        if (Proxies.map.curCityId < 1)
            SetFollowShipPos(isCenter: false);
    }

    public void ChangeStatus()
    {
        if (data is not null)
            Describe(data);
    }

    /// <summary>Stops, and puts every ship on a point.</summary>
    public void FlyPos(Vector3 point)
    {
        ClearMove();
        SetPos(point);
    }

    public override void StopMove() => ClearMove();

    /// <summary>Catches up with the server's clock after the game has stood still.</summary>
    public void UpdatePosAndPath()
    {
        if (path is not [.., var destination])
            return;

        var elapsed = (Proxies.date.GetServerNowMS() - startMoveTimeMs) / 1000f;
        Log.Warning("间隔时间：" + elapsed);
        SetPos(SeaPaths.PointAt(path, elapsed * Speed));
        SetTarget(destination);
    }

    private void PathCaleDone(CornerPath planned) => StartMove(planned.Corners);

    private void StartMove(Vector3[] corners)
    {
        path = corners;
        SetPath(path, Speed);
    }

    private void Moving()
    {
        foreach (var ship in shipItemList)
            ship.LookRotate();

        Proxies.map.PlayerPoint = LeadPosition;
    }

    private void MoveComplete()
    {
        path = null;
        GetMainShipItem()?.StopMove();
        Proxies.map.ReachTheDestination();
    }

    private void ClearMove()
    {
        base.StopMove();
        _lineRenderer.Points.Clear();
        Proxies.map.SetLinePositions(0, []);
        path = null;
    }

    private void SetPos(Vector3 point)
    {
        Proxies.map.PlayerPoint = point;
        foreach (var ship in shipItemList)
            ship.Place(point);
    }
}
