namespace module.map;

/// <summary>
/// A fleet on the map: ships in line, each of which trails the one ahead at its gap and arrives together with the lead.
/// As it stands it shows a fleet that the server reports in sight.
/// </summary>
public class FleetItem
{
    /// <summary>The value of <see cref="Down.SceneUserInfo.Foo"/> for a fleet that belongs to no player.</summary>
    public const int NpcFleet = 1;

    private bool _isJianYing;

    /// <summary>The model of each ship, and its gap to the one ahead.</summary>
    private List<(cfg.ShipModel Model, float Gap)> shipOffsetData;

    public FleetItem(Down.SceneUserInfo info)
    {
        data = info;
        Init();
        shipOffsetData = ModelsOf(info);
        var start = info.SceneInfo.Pos.ToWPos();
        shipItemList = [.. shipOffsetData.Select((ship, i) => ObtainShip(ship.Model, i, start, Vector3.Zero))];
        if (info.SceneInfo.Status == MapRoleStatus.Moving)
            SailServerPath();

        ShowAllShips();
    }

    /// <summary>Whose fleet it is; null once it has been cleared.</summary>
    public Down.SceneUserInfo? data { get; private set; }

    /// <summary>The lead ship first, then the others by seat.</summary>
    public ShipItem[] shipItemList { get; private set; }

    /// <summary>Where the lead ship is, or would be in a fleet without ships.</summary>
    protected Vector3 LeadPosition => GetMainShipItem()?.Node.Position ?? PositionWithoutShips;

    protected virtual Vector3 PositionWithoutShips => Place.Pos.ToWPos();

    /// <summary>What the fleet's record says of its place and course.</summary>
    protected Down.SceneData Place => data?.SceneInfo ?? throw new InvalidOperationException("The fleet was cleared.");

    private static bool IsFadeOn => Proxies.localData.IsFadeOtherRole == 1;

    public bool IsLive() => data is not null;

    /// <summary>The lead ship; null in a fleet without ships.</summary>
    public ShipItem? GetMainShipItem() => shipItemList is [var lead, ..] ? lead : null;

    /// <summary>Takes a new record of the same fleet.</summary>
    /// <param name="info">The record.</param>
    /// <param name="isPosSync">Whether the ships jump to its position, rather than sail on from where they are.</param>
    public void UpdateInfo(Down.SceneUserInfo info, bool isPosSync)
    {
        data = info;
        if (isPosSync)
            GetMainShipItem()?.Place(info.SceneInfo.Pos.ToWPos());

        FleetShipChange(ModelsOf(info));
        SetFollowShipPos(isPosSync);
        if (info.SceneInfo.Status == MapRoleStatus.Moving)
        {
            SailServerPath();
        }
        else
        {
            StopMove();
            SetPath([LeadPosition, LeadPosition], info.SceneInfo.MoveSpeed);
        }
    }

    /// <summary>Stops the followers and puts them in line behind the lead ship, or right on it.</summary>
    public void SetFollowShipPos(bool isCenter)
    {
        List<Vector3> trail = [LeadPosition];
        for (var i = 1; i < shipItemList.Length; i++)
        {
            var ship = shipItemList[i];
            var point = isCenter ? LeadPosition : CalePos(trail, i, speed: 0, addDelayTime: 0).Path[^1];
            ship.Place(point);
            ship.StopMove();
            if (!isCenter)
                ship.SetRotate(shipItemList[i - 1].Node.Position - point, useLerp: false);
        }
    }

    /// <summary>Sails along a path of points in the world.</summary>
    /// <param name="path">The points.</param>
    /// <param name="speed">World units a second.</param>
    /// <param name="startMoveShipIdx">The ships ahead of this one are left alone.</param>
    public virtual void SetPath(Vector3[]? path, float speed, int startMoveShipIdx = 0) =>
        Sail(path, speed, startMoveShipIdx);

    /// <summary>Changes the ships. Those whose model stays the same are not touched.</summary>
    public virtual void FleetShipChange(List<(cfg.ShipModel Model, float Gap)> resList)
    {
        shipOffsetData = resList;
        var leadPosition = LeadPosition;
        var leadAngles = GetMainShipItem()?.Node.EulerAngles ?? Vector3.Zero;
        var ships = new ShipItem[resList.Count];
        for (var i = 0; i < ships.Length; i++)
        {
            var model = resList[i].Model;
            ships[i] = i < shipItemList.Length
                ? WithModel(shipItemList[i], model, i)
                : ObtainShip(model, i, leadPosition, leadAngles);
        }

        foreach (var surplus in shipItemList.Skip(ships.Length))
            surplus.ClearShip();

        shipItemList = ships;
        CheckJianYing(IsFadeOn, isMust: true);
    }

