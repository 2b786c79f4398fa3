namespace module.main;

/// <summary>Announces the functions that have just opened. Closing it lets the main screen reveal their buttons.</summary>
public sealed class FuncunlockDonePanel : Panel
{
    /// <summary>The width of a cell and the gap between two, as the view lays them out.</summary>
    private const float CellWidth = 150, CellGap = 30;

    private FuncunlockDonePanelData data = null!;
    private UIGroup<FuncunlockDonePanelItem> itemList = null!;
    private Node content = null!;
    private Vector2 contentMin, contentMax;

    public static void Show(FuncunlockDonePanelData data)
    {
        data.SetData(nameof(FuncunlockDonePanel), LayerDistance.获取信息弹窗);
        InitPanel<FuncunlockDonePanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (FuncunlockDonePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("新功能解锁"));
        SetNotice();
        content = Find("bg/content");
        (contentMin, contentMax) = (content.Rect.OffsetMin, content.Rect.OffsetMax);
        itemList = new UIGroup<FuncunlockDonePanelItem>(
            content, new UIGroupLayout { isIgnoreChildSort = true, useContentSize = false });
    }

    protected override void OnLive()
    {
        itemList.SetData(data.dataList);
        FitCells(data.dataList.Count);
        SetVisible(true);
    }

    /// <summary>
    /// Draws the cells smaller when more functions open at once than the frame holds side by side: the line is widened
    /// to hold them all and then shrunk about its middle to the frame's width.
    /// </summary>
    private void FitCells(int count)
    {
        var room = content.Parent!.Rect.Width - contentMin.X + contentMax.X;
        var needed = count * CellWidth + Math.Max(0, count - 1) * CellGap;
        var extra = MathF.Max(0, needed - room) / 2;
        content.Rect.SetOffsets(contentMin - new Vector2(extra, 0), contentMax + new Vector2(extra, 0));
        var scale = room / (room + extra * 2);
        content.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDead()
    {
        data.closeDone?.Invoke(data.dataList);
        SetVisible(false);
    }
}
