/*
 * Shows the worn core of a ship with its four part slots, and turns clicks on them into pick
 * panels, info panels and requests to the ship proxy. ShowData rebuilds the five entries of
 * dataList from the ship and then hands each one to the slot item with the same index. The click
 * handlers read that list together with the ship, core and resonance row kept from the last
 * ShowData, so they act on what was last drawn. A finished wear or take-off request closes panels,
 * while a finished level-up or re-roll draws the view again.
 */
using cfg;
using module.equip;

namespace module.ship;

/// <summary>
/// The core view of the formation window: the core that the selected ship carries and the four part slots of that
/// core, with the fit and resonance they bring. It only reads; every change comes back through the ship store.
/// </summary>
public sealed class ShipFormationCoreV : UIElement
{
    /// <summary>
    /// One core slot and four part slots. The kind groups, the nodes slot0 to slot4, itemList and
    /// dataList all have to agree with this count.
    /// </summary>
    private const int Slots = 5;
    private const int CoreSlot = 0;

    /// <summary>
    /// Indexed by slot: the first entry is the core's kind, the other four belong to part slots 1
    /// to 4. Reordering them changes which items a slot's pick panel lists, and the first entries
    /// are also compared by value in ShipFormationCoreVItem.Show.
    /// </summary>
    public static readonly int[] fightKindGroup = [1401, 1411, 1412, 1413, 1414];
    public static readonly int[] tradeKindGroup = [1402, 1421, 1422, 1423, 1424];

    private readonly Node desT;
    private readonly Self_Txt_UI txt1TitleTxt;
    private readonly Self_Txt_UI txt2TitleTxt;
    private readonly Self_Txt_UI des1Txt;
    private readonly Self_Txt_UI des2Txt;
    private readonly Self_Txt_UI lockTxt;
    private readonly List<ShipFormationCoreVItem> itemList = [];
    private readonly Node gongmingT;
    private readonly UIGroup<ShipFormationCoreVGongMingItem> gongMingList;
    /// <summary>
    /// Filled once to five entries and then reused; ShowData overwrites the entries in place.
    /// </summary>
    private readonly List<ShipFormationCoreVItemData> dataList = [];

    /// <summary>
    /// Config of the worn core; null when the ship has no core, cannot carry one, or the core's
    /// item or config is not found.
    /// </summary>
    private cfg.Core? curCorePlot;
    private ShipVo? _shipVo;
    /// <summary>
    /// The resonance row that the description shows. At resonance 0 this is the row of level 1,
    /// shown as a preview.
    /// </summary>
    private CoreResonanceBean? curGongMingLv;

    public ShipFormationCoreV(Node node)
        : base(node)
    {
        desT = Find("desT")!;
        txt1TitleTxt = GetChild<Self_Txt_UI>("desT/txt1TitleTxt");
        txt2TitleTxt = GetChild<Self_Txt_UI>("desT/txt2TitleTxt");
        des1Txt = GetChild<Self_Txt_UI>("desT/des1Txt");
        des2Txt = GetChild<Self_Txt_UI>("desT/des2Txt");
        des2Txt.UseLink(ClickSkill);
        _ = new XButton(Find("desT/seeBtn")!, C.c("查看完整共鸣"), ClickSeeGongMing);
        lockTxt = GetChild<Self_Txt_UI>("lockTxt");
        for (var i = 0; i < Slots; i++)
        {
            var slot = new ShipFormationCoreVItem();
            // The order of the two handlers matters: the slot item calls entry 0 for its
            // empty-slot button and entry 1 for a click on the item it holds.
            slot.Init([Find($"slots/slot{i}")!], [ClickCoreOrPart, ClickItemVo], i);
            itemList.Add(slot);
        }

        gongmingT = Find("gongmingT")!;
        gongmingT.Need("mask").GetOrAdd<UIInteractiveObject>().onClick = ClickCloseGongMingInfo;
        gongMingList = new UIGroup<ShipFormationCoreVGongMingItem>(
            gongmingT.Need("box/list"), new UIGroupLayout { spY = -96 });
        gongmingT.SetActive(false);
    }

