/*
 * Runs the furnace view that destroys items or returns them to level 0. OnLive takes the mode and
 * item type from Data and filters and sorts the player's items into equipDataList; SetItemsData
 * puts one page of them in the grid. SetItemInfoV then redraws the details, the returns and the
 * button's cost from the grid's selection. A click checks that cost and sends the request; the
 * reply of a single item plays an animation, shows the award and calls UpdateInfo. Several steps
 * read the selection afresh, so it has to stay in place until the reply has been handled.
 */
using cfg;

namespace module.equip;

/// <summary>
/// The furnace's taking apart: the player's items of one type in pages, what the selected one gives back and costs,
/// and a button that takes it apart; for equipment also every plain piece up to a quality at once. In its other mode it
/// lists strengthened pieces, worn ones first, and resets their level.
/// </summary>
public sealed class EquipUIContent2(string resName, Node parent, EquipModel pm) : ViewPanel(resName, parent)
{
    public const int PageSize = 24;
    private const int Columns = 6;
    private const float Step = 160;
    private const float ReturnStep = 160;
    private const float ReturnStepDown = -200;
    private const int ReturnColumns = 3;
    private const int DecomposeSwitch = 4;
    private const int ResetShortTip = 10104;
    private const int DecomposeShortTip = 10105;
    private const int NothingToBatchTip = 20206;
    private const int Qualities = 4;

    private UIGroup<IconGroupItem> getItems = null!;
    private UISelectGroup<EquipUIContentEquipItem> equipItems = null!;
    private MButton mBtn = null!;
    private PageUI _pageUi = null!;
    private XDropDown<XDropDownItem> batchDropDown = null!;
    private EquipUIContentResolveV _resolveV = null!;
    private EquipUIContentReBuildV _reBuildV = null!;
    private EquipUIContentNullSelectV _nullSelectV = null!;
    private Node aniBlackGo = null!;
    /// <summary>
    /// Holds the filtered and sorted items of all pages, not just the shown one: paging takes
    /// slices of it and the batch button scans it whole.
    /// </summary>
    private List<ItemVo> equipDataList = [];
    private EquipUIType curType;
    private int itemType;

    /// <summary>The mode that resets strengthened pieces: every mode but 分解 does.</summary>
    public const EquipUIType ResetMode = EquipUIType.合成;

    public IReadOnlyList<ItemVo> Listed => equipDataList;

    protected override void InitFace()
    {
        getItems = new UIGroup<IconGroupItem>(
            bodyNode.Need("iconG"), new UIGroupLayout { columnNum = ReturnColumns, spX = ReturnStep, spY = ReturnStepDown });
        equipItems = new UISelectGroup<EquipUIContentEquipItem>(
            bodyNode.Need("content"), new UIGroupLayout { columnNum = Columns, spX = Step, spY = -Step }, [ClickItem], SoundType.SFX_点击按钮2);
        mBtn = new MButton(bodyNode.Need("mbtn"), C.c("分解"), ClickBtn, useSpacing: true);
        _pageUi = new PageUI(bodyNode.Need("pageV"), ClickPrev, ClickNext);
        batchDropDown = new XDropDown<XDropDownItem>(
            bodyNode.Need("batchDropDown"), new UIGroupLayout { spY = -64 }, ClickBatch, C.c("批量分解"), SoundType.SFX_点击按钮1);
        batchDropDown.SetData(Enumerable.Range(0, Qualities).Select(_ => new XDropDownItemData { data = C.c("品质") }).ToList());

        // The four entries read alike; their colours, white to purple, tell the qualities apart.
        foreach (var entry in batchDropDown.itemGroup.itemList)
            entry.transformList[0].Get<Self_Image>()?.Color = QualityUtil.GetQualityColor32(entry.idx + 1);
        // The two detail views share this delay and the black node, so a change to either object
        // touches both animations.
        var delay = new Delay(bodyNode.Need("delay"));
        aniBlackGo = bodyNode.Need("aniBlack");
        _resolveV = new EquipUIContentResolveV(bodyNode.Need("resolveV"), delay, aniBlackGo, OnDecomposeCountChange);
        _reBuildV = new EquipUIContentReBuildV(bodyNode.Need("reBuildV"), delay, aniBlackGo);
        _nullSelectV = new EquipUIContentNullSelectV(bodyNode.Need("nullSelectV"));
    }

