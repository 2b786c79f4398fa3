namespace module.main;

/// <summary>Announces the functions that have just opened. Closing it lets the main screen reveal their buttons.</summary>
public sealed class FuncunlockDonePanel : Panel
{
    private FuncunlockDonePanelData data = null!;
    private UIGroup<FuncunlockDonePanelItem> itemList = null!;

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
        itemList = new UIGroup<FuncunlockDonePanelItem>(
            Find("bg/content"), new UIGroupLayout { isIgnoreChildSort = true, useContentSize = false });
    }

    protected override void OnLive()
    {
        itemList.SetData(data.dataList);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        data.closeDone?.Invoke(data.dataList);
        SetVisible(false);
    }
}