    public void ShowData(ShipVo ship)
    {
        _shipVo = ship;
        // Cleared first because only ShowWornCore sets these two; otherwise a ship without a core
        // would keep the previous ship's core and resonance for the click handlers.
        curCorePlot = null;
        curGongMingLv = null;
        gongmingT.SetActive(false);
        while (dataList.Count < Slots)
            dataList.Add(new ShipFormationCoreVItemData());

        // Any type other than fight gets the trade kinds.
        var kinds = ship.CShip.Type == ShipType.fight ? fightKindGroup : tradeKindGroup;
        var coreId = WornCoreId(ship);
        var canCarry = ship.CShip.Cores > 0;
        desT.SetActive(canCarry && coreId != 0);
        // isLock is not reset here, since each of the three branches below sets it for all five
        // slots.
        foreach (var (i, slot) in dataList.Index())
        {
            slot.kindType = kinds[i];
            slot.ItemVo = null;
            slot.isActive = false;
            slot.unlockCoreLv = 0;
        }

        if (!canCarry)
        {
            dataList.ForEach(slot => slot.isLock = true);
            // Takes the first row in list order that allows a core, so the grade named in the text
            // depends on the order of that list.
            var first = ShipData.GetShipMakeList().FirstOrDefault(row => row.Cores > 0);
            lockTxt.Text = string.Format(C.c("{0}阶及以上船只可解锁核心"), first is null ? "" : $"{first.Grade}");
        }
        else if (coreId == 0)
        {
            // Without a core only slot 0 stays open, as part slots are opened by the levels of a
            // core.
            foreach (var (i, slot) in dataList.Index())
                slot.isLock = i != CoreSlot;

            lockTxt.Text = C.c("请先搭载核心");
        }
        else
        {
            ShowWornCore(coreId);
            lockTxt.Text = "";
        }

        // Runs after the branches, because an item copies its entry's state to the screen once and
        // does not follow later changes.
        foreach (var (i, slot) in itemList.Index())
            slot.Show(dataList[i]);
    }

    /// <summary>The first core of the ship's list, or 0 when it carries none.</summary>
    public static ulong WornCoreId(ShipVo ship) =>
        ship.ship.CoreInfo is { CoreList: [var first, ..] } ? first : 0;

    /// <summary>
    /// Fills all five entries and the description for a core id that is not 0. If no item is found
    /// for the id, the core slot is left open and empty, the part slots are locked, and both
    /// descriptions are blank.
    /// </summary>
    private void ShowWornCore(ulong coreId)
    {
        var core = Proxies.item.GetItemVoBySnId(coreId);
        curCorePlot = core is null ? null : CoresData.GetCoreById(core.Item.ConfigId);
        // The config row of the core's present level, or null if none matches. A non-null
        // curCorePlot implies that core was found, hence the null-forgiving access.
        var level = curCorePlot?.CoreLevelList.FirstOrDefault(row => row.Level == core!.Item.Level);
        var parts = core?.Item.CoreInfo?.PartList ?? [];

        var coreSlot = dataList[CoreSlot];
        coreSlot.ItemVo = core;
        coreSlot.isLock = false;
        for (var i = 1; i < Slots; i++)
        {
            var slot = dataList[i];
            // A seated part keeps its slot open whatever the level row says. An entry whose PartId
            // is 0 counts as empty and falls through to the level check.
            if (parts.FirstOrDefault(entry => entry.SlotId == i && entry.PartId != 0) is { } held)
            {
                slot.ItemVo = Proxies.item.GetItemVoBySnId(held.PartId);
                slot.isLock = false;
                slot.isActive = held.FitLevel > 0;
                continue;
            }

            // Comparing with true makes a missing level row count as locked.
            slot.isLock = level?.Unlockpart.Contains(i) != true;
            if (slot.isLock)
            {
                // Looks for the first row above the present level that lists this slot: for a core
                // at level 3 whose next such row is level 5, the slot gets 5. Without a present
                // level, int.MinValue lets every row qualify.
                var opening = curCorePlot?.CoreLevelList.FirstOrDefault(row =>
                    row.Level > (level?.Level ?? int.MinValue) && row.Unlockpart.Contains(i));
                slot.unlockCoreLv = opening?.Level ?? 0;
            }
        }

        var active = parts.Where(entry => entry.FitLevel > 0).ToArray();
        // One fitting part is enough to light the core slot.
        coreSlot.isActive = active.Length > 0;
        txt1TitleTxt.Text = string.Format(C.c("契合：{0}级"), level?.Fitlevel ?? 0);
        des1Txt.Text = curCorePlot is not null && level is not null
            ? CoresData.GetCoreFitAttrStrB(curCorePlot, level, active).ToString()
            : "";

        var resonance = core?.Item.CoreInfo?.ResonanceLevel ?? 0;
        txt2TitleTxt.Text = string.Format(C.c("共鸣：{0}级"), resonance);
        // Resonance 0 has its text taken from level 1 and greyed below, so the player sees what
        // the first level would bring.
        var wanted = resonance < 1 ? 1 : resonance;
        curGongMingLv = curCorePlot is null
            ? null
            : CoresData.GetGongMingById(curCorePlot.Id)?.CoreResonanceList.FirstOrDefault(row => row.Level == wanted);
        var text = curGongMingLv is null ? "" : ResonanceText(curGongMingLv);
        des2Txt.Text = resonance < 1 ? TextStyleUtil.SetColor(text, TextStyleUtil.gray) : text;
    }

