/*
 * Lists a kind of equipment in pages, compares a tapped piece with the worn one and sends wear,
 * swap or take-off requests. OnLive subscribes to bag changes and calls SetData, which fills the
 * list, draws the worn piece and sets the buttons. A tap goes through SetSelectItemDone, which
 * writes comparison values into the rows of curAttrDatas, or, for an empty box, draws the tapped
 * piece as if it were worn. SetSelectStatus then reads those rows to decide whether the send
 * button shows, so it has to run after each change to them.
 */
using cfg;

namespace module.equip;

/// <summary>
/// Puts equipment on one box of a ship, swaps it or takes it off. It lists the free pieces of the box's kind and
/// shows the worn piece's figures, and beside them those of a selected piece, with better and worse values marked.
/// The requests belong to the ship store; the pop-up closes as soon as one is sent.
/// </summary>
public sealed class EquipWearPanel : Panel
{
    /// <summary>
    /// Two full rows of Columns cells make a page.
    /// </summary>
    private const int PageSize = 10;
    private const int Columns = 5;
    private const float Step = 160;
    private const int EntryRows = 3;
    /// <summary>
    /// The row indexes must match the order in which GetAttrShowList adds its rows: power 0, level
    /// 1, entries 2 to 4, suit 5. Changing EntryRows moves the suit row, so SuitRowIndex has to
    /// follow.
    /// </summary>
    private const int FirstEntryRow = 2;
    private const int SuitRowIndex = 5;
    private const int PowerRowIndex = 0;
    private const int LevelRowIndex = 1;
    private const int ScaleIn = 2;

    /// <summary>
    /// Its curEquipData is null for an empty box. UpdateItem overwrites that field as the bag
    /// changes, so handlers read it afresh instead of keeping a copy.
    /// </summary>
    private EquipWearPanelData? data;
    private Self_Txt_UI noWearHintTxt = null!;
    private Self_Txt_UI noEquipHintTxt = null!;
    private Self_Txt_UI suitHintTxt = null!;
    private XButton unloadBtn = null!;
    private XButton upBtn = null!;
    private XButton changeBtn = null!;
    private Self_Toggle _xToggle = null!;
    private PageUI _pageUi = null!;
    private UISelectGroup<IconGroupItemNoTxt> equipGroup = null!;
    private Icon curEquipIcon = null!;
    private UIGroup<EquipWearPanelAttrItem> equipAttrItemGroup = null!;

    private List<ItemVo> itemList = [];
    /// <summary>
    /// The rows now drawn, either six or none. They belong to the worn piece, or to the selected
    /// one while the box is empty, and carry the comparison targets too.
    /// </summary>
    private List<EquipWearPanelAttrItemData> curAttrDatas = [];
    /// <summary>
    /// Kept beside the group's own selection so that UpdateItem can redraw the comparison;
    /// ClickChange asks the group instead.
    /// </summary>
    private ItemVo? selectItemVo;

