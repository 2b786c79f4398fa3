namespace module.main;

/// <summary>Announces the functions that have just opened. Closing it lets the main screen reveal their buttons.</summary>
public sealed class FuncunlockDonePanel : Panel
{
    /// <summary>The size of a cell, with its name under it, and the gaps between two, as the view lays them out.</summary>
    private const float CellWidth = 150, CellHeight = 216, CellGap = 30, RowGap = 10;

    /// <summary>
    /// The most cells of a row, and the most frame that the cells may take, in interface units: within the screen of
    /// the smallest shape, with room for the line under the frame.
    /// </summary>
    private const int MostInARow = 10;

    private const float WidestFrame = 1960, TallestFrame = 940;

    private FuncunlockDonePanelData data = null!;
    private UIGroup<FuncunlockDonePanelItem> itemList = null!;
    private Node content = null!;
    private Node frame = null!;
    private Vector2 frameSize, contentSize;
    private Grid[] layers = [];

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
        frame = Find("bg");
        content = Find("bg/content");
        (frameSize, contentSize) = (frame.Rect.Size, content.Rect.Size);
        layers = [.. new[] { "frames", "faces", "txts" }.Select(layer => content.Find(layer)!.Require<Grid>())];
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
    /// Lays the cells out in even rows of at most ten, and grows the frame to hold them; only where that frame would
    /// not fit the screen are the cells drawn smaller, and never so small that their names stop reading.
    /// </summary>
    private void FitCells(int count)
    {
        var rows = Math.Max(1, (count + MostInARow - 1) / MostInARow);
        var columns = Math.Max(1, (count + rows - 1) / rows);
        foreach (var layer in layers)
            layer.Columns = columns;

        var grid = new Vector2(
            (columns * CellWidth) + ((columns - 1) * CellGap), (rows * CellHeight) + ((rows - 1) * RowGap));
        var border = frameSize - contentSize;
        var scale = MathF.Min(1, MathF.Min((WidestFrame - border.X) / grid.X, (TallestFrame - border.Y) / grid.Y));
        var shown = Vector2.Max(contentSize, grid * scale);
        frame.Rect.Size = shown + border;
        content.Rect.Size = shown / scale;
        content.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDead()
    {
        data.closeDone?.Invoke(data.dataList);
        SetVisible(false);
    }
}