    /// <summary>A resonance level's description, then a line for each of its attributes.</summary>
    public static string ResonanceText(CoreResonanceBean row)
    {
        var text = row.Des;
        foreach (var (attr, num) in AttrData.GetAttrsByClassTypeMoreThanZero(row))
            text += "\r\n" + AttrData.TransformAttrNumForAdd(attr, num, "");

        return text;
    }

    /// <summary>
    /// An open slot leads to the pick panel; a locked one only tells what is missing, either the
    /// core itself or the core level found by ShowWornCore. The slot index goes along as slotId and
    /// comes back through ToWearDone.
    /// </summary>
    public void ClickCoreOrPart(UIGroupItem item)
    {
        var index = item.idx;
        var slot = dataList[index];
        if (!slot.isLock)
        {
            ShipFormationCoreOrPartWearPanel.Show(new ShipFormationCoreOrPartWearPanelData
            {
                kindType = slot.kindType,
                slotId = index,
                fitType = curCorePlot is null ? null : CoresData.GetCoreFitById(curCorePlot.Id, index)?.Type.ToList(),
                wearDone = ToWearDone,
            });
        }
        else if (curCorePlot is null && (_shipVo is null || WornCoreId(_shipVo) == 0))
        {
            // A shut slot says what opens it; that is no fault, so the log keeps it as a warning, here and below.
            AlertUtil.ShowRefusal(C.c("请先搭载核心"));
        }
        else
        {
            AlertUtil.ShowRefusal(string.Format(C.c("核心等级达到{0}后解锁"), slot.unlockCoreLv));
        }
    }

    /// <summary>
    /// Called by the pick panel with the chosen item. The ship is read at this moment, not when the
    /// panel was opened. A core needs only the ship and its own id, while a part also needs the
    /// worn core's id and the slot.
    /// </summary>
    public void ToWearDone(CoreType coreType, ulong snId, int slotId)
    {
        if (_shipVo is null)
            return;

        var shipId = _shipVo.ship.ShipId;
        if (coreType == CoreType.CORE)
            Proxies.ship.SendWearCore(shipId, snId, WearDone);
        else
            Proxies.ship.SendWearCorePart(shipId, WornCoreId(_shipVo), snId, slotId, WearDone);
    }

    /// <summary>
    /// Handed to the proxy with each wear and take-off request. It closes panels only and does not
    /// redraw this view.
    /// </summary>
    public void WearDone() => Panel.CloseLv(NodeWapper.LayerDistance.Lv0);

