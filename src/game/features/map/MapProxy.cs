namespace managers;

/// <summary>Where the player's fleet is, and the dispatcher of everything that happens on the world map.</summary>
public sealed class MapProxy : Model
{
    public bool isMapLoadDone;

    /// <summary>Where in the world the lead ship is.</summary>
    public Vector3 playerPoint;

    /// <summary>The kind of the current map.</summary>
    public int curMapType { get; set; }

    /// <summary>The fleet's place. It lives in the login snapshot: there is no second copy.</summary>
    public Down.SceneData sceneData
    {
        get => Proxies.player.vo.SceneInfo;
        set
        {
            Log.Info("设置SceneInfo  Pos：" + value.Pos);
            Proxies.player.vo.SceneInfo = value;
        }
    }

    public int curSceneId => sceneData.MapId;

    /// <summary>0 at sea.</summary>
    public int curCityId => sceneData.CityId;

    public void Init(Down.PlayGame vo)
    {
        var place = vo.SceneInfo;
        Log.Warning("玩家地图：" + place.MapId);
        Log.Warning("玩家速度：" + place.MoveSpeed);
        Log.Warning("玩家位置：" + place.Pos);
        Log.Warning("玩家状态：" + place.Status);
        SetMapType();
        if (place.ShipList.Count == 0)
            place.ShipList.Add(Proxies.ship.GetFleetShipList(vo.ReadyFleet == 1 ? 1 : 2).Select(ship => ship.CShip.Id));
    }

    public void SetMapType() => curMapType = MapData.GetMapById(curSceneId)?.Maptype ?? curMapType;

    /// <summary>Catches up after a reconnection: loads the map again if it is another, or else asks who is near.</summary>
    public void ReConnectedSync(int needSyncMap)
    {
        if (needSyncMap == 1)
            Proxies.scene.GoScene(SceneType.游戏界面, updateTip: true);
        else if (Proxies.scene.curType != SceneType.战斗界面 && curCityId == 0)
            NotBuilt.Feature("players in sight");
    }
}
