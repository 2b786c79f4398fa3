/*
 * Lets the player sort a round's catch into the treasure box before confirming. ShowData builds
 * both cell lists from the model and the player's status; taps then change those lists locally
 * through Move or ClickBack, and Draw shows them again. Confirming sends the picked entries as
 * 1-based positions, while a transfer sends entries home and clears those gone from the model's
 * new state. ShowData must run before any button is used, because the model is reached through
 * data.
 */
namespace module.treasure;

/// <summary>
/// The settling of a round: the catch on one row, the treasure box on the other. Taps move rewards between them; only
/// "确认拾取" and "快捷传送" reach the server, and a refresh drops the moves that were not confirmed.
/// </summary>
public sealed class HarpoonGiftEndChooseV : UIElement
{
    private const float CellStep = 160;
    private const float WidestRow = 1600;
    /// <summary>
    /// A catch entry goes from Holds to Taken and back, or to Empty once sent home; a free box slot
    /// goes from Empty to Picked and back. Most checks look at the item instead, but confirming
    /// requires Picked.
    /// </summary>
    private const int Empty = 0;
    private const int Holds = 1;
    private const int Picked = 2;
    private const int Taken = 3;

    private readonly Action callUpdate;
    private readonly UIGroup<IconForChooseItem> getList;
    private readonly UIGroup<IconForChooseItem> holdList;
    private readonly NodeRect getRow;
    private readonly NodeRect holdRow;

    public HarpoonGiftUIData data = null!;
    public List<IconForChooseItemData> getDataList = [];
    public List<IconForChooseItemData> holdDataList = [];

    public HarpoonGiftEndChooseV(Node t, Action callUpdate)
        : base(t)
    {
        this.callUpdate = callUpdate;
        // The toast of the round's end comes with it, and keeps clear of it rather than lying on its headings.
        KeepClearOfWindow.AddInnerWindow(t);
        var layout = new UIGroupLayout { spX = CellStep };
        getRow = t.Need("getRow").Rect;
        holdRow = t.Need("holdRow").Rect;
        getList = new UIGroup<IconForChooseItem>(t.Need("getRow/view/content"), layout, [ClickGet]);
        holdList = new UIGroup<IconForChooseItem>(t.Need("holdRow/view/content"), layout, [ClickBack]);
        _ = new XButton(t.Need("okBtn"), C.c("确认拾取"), ClickOk, useSpacing: true);
        _ = new XButton(t.Need("transferBtn"), C.c("快捷传送"), ClickTransfer, useSpacing: true);
        _ = new XButton(t.Need("getAllBtn"), C.c("一键拾取"), ClickGetAll, useSpacing: true);
    }

    private HarpoonGiftModel pm => data.pm;

    public void ShowData(HarpoonGiftUIData uiData)
    {
        data = uiData;
        // Sorting by Idx lines list index i up with Idx i + 1, which IsExistItem and the picks
        // rely on. This needs Idx to run from 1 without gaps here.
        getDataList =
        [
            .. pm.data.TmpItemList.OrderBy(entry => entry.Idx).Select(entry =>
                new IconForChooseItemData { posId = entry.Idx, item = entry.Item, status = Holds, backIdx = -1 }),
        ];
        var hold = Proxies.player.vo.GonghaiStatus ?? new Down.GonghaiStatus();
        // One cell per slot of TreasuresBag: a bag of 5 with 2 items gives two fixed cells and
        // three empty ones. Math.Max keeps a negative size from making Range throw.
        holdDataList =
        [
            .. Enumerable.Range(0, Math.Max(0, hold.TreasuresBag)).Select(slot => slot < hold.ItemList.Count
                ? new IconForChooseItemData { item = hold.ItemList[slot], status = Holds, isFixed = true, backIdx = -1 }
                : new IconForChooseItemData { status = Empty, backIdx = -1 }),
        ];
        Draw();
        SetActive(true);
    }

    private void Draw()
    {
        getList.SetData(getDataList);
        holdList.SetData(holdDataList);
        Fit(getRow, getDataList.Count);
        Fit(holdRow, holdDataList.Count);
    }

    /// <summary>
    /// Three cells give a width of 480; from ten cells on it stays at 1600.
    /// </summary>
    private static void Fit(NodeRect row, int cells) =>
        row.SizeDelta = row.SizeDelta with { X = Math.Min(cells * CellStep, WidestRow) };

