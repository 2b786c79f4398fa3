namespace module.main;

/// <summary>
/// Lists the fleets whose plates lie under the finger, beside the tapped plate; picking one opens it as if its plate
/// alone had been tapped. There is one for the whole run, loaded under the main screen when first needed.
/// </summary>
public sealed class MapRoleChooseListV : UIWapper
{
    public const string MapRoleChooseListVRes = "MapRoleChooseListV";

    /// <summary>The rows that show before the list scrolls, and the height of the box without them.</summary>
    private const int VisibleRows = 5;
    private const float RowStep = 60;
    private const float BoxEdges = 84;

    public static MapRoleChooseListV? instance;

    /// <summary>The main screen's node, which holds the plates. Without it there is nothing to choose from.</summary>
    public static Node? host;

    private static UILoader? loading;

    /// <summary>What was last asked for while the view was loading.</summary>
    private static (NodeRect Plate, List<MainUIMapRoleTitleItemDataNode> Records, Action<MainUIMapRoleTitleItemDataNode> Done)?
        pending;

    private Action<MainUIMapRoleTitleItemDataNode>? selectDone;
    private NodeRect contentRect = null!;
    private UIGroupForLong<MapRoleChooseItem> roleNameList = null!;

    /// <param name="plateRect">The tapped plate.</param>
    /// <param name="records">The fleets under the finger.</param>
    /// <param name="selectDone">What picking one does.</param>
    public static void Init(
        NodeRect plateRect,
        List<MainUIMapRoleTitleItemDataNode> records,
        Action<MainUIMapRoleTitleItemDataNode> selectDone)
    {
        if (host is not { } parent || !parent.IsAlive())
            return;

        if (instance is not null)
        {
            instance.selectDone = selectDone;
            instance.ShowData(plateRect, records);
            return;
        }

        pending = (plateRect, records, selectDone);
        loading ??= InitUIForParentT<MapRoleChooseListV>(MapRoleChooseListVRes, parent, LayerDistance.Lv1, view =>
        {
            loading = null;
            instance = view;
            view.Node.Name = MapRoleChooseListVRes;
            if (pending is var (plate, list, done))
            {
                view.selectDone = done;
                view.ShowData(plate, list);
            }
        });
    }

    public void CloseUI()
    {
        selectDone = null;
        Proxies.map.RemoveEventListener(MapEvent.CITY_CHANGE, Close);
        Proxies.scene.RemoveEventListener(SceneEvent.SCENE_CHANGED, Close);
        Node.SetActive(false);
    }

    protected override void InitAwake()
    {
        contentRect = Node.Find("contentV")!.Rect;
        var layout = new UIGroupLayout { spY = -RowStep, columnNum = 1, limitNum = 8 };
        roleNameList = new UIGroupForLong<MapRoleChooseItem>(Node.Find("contentV/list")!, layout, [ClickRole]);
        _ = new XButton(Node.Find("closeBtn")!, null, CloseUI);
    }

    private void ShowData(NodeRect plateRect, List<MainUIMapRoleTitleItemDataNode> records)
    {
        pending = null;
        roleNameList.SetData(records);
        var rows = Math.Min(records.Count, VisibleRows);
        contentRect.Size = contentRect.Size with { Y = BoxEdges + rows * RowStep };
        var plateAt = ViewOffsetUtil.ScreenPosToUILocalPos(Node.Rect, UiSpace.ToScreen(plateRect.Node, Vector2.Zero));
        contentRect.AnchoredPosition = ViewOffsetUtil.CalePos(contentRect, plateAt, plateRect.Size);
        Proxies.map.AddEventListener(MapEvent.CITY_CHANGE, Close);
        Proxies.scene.AddEventListener(SceneEvent.SCENE_CHANGED, Close);
        Node.SetActive(true);
    }

    private void Close(Event e) => CloseUI();

    private void ClickRole(UIGroupItem item)
    {
        selectDone?.Invoke((MainUIMapRoleTitleItemDataNode)item.data!);
        CloseUI();
    }
}