    protected override void OnLive()
    {
        if (Data is not ValueTuple<EquipUIType, int> args)
            return;

        // An animation that was cut short could leave the black node on, so each showing starts by
        // turning it off.
        aniBlackGo.SetActive(false);
        (curType, itemType) = args;
        var list = Proxies.item.GetItemVoByType(itemType);
        // 分解 drops items worn by a ship and those whose row says Never; the other mode drops level
        // 0, where there is no level to take back.
        if (curType == EquipUIType.分解)
            list.RemoveAll(vo => vo.Item.ShipId != 0 || vo.CItem?.Decompose == Decomposition.Never);
        else
            list.RemoveAll(vo => vo.Item.Level == 0);

        // OrderBy is stable, so items that are equal under Sort keep the order in which the proxy
        // gave them.
        equipDataList = [.. list.OrderBy(vo => vo, Comparer<ItemVo>.Create(Sort))];

        // Has to follow the mode, the item type and the list, since it redraws the grid and the
        // details from all three.
        SetItemsData(1);
        mBtn.SetLabel(curType == EquipUIType.分解 ? C.c("分解") : C.c("重置"), useSpacing: true);
        batchDropDown.SetActive(curType == EquipUIType.分解 && itemType == ItemCigType.装备);
        SetActive(true);
    }

    /// <summary>
    /// Taking apart: the lowest level, quality and id first. Resetting: unworn first (an unsigned comparison of the
    /// ship ids puts 0 before every ship), then the highest level and quality.
    /// </summary>
    public int Sort(ItemVo a, ItemVo b)
    {
        // A missing config row counts as quality 0, so at equal level it comes first when taking
        // apart and last when resetting.
        var (qualityA, qualityB) = (a.CItem?.Quality ?? 0, b.CItem?.Quality ?? 0);
        if (curType == EquipUIType.分解)
        {
            return EquipUIContent1.FirstOf(
                a.Item.Level.CompareTo(b.Item.Level),
                qualityA.CompareTo(qualityB),
                (a.CItem?.Id ?? 0).CompareTo(b.CItem?.Id ?? 0));
        }

        // The operands of the last two comparisons are swapped to sort downwards: of two loose
        // pieces at levels 3 and 7, the one at 7 comes first.
        return EquipUIContent1.FirstOf(
            a.Item.ShipId.CompareTo(b.Item.ShipId), b.Item.Level.CompareTo(a.Item.Level), qualityB.CompareTo(qualityA));
    }

    public void ClickPrev(int page) => SetItemsData(page);

    public void ClickNext(int page) => SetItemsData(page);

    /// <summary>Shows the view again for the same mode and kind, as after a taking apart or a reset.</summary>
    public void UpdateInfo() => ShowData(Data);

    /// <summary>
    /// Page numbers start at 1. The division rounds up, so 24 items make 1 page and 25 make 2, and
    /// the lower bound keeps 1 page for an empty list. Page 2 skips the first 24 items.
    /// </summary>
    public void SetItemsData(int pageNum)
    {
        // The selection is cleared before the details are redrawn, so SetItemInfoV finds nothing
        // selected and shows the hint instead of an item from the former page.
        equipItems.ClearSelect();
        SetItemInfoV();
        var pages = Math.Max(1, (equipDataList.Count + PageSize - 1) / PageSize);
        _pageUi.UpdatePage(pageNum, pages);
        equipItems.SetData(equipDataList.Skip((pageNum - 1) * PageSize).Take(PageSize).ToList());
    }