    public void ClickItemVo(UIGroupItem item)
    {
        var index = item.idx;
        if (dataList[index].ItemVo is not { } vo)
            return;

        // The callback captures the slot index and item of this click, so a later button press
        // still refers to them even if dataList has been refilled meanwhile.
        CoreInfoPanel.Show(new CoreInfoPanelData
        {
            data = vo,
            showType = CoreInfoShowType.OPERATION,
            callBack = code => OnCoreInfoButton(code, index, vo),
        });
    }

    private void OnCoreInfoButton(int code, int index, ItemVo vo)
    {
        if (_shipVo is null)
            return;

        var shipId = _shipVo.ship.ShipId;
        switch (code)
        {
            // The guarded case has to come before the plain TakeOff case, which takes everything
            // that is not a core.
            case CoreInfoPanelData.TakeOff when CoresData.GetCoreTypeData(vo.CItem?.Kind ?? 0).coreType == CoreType.CORE:
                Proxies.ship.SendOffCore(shipId, vo.Item.Id, WearDone);
                break;
            case CoreInfoPanelData.TakeOff:
                // Taking off a part also names the core it sits in, so nothing is sent when the
                // core slot holds no item.
                if (dataList[CoreSlot].ItemVo is { } core)
                    Proxies.ship.SendOffCorePart(shipId, core.Item.Id, vo.Item.Id, index, WearDone);

                break;
            case CoreInfoPanelData.Strengthen:
                CoreLevelUpPanel.Show(new CoreLevelUpPanelData { itemVo = vo, lvUpDone = CoreOrPartInfoChangeDone });
                break;
            case CoreInfoPanelData.Reroll:
                CorePartWishPanel.Show(new CorePartWishPanelData { itemVo = vo, callBack = CoreOrPartInfoChangeDone });
                break;
        }
    }

    /// <summary>After a level-up or a re-roll the view is drawn again.</summary>
    public void CoreOrPartInfoChangeDone()
    {
        // Redrawing also hides the full resonance list, because ShowData closes it.
        if (_shipVo is not null)
            ShowData(_shipVo);
    }

    /// <summary>
    /// The link number is not used: the skill comes from the resonance row on show, including the
    /// greyed preview of level 1. A row without a skill does nothing.
    /// </summary>
    public void ClickSkill(int link)
    {
        if (curGongMingLv is { Skill: > 0 } row)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = row.Skill });
    }

    /// <summary>Every resonance level of the worn core, the present one lit.</summary>
    public void ClickSeeGongMing()
    {
        if (curCorePlot is null || CoresData.GetGongMingById(curCorePlot.Id) is not { } resonance)
            return;

        // Each element is a pair of row and lit flag, and ShipFormationCoreVGongMingItem.Show
        // unboxes exactly this tuple type, so both places must change together. With no current
        // row the comparison is false and nothing is lit.
        gongMingList.SetData(resonance.CoreResonanceList.Select(row => (row, row.Level == curGongMingLv?.Level)).ToList());
        gongmingT.SetActive(true);
        // Moves the list behind its siblings in order, so that it is drawn over the slots.
        gongmingT.SiblingIndex = int.MaxValue;
    }

    public void ClickCloseGongMingInfo() => gongmingT.SetActive(false);

    public override void Close()
    {
    }
}

/// <summary>One slot of the core view.</summary>
public sealed class ShipFormationCoreVItemData
{
    /// <summary>
    /// Null for an empty slot, and also when the worn item's id finds nothing.
    /// </summary>
    public ItemVo? ItemVo;
    public int kindType;

    /// <summary>For a locked part slot: the core level that opens it, 0 when none does.</summary>
    public int unlockCoreLv;

    /// <summary>The core slot: a part fits; a part slot: its part fits.</summary>
    public bool isActive;

    /// <summary>
    /// Decides between the pick panel and a refusal on a click, and between the lock and the add
    /// picture.
    /// </summary>
    public bool isLock;
}

/// <summary>A slot of the core view: the core's dial in the middle, or a part slot around it.</summary>
public sealed class ShipFormationCoreVItem : UIGroupItem
{
    /// <summary>
    /// Positions in the sprite list of the status node, which must keep this order.
    /// </summary>
    private const int LockPicture = 0;
    private const int AddPicture = 1;

