namespace managers;

// Orders to the player's fleet, and the reports of its movement to the server.
public sealed partial class MapProxy
{
    /// <summary>The server time at which the last route was sent.</summary>
    private long startMoveTime;

    /// <summary>The fleet has come to the end of its path.</summary>
    public event Action? ReachDestination;

    /// <summary>An order to sail to a point.</summary>
    public event Action<Vector3>? PlayerMoveToPoint;

    /// <summary>An order to put the fleet on a point at once.</summary>
    public event Action<Vector3>? PlayerTransferLocation;

    /// <summary>An order to stop sailing.</summary>
    public event Action? PlayerStop;

    public bool IsPlayerCanMove()
    {
        Log.Info($"检测玩家是否可移动{isCityChanging}   {sceneData.Status}");
        return !isCityChanging
            && sceneData.Status is MapRoleStatus.normal or MapRoleStatus.Moving or MapRoleStatus.beProtect;
    }

    /// <summary>Sails to a point, if the fleet is at sea and free to move.</summary>
    public void SetPlayerDestination(Vector3 point)
    {
        if (IsPlayerCanMove() && curCityId < 1)
            PlayerMoveToPoint?.Invoke(point);
    }

    /// <summary>Puts the fleet on a point. The server learns of it as a route of no length.</summary>
    public void SetPlayerTransferLocation(Vector3 post)
    {
        if (!IsPlayerCanMove())
            return;

        PlayerTransferLocation?.Invoke(post);
        SendRoute([post, post], 0);
    }

    /// <summary>Tells the server the path on which the fleet has set out.</summary>
    /// <param name="vector3s">The path, from where the fleet is.</param>
    /// <param name="pathTime">The seconds that it takes.</param>
    public void SendRoute(IEnumerable<Vector3> vector3s, float pathTime)
    {
        if (!IsStayMap())
            return;

        startMoveTime = Proxies.date.GetServerNowMS();
        Log.Info("位置同步 -到达目标点的时间戳：" + (startMoveTime + (int)(pathTime * 1000)));
        var request = new Up.SetShipRoute { MapId = curSceneId, Route = { vector3s.Select(ToPos) } };
        FetchSilently<Down.SetShipRoute>(CMD.SetShipRoute, request, reply => sceneData = reply.SceneInfo);
    }

    /// <summary>Stops the fleet where it is and ends any navigation. The server is not told.</summary>
    public void SetPlayerStop()
    {
        if (!IsStayMap())
            return;

        JumpUtil.EndJumping();
        PlayerStop?.Invoke();
        sceneData.Route.Clear();
        sceneData.Pos = new Down.Pos { X = playerPoint.X, Y = playerPoint.Z };
    }

    /// <summary>Called by the fleet when its lead ship has come to the end of the path.</summary>
    public void ReachTheDestination()
    {
        var now = Proxies.date.GetServerNowMS();
        Log.Info("到达目标点时间戳：" + now);
        Log.Info($"路径总时间：{now - startMoveTime}毫秒");
        ArrivePos();
        ReachDestination?.Invoke();
    }

    public void ArrivePos()
    {
        var request = new Up.ArrivePos
        {
            MapId = curSceneId,
            NewPos = ToPos(playerPoint),
            Time = Proxies.date.GetServerNowMS(),
        };
        conn.Fetch(CMD.ArrivePos, _ => { }, request, needWait: false);
    }

    private static Up.Pos ToPos(Vector3 point) => new() { X = point.X, Y = point.Z };
}
