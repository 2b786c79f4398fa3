using module.map;

namespace managers;

// Entering and leaving cities, and passing from one map to the next.
public sealed partial class MapProxy
{
    /// <summary>The occasion of the gifts that are offered on entering a city.</summary>

    /// <summary>True from the start of entering or leaving a city until the server's reply.</summary>
    public bool isCityChanging;

    private bool isAwaitingMap;

    /// <summary>Closes the clouds and enters a city. The main screen opens them once the city is shown.</summary>
    public void IntoCity(int cityId)
    {
        var request = new Up.EnterCity { CityId = cityId };
        isCityChanging = true;
        JumpUtil.EndMapJumping();
        CityChangeAniV.ShowCloudAnimation(() => conn.Fetch(CMD.EnterCity, EnterCityDone, request, needWait: true));
    }

    /// <summary>Closes the clouds, leaves the city and opens them over the sea.</summary>
    public void OutCity()
    {
        var request = new Up.LeaveCity { CityId = curCityId };
        isCityChanging = true;
        CityChangeAniV.ShowCloudAnimation(() => conn.Fetch(CMD.LeaveCity, LeaveCityDone, request, needWait: true));
    }

    /// <summary>Passes through the door at which the fleet lies.</summary>
    public void SendEnterMap(int mapId)
    {
        isMapLoadDone = false;
        isAwaitingMap = true;
        conn.Fetch(CMD.EnterMap, EnterMapDone, new Up.EnterMap { MapId = mapId }, needWait: true);
    }

    private void EnterCityDone(RecvEvent reply)
    {
        if (!Errors.CheckOk(reply))
        {
            isCityChanging = false;
            CityChangeAniV.CloseCloudAnimation();
            return;
        }

        var entered = (Down.EnterCity)reply.param;
        sceneData = entered.SceneInfo;
        Proxies.player.vo.GonghaiStatus = entered.GonghaiStatus ?? new();
        Proxies.ani.ShowAward(Proxies.player.UpdateInfo(entered)); // the treasures carried, now in the bag
        DispatchEvent(MapEvent.CITY_CHANGE);
        isCityChanging = false;
        JumpUtil.JumpChange();
        PopUpWindowUtil.DoPopUp(new PopUpData(PopUpType.触发礼包, [TriggerGiftFuncType.CityEntered]));
    }

    private void LeaveCityDone(RecvEvent reply)
    {
        isCityChanging = false;
        if (!Errors.CheckOk(reply))
        {
            CityChangeAniV.CloseCloudAnimation();
            return;
        }

        var left = (Down.LeaveCity)reply.param;
        sceneData = left.SceneInfo;
        CityUI.Close();
        SetPlayerTransferLocation(sceneData.Pos.ToWPos());
        DispatchEvent(MapEvent.CITY_CHANGE);
        if (IsOwnSea(left.SceneType, left.MapId))
        {
            roleList = left.PlayerList;
            AnnounceWholeSight();
        }

        CityChangeAniV.CloseCloudAnimation();
        JumpUtil.JumpChange();
    }

    private void EnterMapDone(RecvEvent reply)
    {
        isAwaitingMap = false;
        if (!Errors.CheckOk(reply))
        {
            isMapLoadDone = true;
            return;
        }

        var entered = (Down.EnterMap)reply.param;
        sceneData = entered.SceneInfo;
        var award = Proxies.player.UpdateInfo(entered);
        JumpUtil.AddMapChangeEndJump(new JumpMapChangeEndData { type = JumpTypeForMapChange.跳转奖励漂字, data = award });
        Proxies.player.vo.GonghaiStatus = entered.GonghaiStatus ?? new();
        SetMapType();
        LoadMapScene();
    }

    private void LoadMapScene()
    {
        isMapLoadDone = false;
        Proxies.scene.GoScene(SceneType.游戏界面, updateTip: true);
    }

    /// <summary>Gives up on the replies that went down with the connection: the new snapshot says where the fleet is.</summary>
    private void AbandonChanges()
    {
        if (isCityChanging)
            CityChangeAniV.CloseCloudAnimation();

        isMapLoadDone |= isAwaitingMap;
        isAwaitingMap = false;
        isCityChanging = false;
    }
}