    /// <summary>
    /// Redraws what depends on the selection. With none it shows the hint and hides both detail
    /// views, the returns and the button. The hint is switched off first because its own ShowData
    /// switches it on again.
    /// </summary>
    public void SetItemInfoV()
    {
        _nullSelectV.SetActive(false);
        if (equipItems.GetSelectItem() is not { data: ItemVo vo })
        {
            _nullSelectV.ShowData((curType, itemType));
            _resolveV.SetActive(false);
            _reBuildV.SetActive(false);
            getItems.SetActive(false);
            ClearCostData();
            return;
        }

        _resolveV.SetActive(curType == EquipUIType.分解);
        _reBuildV.SetActive(false);
        List<object> returns = [];
        // Equipment looks up the bean of its current level, which may be null: a reset then shows
        // no button and no returns, while taking apart passes the null on and works from the
        // item's row.
        if (vo.CItem is { Type: ItemCigType.装备 } row)
        {
            var curLvBean = EquipData.GetEquipData(row.Id)?.GetLvBean(vo.Item.Level);
            if (curType == EquipUIType.分解)
            {
                SetItemDecomposeItem(row, curLvBean);
                returns = [.. GetDecomposeRewards(vo, curLvBean)];
                _resolveV.ShowData(vo);
            }
            else
            {
                // The first reset cost goes on the button. With an empty or missing list the
                // button is hidden, which leaves no way to start the reset from here.
                if (curLvBean?.Resetcost is [var cost, ..])
                    SetCostData(cost.ToIdNumType());
                else
                    ClearCostData();

                returns = [.. curLvBean?.Moneyreturn ?? [], .. curLvBean?.Itemreturn ?? []];
                _reBuildV.ShowData(vo);
            }
        }
        else if (curType == EquipUIType.分解 && vo.CItem is { } other)
        {
            // ShowData must run before selectNum is read, because it puts the count back to 1;
            // read earlier, selectNum would still hold the count chosen for the previous material.
            _resolveV.ShowData(vo);
            var count = other.Type == ItemCigType.船材料 ? _resolveV.selectNum : 1;
            SetItemDecomposeItem(other, null, count);
            returns = [.. GetDecomposeRewards(vo, null, count)];
        }

        getItems.SetData(returns);
        getItems.SetActive(true);
    }

    /// <summary>
    /// Emptying and hiding go together, so the price of the former selection does not stay on a
    /// button that can be pressed.
    /// </summary>
    public void ClearCostData()
    {
        mBtn.ClearIconData();
        mBtn.SetActive(false);
    }

    public void SetCostData(object cost)
    {
        mBtn.SetActive(true);
        mBtn.SetData(cost, true);
    }

    /// <summary>
    /// The first decompose cost, and the level's extra cost of the same kind added to it, for as many as are taken
    /// apart at once.
    /// </summary>
    public void SetItemDecomposeItem(Item cItem, EquipStrengthenBean? curLvBean, int count = 1)
    {
        if (Decomposition.CostOf(cItem, curLvBean) is not { } one)
        {
            ClearCostData();
            return;
        }

        // The single price is multiplied by the count: 50 each with a count of 3 asks for 150.
        SetCostData(new Down.IdNumType { Type = (int)one.Type, Id = one.Id, Num = one.Num * count });
    }

    /// <summary>
    /// What taking apart gives: the item's own returns (and a core's level extra, which the server pays too), then a
    /// strengthened piece's returns; all times the count taken apart at once.
    /// </summary>
    public static List<Down.IdNumType> GetDecomposeRewards(ItemVo vo, EquipStrengthenBean? curLvBean, int count = 1)
    {
        if (vo.CItem is not { } row)
            return [];

        // Cores keep their levels in a table of their own, so the row of the current level is
        // looked up here; it is null for other types and for a level without a row.
        var coreLevel = row.Type == ItemCigType.核心
            ? CoresData.GetCoreById(row.Id)?.CoreLevelList.FirstOrDefault(level => level.Level == vo.Item.Level)
            : null;
        var returns = Decomposition.ReturnsOf(row, curLvBean, coreLevel).Select(one => one.ToIdNumType());
        // Each return is scaled by the count: 2 of a material from one item become 10 for a count
        // of 5.
        return [.. returns.Select(one => { one.Num *= count; return one; })];
    }

    /// <summary>The slider moved: the cost and returns follow its count.</summary>
    public void OnDecomposeCountChange()
    {
        if (curType != EquipUIType.分解 || equipItems.GetSelectItem() is not { data: ItemVo { CItem: { Type: ItemCigType.船材料 } row } vo })
            return;

        // Refreshes the cost and returns alone. Going through SetItemInfoV would run
        // _resolveV.ShowData and throw the chosen count back to 1.
        SetItemDecomposeItem(row, null, _resolveV.selectNum);
        getItems.SetData(GetDecomposeRewards(vo, null, _resolveV.selectNum));
    }

