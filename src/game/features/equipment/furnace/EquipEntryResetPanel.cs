namespace module.equip;

/// <summary>Confirms recasting a suit entry back to its first level: the bonuses before and after, what comes back, the cost.</summary>
public sealed class EquipEntryResetPanel : Panel
{
    private const float RowSpacing = 10;
    private const float RowMargin = 10;
    private const float ReturnStep = 160;
    private const int CostShortTip = 10208;
    private const int Falling = 2;

    private EquipEntryResetPanelData? data;
    private LayoutGroup<EquipUIAttrContentItem> attrItemGroup = null!;
    private UIGroup<IconGroupItem> iconList = null!;
    private MButton mbtn = null!;

    public static void Show(EquipEntryResetPanelData data)
    {
        data.resName = nameof(EquipEntryResetPanel);
        InitPanel<EquipEntryResetPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as EquipEntryResetPanelData;

    protected override void InitFace()
    {
        SetTitle(C.c("重铸"));
        attrItemGroup = new LayoutGroup<EquipUIAttrContentItem>(Find("bg/attrContentG"));
        iconList = new UIGroup<IconGroupItem>(Find("bg/iconG"), new UIGroupLayout { spX = ReturnStep });
        mbtn = new MButton(Find("bg/mBtn"), C.c("重铸"), SelectReset, useSpacing: true);
        GetChild<Self_Txt_UI>("bg/txt").Text = C.c("资源返还");
    }

    protected override void OnLive()
    {
        if (data is null)
            return;

        // What comes back is the entry's money return, then its item return.
        iconList.SetData([.. data.plot.Moneyreturn, .. data.plot.Itemreturn]);
        mbtn.SetData(data.plot.Resetcost.Take(1).ToList(), true);
        attrItemGroup.SetData(GetAttrContentDataList(data.plot));
        attrItemGroup.RefreshContent(RowSpacing, RowMargin, RowMargin);
        CentreRows();
        SetVisible(true);
    }

    /// <summary>Stands the rows in the middle of their well, however few there are.</summary>
    private void CentreRows()
    {
        var bg = Find("bg")!;
        var well = Find("bg/well")!.Rect.BoundsIn(bg);
        var rows = attrItemGroup.contentRect;
        var height = rows.SizeDelta.Y - (2 * RowMargin);
        var top = rows.BoundsIn(bg).Top;
        var wanted = Math.Min(well.Top - RowMargin, well.Center.Y + (height / 2));
        rows.AnchoredPosition += new Vector2(0, wanted - top);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The entry now against its first level.</summary>
    public static List<EquipUIAttrContentItemData> GetAttrContentDataList(cfg.Entry entry) =>
        EquipUIContent1Item.CompareWith(entry, EquipData.GetEquipEntryDataByTypeId(entry.Id).FirstOrDefault(), Falling);

    public void SelectReset() => mbtn.CheckCostPassForCallBack(CostShortTip, ToReset);

    public void ToReset(int useMoneyChange)
    {
        data?.toResetDone?.Invoke();
        Close();
    }
}
