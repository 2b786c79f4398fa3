namespace module.equip;

/// <summary>A suit in the refine view: its pieces, collected or not, and its tiers with their entries.</summary>
public sealed class EquipUIContent1SuitEntryV : UIElement
{
    private const float PieceStep = 160;
    private const int Refine = 1;
    private const int Reset = 2;

    private readonly UIGroup<EquipUIContent1SuitEquipItem> equipList;
    private readonly LayoutGroup<EquipUIContent1Item> itemList;
    private readonly Action<int, int> clickDone;

    public EquipUIContent1SuitEntryV(Node t, Action<int, int> clickDone)
        : base(t)
    {
        this.clickDone = clickDone;
        equipList = new UIGroup<EquipUIContent1SuitEquipItem>(t.Need("equipList"), new UIGroupLayout { spX = PieceStep });
        itemList = new LayoutGroup<EquipUIContent1Item>(t.Need("group/view/content"), [ClickRefine, ClickReset]);
    }

    public void ShowData(EquipUIContent1TabSuitData data)
    {
        var suit = data.plotData;
        var info = data.suitInfo;
        equipList.SetData([.. suit.Include
            .Select(id => (id, row: ItemData.GetItemById(id)))
            .Where(one => one.row is not null)
            .Select(one => new EquipUIContent1SuitEquipItemData { equipPlot = one.row!, isGet = info?.EquipList.Contains(one.id) == true })]);

        var rows = RowsOf(suit, info);
        itemList.SetData(rows);
        foreach (var row in itemList.itemList)
            row.SetActive(row.IsValid());

        itemList.RefreshContent();
        SetActive(true);
    }

    /// <summary>
    /// One row for each entry of each tier. An entry that the tables lack is left out, and the tier's title and its
    /// hint go to the first and last rows that remain, so that its other entries are not read as the tier before.
    /// </summary>
    public static List<EquipUIContent1ItemData> RowsOf(cfg.Suit suit, Down.EquipSuitInfo? info)
    {
        var rows = new List<EquipUIContent1ItemData>();
        foreach (var (pieces, types) in suit.GetSuitEntryList())
        {
            var active = info is not null && info.EquipList.Count >= pieces;
            var first = rows.Count;
            foreach (var type in types)
            {
                // An open tier whose record lacks the entry shows the entry's first level, as a tier not yet open does.
                var realId = active ? info!.EntryList.FirstOrDefault(pair => pair.Id == type)?.Num ?? 0 : 0;
                var plot = realId != 0
                    ? EquipData.GetEquipEntryDataByRealId(realId)
                    : EquipData.GetEquipEntryDataByTypeId(type).FirstOrDefault();
                if (plot is not null)
                    rows.Add(new() { isActive = active && realId != 0, suitNum = pieces, plot = plot });
            }

            if (rows.Count == first)
                continue;

            rows[first].isTitle = true;
            rows[^1].isShowActiveHint = !active;
        }

        return rows;
    }

    public void ClickRefine(LayoutGroupItem row) => clickDone(Refine, ((EquipUIContent1ItemData)row.data!).plot.Realid);

    public void ClickReset(LayoutGroupItem row) => clickDone(Reset, ((EquipUIContent1ItemData)row.data!).plot.Realid);
}
