namespace module.main;

/// <summary>
/// The treasure-map widgets of the main screen: the salvage widget on a dig point, and the chests of the sea. Until
/// treasure maps come, both stay out of sight.
/// </summary>
public sealed class MainUIMapUIItemV : UIElement
{
    private readonly Node treasureMapG;
    private readonly Node treasureGiftG;

    public MainUIMapUIItemV(Node t)
        : base(t)
    {
        treasureMapG = Find("treasureMapG")!;
        treasureGiftG = Find("treasureGiftG")!;
    }

    public override void Show()
    {
        Proxies.map.AddEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.AddEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.AddEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        SetActive(true);
        Refresh();
    }

    public override void Close()
    {
        Proxies.map.RemoveEventListener(MapEvent.PlayerStartMove, OnStartMove);
        Proxies.map.RemoveEventListener(MapEvent.PlayerStopMove, OnStopMove);
        Proxies.treasureMap.RemoveEventListener(TreasureMapEvent.SyncTreasureMapStatus, OnTreasureMaps);
        treasureMapG.SetActive(false);
        treasureGiftG.SetActive(false);
    }

    private void OnStartMove(Event e) => treasureMapG.SetActive(false);

    private void OnStopMove(Event e) => CheckDigPoint();

    private void OnTreasureMaps(Event e) => Refresh();

    private void Refresh()
    {
        CheckDigPoint();
        treasureGiftG.SetActive(false);
        NotBuilt.Feature("TreasureMapGiftForMainV");
    }

    private void CheckDigPoint()
    {
        treasureMapG.SetActive(false);
        NotBuilt.Feature("TreasureMapMainUIWindow");
    }
}