    public static void Show(EquipWearPanelData data)
    {
        data.resName = nameof(EquipWearPanel);
        InitPanel<EquipWearPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as EquipWearPanelData;

    protected override void InitFace()
    {
        noWearHintTxt = GetChild<Self_Txt_UI>("bg/noWearHintTxt");
        noWearHintTxt.Text = C.c("未穿戴");
        noEquipHintTxt = GetChild<Self_Txt_UI>("bg/noEquipHintTxt");
        suitHintTxt = GetChild<Self_Txt_UI>("bg/suitTxt");
        suitHintTxt.Text = C.c("套装：");
        GetChild<Self_Txt_UI>("bg/txt1").Text = C.c("当前装备");
        unloadBtn = new XButton(Find("bg/unloadBtn"), C.c("卸下"), ClickUnload, useSpacing: true);
        unloadBtn.SetSoundType(SoundType.SFX_卸下音效);
        upBtn = new XButton(Find("bg/upBtn"), C.c("强化"), ClickUpLevel, useSpacing: true);
        changeBtn = new XButton(Find("bg/changeBtn"), C.c("替换"), ClickChange, useSpacing: true);
        changeBtn.SetSoundType(SoundType.SFX_搭载音效);
        _xToggle = GetChild<Self_Toggle>("bg/xtoggle");
        _xToggle.AddValueChangeAction(OnToggleValueChange);
        _pageUi = new PageUI(Find("bg/pageV"), ClickPrev, ClickNext);
        equipGroup = new UISelectGroup<IconGroupItemNoTxt>(
            Find("bg/equipGroup"), new UIGroupLayout { columnNum = Columns, spX = Step, spY = -Step }, [ClickEquipItem]);
        curEquipIcon = new Icon(Find("bg/curEquip"));
        curEquipIcon.UseTip();
        equipAttrItemGroup = new UIGroup<EquipWearPanelAttrItem>(Find("bg/attrG"), new UIGroupLayout { spY = -58 });
    }

    /// <summary>
    /// The listener added here is removed in OnDead; the two must stay paired, or a hidden panel
    /// would go on reacting to the bag.
    /// </summary>
    protected override void OnLive()
    {
        Proxies.item.AddEventListener(ItemEvent.ITEM_CHANGE, UpdateItem);
        selectItemVo = null;
        SetData();
    }

    protected override void OnDead()
    {
        Proxies.item.RemoveEventListener(ItemEvent.ITEM_CHANGE, UpdateItem);
        SetVisible(false);
    }

    /// <summary>
    /// Rebuilds everything from data. The selection is cleared after the first page is set, and
    /// ClearSelect also draws the worn piece through SetCurEquip.
    /// </summary>
    public void SetData()
    {
        if (data is null)
            return;

        _xToggle.Select(false, useCallBack: false);
        curAttrDatas = [];
        var worn = data.curEquipData;
        // A ShipId of 0 marks a piece that no ship carries. The worn piece is also excluded by its
        // id, so it can't be offered as its own replacement.
        itemList = Proxies.item.GetItemVoByKindType(data.itemKindType)
            .Where(vo => vo.Item.ShipId == 0 && vo.Item.Id != worn?.Item.Id)
            .ToList();
        itemList.Sort(SortList);
        SetItemList(1);
        ClearSelect();
        SetButtons();
        noEquipHintTxt.Text = itemList.Count == 0 ? C.c("无可用装备，可通过装备副本获取") : "";
        SetVisible(true);
    }

    /// <summary>After any change of the bag: the worn piece is looked up again, and the comparison drawn anew.</summary>
    public void UpdateItem(Event evt)
    {
        if (data is null)
            return;

        // The stored piece is looked up again by id because its level or power may have changed,
        // for instance after the strengthen pop-up opened from here.
        if (data.curEquipData is { } worn)
        {
            // A piece that has left the bag leaves the box empty, and the buttons say so.
            data.curEquipData = Proxies.item.GetItemVoBySnId(worn.Item.Id);
            if (data.curEquipData is null)
                SetButtons();
        }
        else if (selectItemVo is { } selected)
        {
            // An empty box keeps showing the selected piece, which is what the wear button would put on.
            var kept = Proxies.item.GetItemVoBySnId(selected.Item.Id);
            if (kept is null)
                equipGroup.ClearSelect();

            SetSelectItemDone(kept);
            return;
        }

        // SetCurEquip builds new rows without targets, so a comparison on show has to be written
        // again afterwards. If the worn piece is gone there are no rows, and SetSelectEquipAddAttr
        // only refreshes the buttons.
        SetCurEquip(data.curEquipData);
        if (selectItemVo is not null)
            SetSelectEquipAddAttr(selectItemVo);
    }

    /// <summary>
    /// Draws a piece as the current one and replaces curAttrDatas, which drops any comparison. Null
    /// empties the icon, hides the rows and shows the "未穿戴" hint.
    /// </summary>
    public void SetCurEquip(ItemVo? piece)
    {
        curAttrDatas = [];
        if (piece is not null)
        {
            curEquipIcon.ShowData(piece);

            // A piece of equipment is always one; its count would only crowd the icon.
            curEquipIcon.numTxt?.Node.SetActive(false);
            curAttrDatas = GetAttrShowList(piece.Item.ConfigId, piece.Item.Level, piece.Item.Power);
            equipAttrItemGroup.SetData(curAttrDatas);
        }
        else
        {
            suitHintTxt.Node.SetActive(false);
            curEquipIcon.Clear();
        }

        equipAttrItemGroup.SetActive(curAttrDatas.Count > 0);
        noWearHintTxt.Node.SetActive(piece is null);
        SetSelectStatus();
    }

    /// <summary>Compares a selected piece with the worn one, row by row.</summary>
    public void SetSelectEquipAddAttr(ItemVo? selected)
    {
        selectItemVo = selected;

        // The worn piece may have left the bag, and then it has no figures to compare with.
        if (selected is null || curAttrDatas.Count == 0)
        {
            SetSelectStatus();
            return;
        }

        var target = GetAttrShowList(selected.Item.ConfigId, selected.Item.Level, selected.Item.Power);
        var current = curAttrDatas;
        // The same row objects serve one selection after another, so each is cleared before new
        // targets go in. existCompare is set on every row, since a row without a target must still
        // read as a loss.
        foreach (var row in current)
        {
            row.Clear();
            row.existCompare = true;
        }

        current[PowerRowIndex].targetNum = target[PowerRowIndex].num;
        // When the selected piece has no level attribute the row keeps no new target, and its
        // after text tells of the missing attribute.
        if (target[LevelRowIndex].attr is { } levelAttr)
        {
            current[LevelRowIndex].targetAttr = levelAttr;
            current[LevelRowIndex].targetNum = target[LevelRowIndex].num;
        }

        // Entries are matched by attribute id, not by position. With worn A 10, B 5 and selected B
        // 8, C 4, row A finds no A and takes C 4, while row B takes B 8.
        var offered = new List<(Attr attr, long num)>();
        foreach (var row in target.Skip(FirstEntryRow).Take(EntryRows))
        {
            if (row.attr is { } attr)
                offered.Add((attr, row.num));
        }

        // Attributes the worn piece has are reserved for their own rows. Without this set, row A
        // in such a case would take B first and leave row B without its true counterpart.
        var held = current.Skip(FirstEntryRow).Take(EntryRows).Where(row => row.attr is not null)
            .Select(row => row.attr!.Id)
            .ToHashSet();
        foreach (var row in current.Skip(FirstEntryRow).Take(EntryRows))
        {
            var same = row.attr is null ? -1 : offered.FindIndex(pair => pair.attr.Id == row.attr.Id);
            if (same >= 0)
            {
                (row.targetAttr, row.targetNum) = offered[same];
                offered.RemoveAt(same);
                held.Remove(row.attr!.Id);
                continue;
            }

            // An unmatched row, even an empty one, takes the first offered attribute that the worn
            // piece lacks, so gains show up too. With none left it keeps no target.
            var other = offered.FindIndex(pair => !held.Contains(pair.attr.Id));
            if (other < 0)
                continue;

            (row.targetAttr, row.targetNum) = offered[other];
            offered.RemoveAt(other);
        }

        current[SuitRowIndex].targetSuitId = target[SuitRowIndex].suitId;
        equipAttrItemGroup.SetData(current);
        SetSelectStatus();
    }

    /// <summary>
    /// Pages count from 1. The division rounds up, so 23 pieces give 3 pages and page 3 skips 20
    /// and shows 3; an empty list still counts as one page.
    /// </summary>
    public void SetItemList(int pageNum)
    {
        _pageUi.UpdatePage(pageNum, Math.Max(1, (itemList.Count + PageSize - 1) / PageSize));
        equipGroup.SetData(itemList.Skip((pageNum - 1) * PageSize).Take(PageSize).ToList());
    }

    public void ClearSelect()
    {
        equipGroup.ClearSelect();
        SetCurEquip(data?.curEquipData);
    }

    /// <summary>Take-off and strengthen for a worn piece; the main button replaces it, or wears one in an empty box.</summary>
    private void SetButtons()
    {
        var worn = data?.curEquipData;
        unloadBtn.SetActive(worn is not null);
        SetUpBtn();
        changeBtn.SetBtnLabel(worn is not null ? C.c("替换") : C.c("穿戴"), useSpacing: true);
    }

    /// <summary>
    /// A piece whose Maxstrengthen is 0 keeps a visible but disabled button. The present level
    /// isn't checked: at the top the pop-up itself shows what was reached.
    /// </summary>
    public void SetUpBtn()
    {
        var worn = data?.curEquipData;
        upBtn.SetActive(worn is not null);
        if (worn is null)
            return;

        var canRise = EquipData.GetEquipData(worn.Item.ConfigId).Maxstrengthen > 0;
        upBtn.SetBtnLabel(canRise ? C.c("强化") : C.c("无法强化"), useSpacing: true);
        upBtn.SetDisable(!canRise);
    }

    /// <summary>The more powerful first, then the better quality, then the higher level.</summary>
    public static int SortList(ItemVo a, ItemVo b)
    {
        if (a.Item.Power != b.Item.Power)
            return b.Item.Power.CompareTo(a.Item.Power);

        // A piece without a configuration row counts as quality 0.
        var quality = (b.CItem?.Quality ?? 0).CompareTo(a.CItem?.Quality ?? 0);
        return quality != 0 ? quality : b.Item.Level.CompareTo(a.Item.Level);
    }

    /// <summary>
    /// With a worn piece the selection is compared against it. With an empty box there is nothing
    /// to compare, so the selected piece fills the current place, and null empties it again.
    /// </summary>
    public void SetSelectItemDone(ItemVo? selected)
    {
        if (data?.curEquipData is not null)
            SetSelectEquipAddAttr(selected);
        else
        {
            selectItemVo = selected;
            SetCurEquip(selected);
        }
    }

    /// <summary>
    /// Six rows: the power, the first attribute of the strengthen level, the first three entry attributes and the suit.
    /// </summary>
    public static List<EquipWearPanelAttrItemData> GetAttrShowList(int configId, int level, ulong power)
    {
        var equip = EquipData.GetEquipData(configId);
        var levelRow = equip.GetLvBean(level);
        List<EquipWearPanelAttrItemData> rows =
        [
            new() { type = EquipWearPanelAttrItemData.Power, num = long.CreateSaturating(power) },
        ];

        // Without a row for this level the attribute stays null, and EquipWearPanelAttrItem hides
        // such a row when there is no target either.
        var first = levelRow is null ? default : AttrData.GetAttrsByClassTypeMoreThanZero(levelRow).FirstOrDefault();
        rows.Add(new() { type = EquipWearPanelAttrItemData.LevelAttr, attr = first.attr, num = first.num });

        // A missing level row gives -1, so no step from level 0 upwards counts as reached.
        var reached = levelRow?.Strengthenlevel ?? -1;
        var entries = new List<(Attr attr, long num)>();
        foreach (var step in equip.StrengthenList.Where(step => step.Strengthenlevel <= reached && step.Stripid != 0))
        {
            var (attr, num) = EquipData.GetEquipEntryAttrListByEntryId(step.Stripid).FirstOrDefault();
            if (attr is null)
                continue;

            // Steps that bring the same attribute are added up: 5 at one level and 5 at a later
            // one make a single entry of 10. Only the first attribute of each step's entry is
            // read.
            var known = entries.FindIndex(pair => pair.attr.Id == attr.Id);
            if (known >= 0)
                entries[known] = (attr, entries[known].num + num);
            else
                entries.Add((attr, num));
        }

        // Always adds three rows, padding with null attributes and dropping further entries,
        // because callers find rows by index.
        for (var i = 0; i < EntryRows; i++)
        {
            var (attr, num) = i < entries.Count ? entries[i] : default;
            rows.Add(new() { type = EquipWearPanelAttrItemData.EntryAttr, attr = attr, num = num });
        }

        rows.Add(new() { type = EquipWearPanelAttrItemData.SuitRow, suitId = equip.Suit > 0 ? equip.Suit : 0 });
        return rows;
    }

    /// <summary>
    /// With a worn piece, sending needs a comparison, seen by existCompare on the first row. With
    /// an empty box it needs only rows, which exist there once a piece is selected. The suit label
    /// shows if either side has a suit.
    /// </summary>
    public void SetSelectStatus()
    {
        var n = curAttrDatas.Count;
        var suited = n > 3 && (curAttrDatas[^1].suitId >= 1 || curAttrDatas[^1].targetSuitId > 0);
        suitHintTxt.Node.SetActive(suited);
        var canSend = n > 3 && (curAttrDatas[0].existCompare || data?.curEquipData is null);
        changeBtn.SetActive(canSend);
        _xToggle.Node.SetActive(canSend);
    }

    public void ClickEquipItem(UIGroupItem cell)
    {
        SetSelectItemDone(cell.data as ItemVo);
        equipGroup.SelectItemDone(cell, useAniType: ScaleIn);
    }

    /// <summary>
    /// The selection goes before the page turns, which brings the worn piece's plain figures back.
    /// </summary>
    public void ClickNext(int page)
    {
        ClearSelect();
        SetItemList(page);
    }

    public void ClickPrev(int page)
    {
        ClearSelect();
        SetItemList(page);
    }

    /// <summary>
    /// Without a selection it warns and stays open. Otherwise a worn piece leads to a swap naming
    /// both ids, an empty box to a plain wear request, and both pass the toggle as 1 or 0.
    /// </summary>
    public void ClickChange()
    {
        if (data is null)
            return;

        var chosen = equipGroup.GetSelectItem()?.data as ItemVo;
        var sync = _xToggle.IsOn ? 1 : 0;
        if (data.curEquipData is { } worn)
        {
            if (chosen is null)
            {
                AlertUtil.ShowWarm(20204);
                return;
            }

            Proxies.ship.SendChangeEquip(data.shipSnID, worn.Item.Id, chosen.Item.Id, sync);
        }
        else
        {
            if (chosen is null)
            {
                AlertUtil.ShowWarm(20205);
                return;
            }

            Proxies.ship.SendWearEquip(data.shipSnID, chosen.Item.Id, sync);
        }

        Close();
    }

    public void ClickUnload()
    {
        if (data?.curEquipData is not { } worn)
            return;

        Proxies.ship.SendOffEquip(data.shipSnID, worn.Item.Id);
        Close();
    }

    /// <summary>
    /// This panel stays open beneath the pop-up, and UpdateItem picks up the new level from the bag
    /// event.
    /// </summary>
    public void ClickUpLevel()
    {
        if (data?.curEquipData is { } worn)
            EquipLvUpPanel.Show(new EquipLvUpPanelData { equipSnId = worn.Item.Id, LayerDistance = NextLayer() });
    }

    /// <summary>
    /// Flipping the toggle does nothing by itself; ClickChange reads its state when sending.
    /// </summary>
    private void OnToggleValueChange(bool isOn)
    {
    }
}