    public void ClickGet(UIGroupItem cell)
    {
        if (cell.data is not IconForChooseItemData { item: not null } entry)
            return;

        // The free slot with the lowest index is filled first.
        var slot = holdDataList.Find(slot => slot.item is null);
        if (slot is null)
        {
            AlertUtil.ShowWarm(C.c("宝物仓已满，无法获取"));
            return;
        }

        Move(entry, slot);
        Draw();
    }

    public void ClickBack(UIGroupItem cell)
    {
        // Fixed slots held their item before this settling and cannot be emptied here.
        if (cell.data is not IconForChooseItemData { isFixed: false, item: not null } slot)
            return;

        // The entry returns to the very cell it left, so the indexes of the catch row never shift.
        if (slot.backIdx >= 0 && slot.backIdx < getDataList.Count)
        {
            var entry = getDataList[slot.backIdx];
            entry.item = slot.item;
            entry.status = Holds;
        }

        slot.item = null;
        slot.status = Empty;
        slot.backIdx = -1;
        Draw();
    }

    public void ClickGetAll()
    {
        // Both lists are settled before Move starts changing items, so the counts and pairs stay
        // as checked.
        var entries = getDataList.Where(entry => entry.item is not null).ToList();
        var slots = holdDataList.Where(slot => slot.item is null).ToList();
        if (entries.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("尚无可拾取的宝物"));
            return;
        }

        if (slots.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("宝物仓已满，无法获取"));
            return;
        }

        // Zip stops at the shorter list: with five entries and three free slots, the first three
        // entries move.
        foreach (var (slot, entry) in slots.Zip(entries))
            Move(entry, slot);

        Draw();
    }

    public void ClickOk()
    {
        var isLeft = getDataList.Exists(entry => entry.item is not null);
        var hasRoom = holdDataList.Exists(slot => slot.item is null);
        // The warning appears only if something is left that would still fit; a full box or an
        // emptied catch row is confirmed at once.
        if (!isLeft || !hasRoom)
        {
            ClickSelectDone();
            return;
        }

        var alert = new AlertUIData(C.c("还有尚未拾取的奖励，是否确认关闭界面？关闭界面后，未拾取的奖励将会消失"));
        alert.SetAction(ClickSelectDone);
        AlertUI.Show(alert);
    }

    private void ClickSelectDone()
    {
        // Picks follow the order of the box slots. An entry from catch index 0 is sent as 1, and
        // with nothing picked an empty list is sent.
        List<int> picks =
        [
            .. holdDataList.Where(slot => slot is { isFixed: false, status: Picked, item: not null })
                .Select(slot => slot.backIdx + 1),
        ];
        pm.SendCompleteDiaobao(picks, callUpdate);
    }

    public void ClickTransfer()
    {
        // Entries already moved to the box have no item in the catch row, so they are not offered.
        List<Down.IndexIdNumType> offered =
        [
            .. getDataList.Where(entry => entry.item is not null)
                .Select(entry => new Down.IndexIdNumType { Idx = entry.posId, Item = entry.item }),
        ];
        var panelData = new HarpoonGiftTransferPanelData { dataList = offered, callTransfer = CallTransferItem };
        HarpoonGiftTransferPanel.Show(panelData);
    }

    private void CallTransferItem(List<int> idxList, int exchange) =>
        pm.SendTransitTreasure(idxList, exchange, TransferDone);

    private void TransferDone(AwardVo award)
    {
        // Closing comes before the result panel opens, so it cannot take that panel down too.
        Panel.CloseLv(NodeWapper.LayerDistance.Lv0);
        HarpoonGiftTransferDonePanel.Show(new HarpoonGiftTransferDonePanelData { vo = award });
        // The model already holds the reply's state. Entries are cleared in place instead of
        // through ShowData, which would drop the unconfirmed picks. If Idx 2 was sent home, index
        // 1 finds no match and is emptied.
        for (var i = 0; i < getDataList.Count; i++)
        {
            var entry = getDataList[i];
            if (entry.item is not null && !IsExistItem(i))
            {
                entry.item = null;
                entry.status = Empty;
            }
        }

        Draw();
        callUpdate();
    }

    /// <summary>Whether the catch still has an entry for the cell at this index.</summary>
    private bool IsExistItem(int idx) => pm.data.TmpItemList.Any(entry => entry.Idx == idx + 1);

    /// <summary>A catch entry goes into a box slot, which remembers where it came from.</summary>
    private static void Move(IconForChooseItemData entry, IconForChooseItemData slot)
    {
        // The item must be copied before the entry is cleared. The entry's curIdx serves as its
        // index in getDataList for the way back.
        slot.item = entry.item;
        slot.status = Picked;
        slot.backIdx = entry.curIdx;
        entry.item = null;
        entry.status = Taken;
    }
}