    public void ClickItem(UIGroupItem cell)
    {
        // The cell is selected first, as SetItemInfoV takes no argument and reads the grid's
        // selection.
        equipItems.SelectItemDone(cell, 0, 0);
        SetItemInfoV();
    }

    public void ClickBtn()
    {
        if (equipItems.GetSelectItem() is not { data: ItemVo vo })
            return;

        if (curType == EquipUIType.分解)
        {
            // Level 0 goes straight on, while a levelled item asks first and continues through
            // okAction. The cost is checked in ToResolveEquip, so both ways pass the same test,
            // the second one after the dialog.
            if (vo.Item.Level < 1)
            {
                ToResolveEquip();
                return;
            }

            var text = vo.CItem?.Type == ItemCigType.核心
                ? C.c("当前核心已经升级过，是否确认要分解该核心？")
                : C.c("当前装备已经强化过，是否确认要分解该装备？分解会按装备重置返还强化材料，但同时也会消耗更多的分解道具。");
            AlertForSwitch.Show(new AlertForSwitchData(text) { type = DecomposeSwitch, okAction = ToResolveEquip });
            return;
        }

        if (!mBtn.CheckCostPass(ResetShortTip))
            return;

        // The callback holds on to vo, so the effect takes its colour from the piece that was sent
        // even if the selection has changed by then. The award and the refresh wait for the end of
        // the animation.
        pm.SendEquipReset(vo.Item.Id, award => _reBuildV.ShowAni(vo.CItem?.Quality ?? 0, () =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("重置成功") });
            UpdateInfo();
        }));
    }

    public void ToResolveEquip()
    {
        if (equipItems.GetSelectItem() is not { data: ItemVo vo } || !mBtn.CheckCostPass(DecomposeShortTip))
            return;

        // The item's type picks the request. Ship materials are the case that sends a count, read
        // from the slider's value at this moment.
        switch (vo.CItem?.Type)
        {
            case ItemCigType.核心:
                pm.SendCoreDecompose(vo.Item.Id, ResolveDone);
                break;
            case ItemCigType.装备:
                pm.SendEquipDecompose(vo, ResolveDone);
                break;
            case ItemCigType.船材料:
                pm.SendItemDecompose(vo.Item.Id, _resolveV.selectNum, ResolveDone);
                break;
        }

        ProxiesAot.sound.ShowSysSound(SoundType.SFX_分解音效);
    }

    public void ResolveDone(AwardVo award)
    {
        // The quality is read before the animation starts, because the refresh at its end clears
        // the selection. With nothing selected it falls back to 0, which the effect draws in its
        // lowest shade.
        var quality = equipItems.GetSelectItem() is { data: ItemVo { CItem: { } row } } ? row.Quality : 0;
        _resolveV.ShowAni(quality, () =>
        {
            GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("分解成功") });
            UpdateInfo();
        });
    }

    /// <summary>Every plain loose piece up to the chosen quality; the confirm shows their first costs as silver.</summary>
    public void ClickBatch(XDropDownItem entry)
    {
        // Entry indexes start at 0 and qualities at 1, so the third entry gives q = 3. The loop
        // below covers the listed items of all pages and skips those above level 0.
        var q = entry.idx + 1;
        var batch = new List<Item>();
        foreach (var vo in equipDataList)
        {
            if (vo.CItem is not { } row || !Decomposition.InBatch(row, q) || vo.Item.Level != 0)
                continue;

            batch.Add(row);
        }

        if (batch.Count == 0)
        {
            AlertUtil.ShowWarm(NothingToBatchTip);
            return;
        }

        // The batch list serves the empty check and the silver price in the dialog. The request
        // carries q, not item ids, and goes out when the dialog calls done.
        EquipResolveHintPanel.Show(new EquipResolveHintPanelData
        {
            q = q,
            costData = new Down.IdNumType
            {
                Id = MoneyId.Silver,
                Type = (int)ItemTypeEnum.COIN,
                Num = Decomposition.BatchCost(batch),
            },
            done = () => pm.SendEquipBatchDecompose(q, award =>
            {
                GetAwardPanel.Show(new GetAwardPanelData { _awardVo = award, titleDes = C.c("分解成功") });
                UpdateInfo();
            }),
        });
    }
}
