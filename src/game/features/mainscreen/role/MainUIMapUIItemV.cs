using module.treasure;

namespace module.main;

/// <summary>
/// The treasure-map widgets of the main screen: the salvage widget on a dig point, and the chests of the sea. Setting
/// sail hides the salvage widget; stopping, and every change of the treasure maps, tests the dig point again.
/// </summary>
public sealed class MainUIMapUIItemV : UIElement
{
    private readonly TreasureMapMainUIWindow salvage;
    private readonly TreasureMapGiftForMainV chests;

    public MainUIMapUIItemV(Node t)
        : base(t)
    {
        salvage = new TreasureMapMainUIWindow(Find("treasureMapG")!);
        chests = new TreasureMapGiftForMainV(Find("treasureGiftG")!);
        salvage.SetActive(false);
        chests.SetActive(false);
    }

    public override void Show()
    {
        Proxies.map.AddEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.AddEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.AddEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        SetActive(true);
        chests.Show();
        CheckDigPoint();
        chests.UpdateData();
    }

    public override void Close()
    {
        Proxies.map.RemoveEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.RemoveEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.RemoveEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        salvage.Close();
        chests.Close();
    }

    private void OnStartMove(Event e) => salvage.Close();

    private void OnStopMove(Event e) => CheckDigPoint();

    private void OnTreasureMaps(Event e)
    {
        CheckDigPoint();
        chests.UpdateData();
    }

    private void CheckDigPoint()
    {
        var id = Proxies.treasureMap.GetTriggerTreasureMapIdByPos(Proxies.map.curSceneId, Proxies.map.PlayerPoint);
        if (id < 1)
            salvage.Close();
        else if (salvage.isGetting == 0 || salvage.treasureMapId != id)
            salvage.SetData(id);
    }
}
