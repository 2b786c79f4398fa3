using module.treasure;

namespace module.main;

/// <summary>
/// The treasure-map widgets of the main screen: the salvage widget on a dig point, and the chests of the sea. Setting
/// sail hides the salvage widget; stopping, and every change of the treasure maps, tests the dig point again.
/// </summary>
public sealed class MainUIMapUIItemV : UIElement
{
    private readonly TreasureMapMainUIWindow _treasureMapMainUiWindow;
    private readonly TreasureMapGiftForMainV _giftForMainV;

    public MainUIMapUIItemV(Node t)
        : base(t)
    {
        _treasureMapMainUiWindow = new TreasureMapMainUIWindow(Find("treasureMapG")!);
        _giftForMainV = new TreasureMapGiftForMainV(Find("treasureGiftG")!);
        _treasureMapMainUiWindow.SetActive(false);
        _giftForMainV.SetActive(false);
    }

    public override void Show()
    {
        Proxies.map.AddEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.AddEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.AddEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        SetActive(true);
        _giftForMainV.Show();
        CheckDigPoint();
        _giftForMainV.UpdateData();
    }

    public override void Close()
    {
        Proxies.map.RemoveEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.RemoveEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.RemoveEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        _treasureMapMainUiWindow.Close();
        _giftForMainV.Close();
    }

    private void OnStartMove(Event e) => _treasureMapMainUiWindow.Close();

    private void OnStopMove(Event e) => CheckDigPoint();

    private void OnTreasureMaps(Event e)
    {
        CheckDigPoint();
        _giftForMainV.UpdateData();
    }

    private void CheckDigPoint()
    {
        var id = Proxies.treasureMap.GetTriggerTreasureMapIdByPos(Proxies.map.curSceneId, Proxies.map.PlayerPoint);
        if (id < 1)
            _treasureMapMainUiWindow.Close();
        else if (_treasureMapMainUiWindow.isGetting == 0 || _treasureMapMainUiWindow.treasureMapId != id)
            _treasureMapMainUiWindow.SetData(id);
    }
}