    /// <summary>Whether the ships may be seen. Those of a function that the player has not unlocked may not.</summary>
    public virtual bool CheckShow() => data?.Foo != NpcFleet || ShipData.GetTeam(data.TeamId)?.Type switch
    {
        ShipNPCType.treasureMapTaskNPC => FunctionLockData.CheckFuncOpen(FuncType.宝图任务, needShowWarm: false),
        ShipNPCType.seaBoss => FunctionLockData.CheckFuncOpen(FuncType.挑战首领挑战, needShowWarm: false),
        _ => true,
    };

    /// <summary>Shows the whole fleet, or only the silhouette of its lead ship.</summary>
    /// <param name="isJianYing">Whether to show the silhouette.</param>
    /// <param name="isMust">Whether to act also when that has not changed.</param>
    public virtual void CheckJianYing(bool isJianYing, bool isMust)
    {
        if (!isMust && isJianYing == _isJianYing)
            return;

        for (var i = 1; i < shipItemList.Length; i++)
            shipItemList[i].SetActive(!isJianYing);

        ShowLevel(isJianYing ? ShipItem.SilhouetteLevel : ShipItem.NormalLevel, isMust);
        _isJianYing = isJianYing;
    }

    public virtual void ShowAllShips()
    {
        SetShipsActive(CheckShow());
        CheckJianYing(IsFadeOn, isMust: true);
    }

    public void HiddenAllShips() => SetShipsActive(false);

    public virtual void StopMove()
    {
        foreach (var ship in shipItemList)
            ship.StopMove();
    }

    /// <summary>Gives the ships back to their pools. The fleet is of no further use.</summary>
    public void Clear()
    {
        data = null;
        foreach (var ship in shipItemList)
            ship.ClearShip();

        shipItemList = [];
    }

    /// <summary>Runs in the constructor, before there are ships.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Sets the ships going, and returns the movement of the lead ship if it is among them.</summary>
    protected Tween? Sail(Vector3[]? path, float speed, int startMoveShipIdx)
    {
        if (path is null or [])
            return null;

        var time = GetMoveTime(path, speed);
        List<Vector3> trail = [.. path];
        Tween? leadMovement = null;
        var delay = 0f;
        for (var i = startMoveShipIdx; i < shipItemList.Length; i++)
        {
            (delay, var shipPath) = CalePos(trail, i, speed, delay);
            var movement = shipItemList[i].SetPath(shipPath, time, delay);
            if (i == 0)
                leadMovement = movement;
        }

        return leadMovement;
    }

    protected void SailServerPath() =>
        SetPath([Place.Pos.ToWPos(), .. Place.Route.Select(point => point.ToWPos())], Place.MoveSpeed);

    /// <summary>The seconds that the lead ship needs from where it is through every point.</summary>
    protected float GetMoveTime(Vector3[] path, float speed) =>
        speed > 0 ? new Polyline(path.Prepend(LeadPosition)).Length / speed : 0;

    protected void ShowLevel(int level, bool isMust)
    {
        foreach (var ship in shipItemList)
        {
            ship._tryJianYingIdx = level;
            ship.CheckShowJianYing(isMust);
        }
    }

    private static List<(cfg.ShipModel Model, float Gap)> ModelsOf(Down.SceneUserInfo info) => info.Foo == NpcFleet
        ? Proxies.ship.GetMapRoleNPCShipResListByIdTeamId(info.TeamId)
        : Proxies.ship.GetMapRoleShipResListByIdList(info.SceneInfo.ShipList);

    /// <summary>Turns the path of the ship ahead into that of the next one, and says how long this must wait.</summary>
    private (float Delay, Vector3[] Path) CalePos(List<Vector3> path, int idx, float speed, float addDelayTime)
    {
        if (idx == 0)
            return (0, [.. path]);

        var gap = shipOffsetData[idx].Gap;
        var start = shipItemList[idx].Node.Position;
        var lacking = gap - Vector3.Distance(start, path[0]);
        var delay = speed > 0 && lacking > 0 ? lacking / speed + addDelayTime : 0;
        path.Insert(0, start);
        SeaPaths.TrimEnd(path, gap);
        return (delay, [.. path]);
    }

    private ShipItem WithModel(ShipItem ship, cfg.ShipModel model, int index)
    {
        if (ship.shipItemData.Model.Id == model.Id)
            return ship;

        var (position, angles) = (ship.Node.Position, ship.Node.EulerAngles);
        ship.ClearShip();
        return ObtainShip(model, index, position, angles);
    }

    private ShipItem ObtainShip(cfg.ShipModel model, int index, Vector3 position, Vector3 angles)
    {
        var spawn = new ShipItemData { initPos = position, initRotate = angles, Model = model };
        var ship = ObjectPoolMgr.Obtain<ShipItem>(model.Model, spawn, Proxies.ship.ShipObjList);
        ship.Node.Name = $"{data?.Name}-船{index + 1}";
        return ship;
    }

    private void SetShipsActive(bool active)
    {
        foreach (var ship in shipItemList)
            ship.SetActive(active);
    }
}
