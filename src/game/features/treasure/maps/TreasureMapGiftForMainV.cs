/*
 * Keeps one button per chest of the current map over the chest's place on the sea. UpdateData
 * fills the buttons from the treasure-map proxy, and a frame listener moves them while the element
 * is shown. A tap opens the panel for that chest.
 */
using module.map;

namespace module.treasure;

/// <summary>The chests lying on the player's sea, each a button kept over its place as the camera moves.</summary>
public sealed class TreasureMapGiftForMainV : UIElement
{
    private readonly LayoutGroup<TreasureMapGiftForMainVBtn> chestGroup;
    private readonly NodeEventObject mono;

    public TreasureMapGiftForMainV(Node t)
        : base(t)
    {
        chestGroup = new LayoutGroup<TreasureMapGiftForMainVBtn>(t, [ClickChest]);
        chestGroup.SetData<Down.TreasureChestInfo>([]);
        mono = t.Add<NodeEventObject>();
    }

    public override void Show()
    {
        // Show and Close add and remove the same listener, so the pair must stay balanced for
        // positions to be followed only while visible.
        mono.AddEventListener(NodeEvent.FRAME_UPDATE, UpdatePositions);
        SetActive(true);
    }

    public override void Close()
    {
        mono.RemoveEventListener(NodeEvent.FRAME_UPDATE, UpdatePositions);
        SetActive(false);
    }

    public void UpdateData()
    {
        chestGroup.SetData(Proxies.treasureMap.GetAllGiftBoxByMapId(Proxies.map.curSceneId));
        // New buttons are placed at once instead of waiting for the next frame.
        UpdatePositions(null);
    }

    private void UpdatePositions(Event? e)
    {
        if (!BaseMap.IsVaild())
            return;

        foreach (var item in chestGroup.itemList)
        {
            // A chest without a map or a position is skipped, and its button stays where it was.
            if (((TreasureMapGiftForMainVBtn)item).chest is not { MapId: > 0, Pos: { } pos })
                continue;

            // The map's Y is the world's Z on a flat sea: (3, 7) becomes (3, 0, 7).
            var world = new Vector3(pos.X, 0, pos.Y);
            var local = ViewOffsetUtil.WPosToUILocalPos(UIWapper.MainCamera, node.Rect, world);
            item.t.LocalPosition = new Vector3(local, 0);
        }
    }

    private static void ClickChest(LayoutGroupItem item)
    {
        if (((TreasureMapGiftForMainVBtn)item).chest is { } chest)
            TreasureMapTriggerGiftBoxPanel.Show(new TreasureMapTriggerGiftBoxPanelData { giftInfo = chest });
    }
}
