/*
 * Lets the player tick catch entries in a grid and pay a gold fee to send them off. Show opens the
 * panel with its data, InitFace builds the grid and button once, and OnLive starts each showing
 * with nothing ticked. Ticks are kept in selectPosList as entry Idx values, not as grid positions,
 * and every change recomputes the fee on the button. The button hands the ticked values and the
 * exchange figure from the cost check to the data's callTransfer.
 */
using cfg;

namespace module.treasure;

/// <summary>Quick transfer: the player picks catch entries to send straight to the warehouse for gold.</summary>
public sealed class HarpoonGiftTransferPanel : Panel
{
    private const int Columns = 6;
    private const float StepX = 160;
    private const float StepY = -200;
    private const int TitleNoteSize = 30;
    private const int ShortTip = 10215;

    private HarpoonGiftTransferPanelData data = null!;
    private UIGroup<IconGroupItem> grid = null!;
    private MButton sendBtn = null!;

    public List<int> selectPosList = [];

    public static void Show(HarpoonGiftTransferPanelData data)
    {
        data.resName = nameof(HarpoonGiftTransferPanel);
        InitPanel<HarpoonGiftTransferPanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (HarpoonGiftTransferPanelData)panelData;

    protected override void InitFace()
    {
        var note = TextStyleUtil.SetSize(C.c("（点击选择想要传送的奖励，传送后直接进入仓库）"), TitleNoteSize);
        SetTitle(C.c("快捷传送") + note);
        var layout = new UIGroupLayout { spX = StepX, spY = StepY, columnNum = Columns };
        grid = new UIGroup<IconGroupItem>(Find("bg/grid/view/content"), layout, [ClickItem]);
        sendBtn = new MButton(Find("bg/sendBtn"), C.c("传送"), ClickBtn, useSpacing: true);
    }

    protected override void OnLive()
    {
        // The list and the marks on the cells must agree, so both are cleared together before the
        // fee is worked out.
        selectPosList = [];
        grid.SetData(data.dataList);
        foreach (var cell in grid.itemList)
            Mark(cell, false);

        SetCost();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void ClickItem(UIGroupItem cell)
    {
        if (cell.data is not Down.IndexIdNumType entry)
            return;

        // Remove returns true only when the entry was ticked, so this one call both tests and
        // unticks it.
        var isChosen = selectPosList.Remove(entry.Idx);
        if (!isChosen)
            selectPosList.Add(entry.Idx);

        Mark(cell, !isChosen);
        SetCost();
    }

    private static void Mark(UIGroupItem cell, bool on) => cell.transformList[0].Find("mark")?.SetActive(on);

    /// <summary>The fee: so much a piece for items and for collectibles, nothing for anything else.</summary>
    public void SetCost()
    {
        // The fee is summed afresh from the ticks. An item with Transfer 5 and Num 3 plus a
        // collectible with Transfer 20 and Num 1 gives 15 + 20 = 35.
        var fee = data.dataList.Where(entry => selectPosList.Contains(entry.Idx)).Sum(entry => FeeOf(entry.Item));
        var cost = new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Gold, Num = fee };
        sendBtn.SetData(cost, useCheckSelf: false);
    }

    /// <summary>
    /// An id that its table doesn't know counts as a Transfer of 0.
    /// </summary>
    public static long FeeOf(Down.IdNumType? item) => (ItemTypeEnum)(item?.Type ?? 0) switch
    {
        ItemTypeEnum.ITEM => (ItemData.GetItemById(item!.Id)?.Transfer ?? 0) * item.Num,
        ItemTypeEnum.COLLECTION => (CollectionData.GetCollection(item!.Id)?.Transfer ?? 0) * item.Num,
        _ => 0,
    };

    private void ClickBtn()
    {
        if (selectPosList.Count == 0)
        {
            AlertUtil.ShowWarm(C.c("请选择需要传送到物品"));
            return;
        }

        // The callback gets a copy, so ticks changed while the cost check is open don't alter what
        // is sent.
        List<int> chosen = [.. selectPosList];
        sendBtn.CheckCostPassForCallBack(ShortTip, exchange => data.callTransfer?.Invoke(chosen, exchange));
    }
}