    private Node? lightGo;
    private SpritePickerList statusPicker = null!;
    private SpritePickerList? linePicker;
    private Node? coreFace;
    private Self_Image? coreFaceImg;
    private Node? coreMark1;
    private Node? coreMark2;
    private Node? iconNode;
    private Icon? icon;
    private Node clickBtn = null!;
    /// <summary>
    /// Taken from the node rather than the index: a slot with a coreFace child is the core's. It
    /// tells which of the nullable fields below InitFace has set.
    /// </summary>
    private bool isCore;

    /// <summary>
    /// Finds the nodes and wires the clicks once. A core slot gets its face, marks and a button, a
    /// part slot an Icon; in both, clicking the held item calls handler 1 and the empty-slot button
    /// calls handler 0.
    /// </summary>
    public override void InitFace()
    {
        var node = transformList[0];
        lightGo = node.Find("light");
        statusPicker = node.Need("status").Require<SpritePickerList>();
        linePicker = node.Find("line")?.Require<SpritePickerList>();
        coreFace = node.Find("coreFace");
        isCore = coreFace is not null;
        if (coreFace is not null)
        {
            coreFaceImg = coreFace.Need("face").Require<Self_Image>();
            coreMark1 = coreFace.Need("mark1");
            coreMark2 = coreFace.Need("mark2");
            coreFace.Require<Button>().Clicked += () => callList?[1]?.Invoke(this);
        }
        else
        {
            iconNode = node.Need("icon");
            icon = new Icon(iconNode) { OnClick = _ => callList?[1]?.Invoke(this) };
        }

        clickBtn = node.Need("clickBtn");
        clickBtn.Require<Button>().Clicked += () => callList?[0]?.Invoke(this);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var slot = (ShipFormationCoreVItemData)p;
        var item = slot.ItemVo;
        statusPicker.SetSprite(slot.isLock ? LockPicture : AddPicture);
        linePicker?.SetSprite(slot.isActive ? 1 : 0);
        lightGo?.SetActive(slot.isActive && !slot.isLock);
        // The status picture and its button show only while the slot is empty. Once an item is
        // there its own face or icon takes the clicks, so wearing and inspecting do not compete.
        statusPicker.Node.SetActive(item is null);
        clickBtn.SetActive(item is null);

        if (isCore)
        {
            coreFace!.SetActive(item is not null);
            if (item is not null)
            {
                AABUtils.ShowRes(coreFaceImg!, item.CItem?.Icon ?? "");
                // Compares the slot's kind, which ShowData sets from the ship's type, with the
                // first entries of fightKindGroup and tradeKindGroup; at most one mark is on.
                coreMark1!.SetActive(slot.kindType == 1401);
                coreMark2!.SetActive(slot.kindType == 1402);
            }
        }
        else
        {
            iconNode!.SetActive(item is not null);
            if (item is not null)
                icon!.ShowData(item);
        }
    }
}

/// <summary>One level of the full resonance list: its level, attributes and description.</summary>
public sealed class ShipFormationCoreVGongMingItem : UIGroupItem
{
    private Self_Txt_UI lvTxt = null!;
    private Self_Txt_UI attrTxt = null!;
    private Self_Txt_UI conditionTxt = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        lvTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "lvTxt");
        attrTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "attrTxt");
        conditionTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "conditionTxt");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var (row, isCurrent) = ((CoreResonanceBean, bool))p;
        var level = $"{row.Level}" + C.c("级");
        var attrs = string.Join(
            "，",
            AttrData.GetAttrsByClassTypeMoreThanZero(row).Select(pair => AttrData.TransformAttrNumForAdd(pair.attr, pair.num, "")));
        // A null colour stands for a level that is not the current one, and leaves all three texts
        // without colour markup.
        var color = isCurrent ? TextStyleUtil.Green_Light : null;
        lvTxt.Text = color is null ? level : TextStyleUtil.SetColor(level, color);
        attrTxt.Text = color is null ? attrs : TextStyleUtil.SetColor(attrs, color);
        conditionTxt.Text = color is null ? row.Des : TextStyleUtil.SetColor(row.Des, color);
    }
}
