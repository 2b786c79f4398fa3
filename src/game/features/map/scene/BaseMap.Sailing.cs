/*
 * Turns taps and the proxy's move requests into voyages through ReadyGo, and ends them through
 * MoveArrived, FlyArrive or ToStopMove. Those that start, move or stop the fleet do nothing until
 * it reports IsLoadReady. The target marker is hidden again at each of the three endings, and the
 * sailing sound is stopped.
 */
namespace module.map;

// Setting out, stopping and arriving.
public sealed partial class BaseMap
{
    public void EnterCity(int cityId) => Map.IntoCity(cityId);

    public void SwitchMap(int mapId)
    {
        Log.Info("进入地图id：" + mapId);
        Map.SendEnterMap(mapId);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && Map.curCityId < 1)
            _playerFleet.UpdatePosAndPath();
    }

    private static bool IsWithin(cfg.vector2 place, int range) =>
        Vector3.Distance(Map.PlayerPoint, place.ToWorldVec3()) < range;

    private void CallClickPos(Vector3 point)
    {
        if (Map.IsPlayerCanMove())
            ReadyGo(point, isClick: true);
    }

    private void MoveTo(Vector3 point) => ReadyGo(point, isClick: false);

    /// <param name="point">Where to sail.</param>
    /// <param name="isClick">Whether the player has tapped the map, which overrides any navigation.</param>
    private void ReadyGo(Vector3 point, bool isClick)
    {
        // The camera takes taps as soon as InitRole has run, which can be before the fleet is
        // ready.
        if (!_playerFleet.IsLoadReady)
            return;

        mainCameraControl.MoveView();
        var (found, target) = _playerFleet.SetTarget(point);
        if (!found)
        {
            Map.DispatchEvent(MapEvent.PlayerCannotMoveTo);
            AlertUtil.ShowHint(C.c("目标区域无法到达"));
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击空白);
            return;
        }

        Map.DispatchEvent(MapEvent.PlayerStartMove);
        if (Target_img is null)
            return;

        Target_img.Position = target;
        Target_img.SetActive(true);
        if (isClick)
            JumpUtil.EndJumping();

        ProxiesAot.sound.PlayShipMoveSource();
    }

    private void MoveArrived()
    {
        Map.DispatchEvent(MapEvent.PlayerStopMove);
        ProxiesAot.sound.StopShipMoveSource();
        JumpUtil.CheckArrivePosDone();
        Target_img?.SetActive(false);
        mainCameraControl.StopView();

        // Harbours are tried before exits, so where both are in range the city wins, and the first
        // match in each list is taken. The range itself is excluded: with a range of 30, a fleet
        // 30 away stays at sea.
        if (CityData.Find(city => IsWithin(city.Findpos, city.Range)) is { } harbour)
            EnterCity(harbour.Id);
        else if (MapTransportPoint.FirstOrDefault(exit => IsWithin(exit.Transfer, MapTransportRange)) is { } door)
            SwitchMap(door.Targetmap);
    }

    private void FlyArrive(Vector3 point)
    {
        if (!_playerFleet.IsLoadReady)
            return;

        Target_img?.SetActive(false);
        _playerFleet.FlyPos(point);
        ProxiesAot.sound.StopShipMoveSource(); // The voyage that this may cut short will never arrive.
    }

    /// <summary>
    /// Skips the harbour and exit search of MoveArrived, so stopping within a city's range does not
    /// enter it.
    /// </summary>
    private void ToStopMove()
    {
        if (!_playerFleet.IsLoadReady)
            return;

        Target_img?.SetActive(false);
        _playerFleet.StopMove();
        Map.DispatchEvent(MapEvent.PlayerStopMove);
        ProxiesAot.sound.StopShipMoveSource();
    }
}
