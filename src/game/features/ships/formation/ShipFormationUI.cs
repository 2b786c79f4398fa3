/*
 * Shows one fleet at a time as a ship list beside one of four views, and turns clicks into
 * requests to Proxies.ship. InitFace builds the controls with their handlers; OnLive resets the
 * state and selects a fleet tab. From there control runs through SelectTab, SetShipList,
 * SelectShip, SetShipContentData, SelectContentTab and ShowView, which draws the view and ends in
 * SetRed; in the seats view SetShipList stops early. These steps share curViewType, curSelectShip
 * and the pending jump in data, which must be set before a tab or row is selected. Results of
 * requests come back as ship events through UpdateInfo.
 */
using module.captain;
using module.equip;

namespace module.ship;

/// <summary>
/// The fleet formation window: the ships of the war or the trade fleet, one of them in the attribute, equipment or
/// core view, or the seats of the whole fleet. It keeps no game data; it redraws when the ship store announces a change.
/// </summary>
public sealed class ShipFormationUI : ScenePanel
{
    private const JumpType CoreJump = JumpType.阵型_核心强化;
    private const float AttrButtons = 372;
    private const float CoreButtons = -332;
    /// <summary>
    /// Seat numbers run from 1 to this value; SetShipList lists the holder of a seat outside that
    /// range among the unseated ships.
    /// </summary>
    private const int Seats = 5;
    private const int ListRows = 8;
    private const float RowStep = -104;
    private const float TabStep = 200;

    /// <summary>
    /// The order is a contract: the position here is the tab index, InitFace builds the tabs as war
    /// then trade, and ShownKind and SetRed count on the same order.
    /// </summary>
    private static readonly int[] FleetKinds = [ShipType.fight, ShipType.trede];

    private ShipFormationUIData? data;
    private UISelectGroupHandler typeSelectGroup = null!;
    private TabGroupForLong<ShipFormationShipItem> shipItemList = null!;
    private TabGroupPro<TabGroupItem> contentTab = null!;
    private ShipFormationAttrV _attrV = null!;
    private ShipFormationEquipV _equipV = null!;
    private ShipFormationOperateV _operateV = null!;
    private ShipFormationSettingV _settingV = null!;
    private ShipFormationCoreV _coreV = null!;
    private Node btnT = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    private TabGroupItem setBtn = null!;
    private Node setBtnRed = null!;
    private Node btn1Red = null!;

    public ShipFormationFuncType curViewType;
    /// <summary>
    /// The ship that the three ship views draw and the requests name. OnLive sets it to null, and
    /// it stays set while the seats show.
    /// </summary>
    public ShipVo? curSelectShip;

    /// <summary>
    /// Runs parallel to contentTabStrN: a tab index picks the label there and the view here, so
    /// both must change together.
    /// </summary>
    private readonly ShipFormationFuncType[] contentTabFuncType =
        [ShipFormationFuncType.ATTR, ShipFormationFuncType.EQUIP, ShipFormationFuncType.CORE];

    private readonly string[] contentTabStrN = [C.c("船只属性"), C.c("装备穿戴"), C.c("核心")];

    public static void Show(ShipFormationUIData data)
    {
        data.resName = nameof(ShipFormationUI);
        InitPanel<ShipFormationUI>(data);
    }

    /// <summary>The fleet kind of the selected fleet tab.</summary>
    public int ShownKind => Math.Max(typeSelectGroup.selectIdx, 0) + 1;

    public override void CallSiblingChangeEvent() => CurrencyV.instance?.OnShow(Node);

    protected override void InitData(PanelData panelData) => data = panelData as ShipFormationUIData;

    protected override void InitFace()
    {
        SetTitle(C.c("阵型"));
        List<UIGroupItem> tabs = [];
        foreach (var (i, name) in new[] { "war", "trade" }.Index())
        {
            var tab = new ShipFormationTabItem();
            tab.Init([Find($"bg/typeTabs/{name}")], null, i);
            tabs.Add(tab);
        }

        typeSelectGroup = new UISelectGroupHandler(tabs, SelectTab);
        shipItemList = new TabGroupForLong<ShipFormationShipItem>(
            Find("bg/shipList"),
            new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = ListRows },
            SelectShip,
            sound: SoundType.SFX_点击标签1);
        contentTab = new TabGroupPro<TabGroupItem>(
            Find("bg/contentTab"), new TabUIGroupLayout { spX = TabStep }, SelectContentTab, SoundType.SFX_点击标签1);

        _attrV = new ShipFormationAttrV(Find("bg/content/attrV"), ClickCaptain);
        _equipV = new ShipFormationEquipV(Find("bg/content/equipV"), ClickEquipIcon);
        _operateV = new ShipFormationOperateV(Find("bg/operateV"));
        _settingV = new ShipFormationSettingV(Find("bg/content/settingV"));
        _coreV = new ShipFormationCoreV(Find("bg/content/coreV"));

        btnT = Find("bg/btnT");
        btn1 = new XButton(Find("bg/btnT/btn1"), null, ClickBtn1);
        btn1.SetSoundType(SoundType.SFX_卸下音效);
        btn2 = new XButton(Find("bg/btnT/btn2"), null, ClickBtn2);
        btn2.SetSoundType(SoundType.SFX_搭载音效);
        btn1Red = Find("bg/btnT/btn1/red");

        setBtn = new TabGroupItem();
        setBtn.Init([Find("bg/setBtn/btn"), Find("bg/setBtn/txt")], [ClickSetting], 0);
        setBtn.SetBtnSound(SoundType.SFX_点击按钮2);
        setBtn.Show(C.c("阵型设置"));
        setBtnRed = Find("bg/setBtn/red");
    }

    protected override void OnLive()
    {
        Proxies.ship.AddEventListener(ShipEvent.SHIP_INFO_CHANGE, UpdateInfo);
        Proxies.ship.AddEventListener(ShipEvent.SHIP_FORMATION_CHANGE, UpdateInfo);

        // The window is kept for the next opening: each opening starts on the first ship view with no ship.
        curViewType = ShipFormationFuncType.ATTR;
        curSelectShip = null;
        contentTab.ClearSelected();
        _settingV.SetActive(false);
        _operateV.SetActive(false);
        // The data has to be in place before the selection, because SelectTab reads the kind from
        // the item and falls back to the war fleet when it is not a number.
        typeSelectGroup.SetItemsData(FleetKinds);

        var tab = 0;
        // A kind in p1 that is found in FleetKinds opens its tab; no jump, zero or an unknown kind
        // (IndexOf gives -1, raised to 0) opens the war tab.
        if (data?.jumpData is { p1: > 0 } jump)
            tab = Math.Max(Array.IndexOf(FleetKinds, (int)jump.p1), 0);

        // This selection fills the window through SelectTab, so the resets above come first: with
        // the seats view still in curViewType, SetShipList would return before selecting a ship.
        typeSelectGroup.Select(tab, must: true);
        SetVisible(true);
    }

    protected override void OnDead()
    {
        // The panel outlives its closing, so the two handlers added in OnLive are taken off here;
        // otherwise the next opening would add them on top.
        Proxies.ship.RemoveEventListener(ShipEvent.SHIP_INFO_CHANGE, UpdateInfo);
        Proxies.ship.RemoveEventListener(ShipEvent.SHIP_FORMATION_CHANGE, UpdateInfo);
        SetVisible(false);
    }

    public void SelectTab(UIGroupItem item) => SetShipList(item.data is int kind ? kind : ShipType.fight);

    /// <summary>Lists the seated ships in seat order, then the others, and selects one unless the seats show.</summary>
    public void SetShipList(int shipType)
    {
        var sorted = Proxies.ship.GetShipListByType(shipType);
        sorted.Sort(SortShipList);
        // Seat numbers start at 1 and the array at 0. A holder with no matching ship leaves null,
        // which OfType drops, so ships in seats 1 and 3 become the first two rows with no gap.
        var seated = new ShipVo?[Seats];
        foreach (var seat in Proxies.ship.GetFleetEnrollList(shipType).ShipList)
        {
            if (seat.Seat is >= 1 and <= Seats)
                seated[seat.Seat - 1] = sorted.Find(vo => vo.ship.ShipId == seat.Holder);
        }

        var shown = seated.OfType<ShipVo>().ToList();
        // Where runs lazily while shown grows, which works because the filter calls Contains and
        // does not enumerate that list.
        shown.AddRange(sorted.Where(vo => !shown.Contains(vo)));
        // The old index belonged to the former rows and could now point at another ship.
        shipItemList.selectIdx = TabGroupForLong<ShipFormationShipItem>.SELECTED_NONE;
        shipItemList.SetData([.. shown.Select((vo, i) => new TabGroupForLongData(i) { data = vo })]);

        // A change of fleet tab in the seats view ends here, so the seats stay open and no ship is
        // selected.
        if (curViewType == ShipFormationFuncType.FORMATION)
        {
            _settingV.ShowData(shipType);
            SetRed();
            return;
        }

        // The jump is still pending here, because SetShipContentData clears it after the ship is
        // selected. When PickForJump finds no ship, chosen is null and the first row is taken.
        var chosen = data?.jumpData is { } jump && jump.type != JumpType.阵型 && sorted.Count > 0
            ? PickForJump(sorted, jump.type)
            : null;
        var index = chosen is null ? 0 : shown.IndexOf(chosen);
        if (shown.Count > 0)
            shipItemList.Select(Math.Max(index, 0), must: true);
    }

    public void ShowView(ShipFormationFuncType v)
    {
        // Set first, because SetRed reads it at the end of this method.
        curViewType = v;
        _attrV.SetActive(v == ShipFormationFuncType.ATTR);
        _equipV.SetActive(v == ShipFormationFuncType.EQUIP);
        _coreV.SetActive(v == ShipFormationFuncType.CORE);
        _settingV.SetActive(v == ShipFormationFuncType.FORMATION);
        contentTab.SetActive(v != ShipFormationFuncType.FORMATION);
        setBtn.Select(v == ShipFormationFuncType.FORMATION);

        if (v == ShipFormationFuncType.FORMATION)
        {
            _settingV.ShowData(ShownKind);
        }
        else if (curSelectShip is { } ship)
        {
            if (v == ShipFormationFuncType.ATTR)
                _attrV.ShowData(ship);
            else if (v == ShipFormationFuncType.EQUIP)
                _equipV.ShowData(ship);
            else
                _coreV.ShowData(ship);
        }

        var x = v switch
        {
            ShipFormationFuncType.ATTR => AttrButtons,
            ShipFormationFuncType.CORE => CoreButtons,
            _ => 0,
        };
        btnT.LocalPosition = btnT.LocalPosition with { X = x };

        var row = curSelectShip?.CShip;
        // A ship whose configuration takes no captains, equipment or cores has nothing to fit in
        // that view, so both buttons go. With no ship, or in the seats view, hidden is false and
        // they stay.
        var hidden = row is not null && v switch
        {
            ShipFormationFuncType.ATTR => row.Captains == 0,
            ShipFormationFuncType.EQUIP => row.Equips.Count == 0,
            ShipFormationFuncType.CORE => row.Cores == 0,
            _ => false,
        };
        btn1.SetActive(!hidden);
        btn2.SetActive(!hidden);

        if (v == ShipFormationFuncType.FORMATION)
        {
            btn1.SetBtnLabel(C.c("一键上阵"));
            btn2.SetBtnLabel(C.c("快速编队"));
            // contentTab is hidden in this view, so a ship row is the way back to the ship views,
            // and none may look chosen meanwhile. The flag also sits in the data of the rows, so
            // it is cleared there before the redraw.
            shipItemList.selectIdx = TabGroupForLong<ShipFormationShipItem>.SELECTED_NONE;
            foreach (var item in shipItemList.data?.OfType<TabGroupForLongData>() ?? [])
                item.isSelected = false;
            shipItemList.UpdateSelectStatus();
        }
        else
        {
            btn1.SetBtnLabel(C.c("全部卸下"));
            btn2.SetBtnLabel(C.c("一键搭载"));
        }

        SetRed();
    }

    public void SelectShip(TabGroupForLongData row) => SetShipContentData(row.data as ShipVo);

    public void SetShipContentData(ShipVo? ship)
    {
        // Stored before the tab is selected, since ShowView draws this ship.
        curSelectShip = ship;
        contentTab.SetData(contentTabStrN);
        contentTab.SetBtnSound(SoundType.SFX_点击标签2);
        var tab = contentTab.selectIdx;
        // Any jump other than the plain formation one lands on the core tab, index 2; otherwise
        // the tab group's own index is selected again.
        if (data?.jumpData is { } jump && jump.type != JumpType.阵型)
            tab = Array.IndexOf(contentTabFuncType, ShipFormationFuncType.CORE);

        contentTab.Select(tab, must: true);
        // A jump counts once: cleared after its last reader, it does not pull later ship clicks to
        // the cores.
        data?.jumpData = null;
    }

    /// <summary>
    /// An index below 0 becomes the attribute view and one above 2 the core view, so the array is
    /// not read out of range.
    /// </summary>
    public void SelectContentTab(int index) =>
        ShowView(contentTabFuncType[Math.Clamp(index, 0, contentTabFuncType.Length - 1)]);

    /// <summary>Higher grade first; then war ships by power, trade ships by load and then speed.</summary>
    public static int SortShipList(ShipVo a, ShipVo b)
    {
        // Comparing b with a puts the larger first: for grades 5 and 3, 3.CompareTo(5) is
        // negative, so the 5 leads.
        if (a.CShip.Grade != b.CShip.Grade)
            return b.CShip.Grade.CompareTo(a.CShip.Grade);

        // Looks at the type of a alone, so the list must hold ships of one kind.
        if (a.CShip.Type == ShipType.fight)
            return b.ship.Power.CompareTo(a.ship.Power);

        var load = b.ship.GetAttr(AttrType.Load).CompareTo(a.ship.GetAttr(AttrType.Load));
        return load != 0 ? load : b.ship.GetAttr(AttrType.Movespeed).CompareTo(a.ship.GetAttr(AttrType.Movespeed));
    }

    /// <summary>
    /// Checks both fleets whichever one shows. In the ship views a fillable seat marks the setup
    /// button; in the seats view the dot moves to that fleet's tab, and to btn1 if that fleet is
    /// shown.
    /// </summary>
    public void SetRed()
    {
        var ships = Proxies.ship;
        var war = CheckFormationSeatNull(ships.fightFormation.ShipList, ShipType.fight);
        var trade = CheckFormationSeatNull(ships.tradeFormation.ShipList, ShipType.trede);
        var inSeats = curViewType == ShipFormationFuncType.FORMATION;
        typeSelectGroup.itemList[0].DoSomething(inSeats && war);
        typeSelectGroup.itemList[1].DoSomething(inSeats && trade);
        setBtnRed.SetActive(!inSeats && (war || trade));
        btn1Red.SetActive(inSeats && (ShownKind == ShipType.fight ? war : trade));
        Proxies.red.ToMainRedUpdate(FuncType.阵型, war || trade ? 1 : 0);
    }

    /// <summary>Whether one more ship of the kind could be seated: an open seat is empty and a ship is spare.</summary>
    public static bool CheckFormationSeatNull(IEnumerable<Down.SeatHolder> shipList, int shipType)
    {
        var seats = shipList.ToList();
        var seatedCount = seats.Count(seat => seat.Holder != 0);
        var hasOpenSeat = seats.Where(seat => seat.Holder == 0).Any(seat =>
            ShipData.GetShipFormationUnlock(shipType, seat.Seat) is { } row && Proxies.ship.CheckFormationUnlock(row));
        // With 3 ships seated and a seat open, 3 owned ships give 3 < 3 and no dot, while 4 give 3
        // < 4 and a dot.
        return hasOpenSeat && seatedCount < Proxies.ship.GetShipCountByType(shipType);
    }

    /// <summary>In the seats view it fills the fleet; otherwise it takes everything of the view off the ship.</summary>
    public void ClickBtn1()
    {
        // Comes before the ship check, because filling the fleet needs no selected ship.
        if (curViewType == ShipFormationFuncType.FORMATION)
        {
            _settingV.ToAutoTeamSet();
            return;
        }

        if (curSelectShip is not { } ship)
            return;

        if (curViewType == ShipFormationFuncType.ATTR)
            Proxies.ship.SendOffAllCaptain(ship.ship);
        else if (curViewType == ShipFormationFuncType.EQUIP)
            Proxies.ship.SendOffAllEquip(ship.ship);
        else
            Proxies.ship.SendOffCore(ship.ship.ShipId, 0, null);
    }

    /// <summary>In the seats view it opens the quick team; otherwise the server fits out the ship by itself.</summary>
    public void ClickBtn2()
    {
        if (curViewType == ShipFormationFuncType.FORMATION)
        {
            _settingV.ToQuickTeamSetting();
            return;
        }

        if (curSelectShip is not { } ship)
            return;

        // The last branch is the core view, the one left once seats, attributes and equipment are
        // ruled out.
        if (curViewType == ShipFormationFuncType.ATTR)
            Proxies.ship.SendAutoCarryAllCaptain(ship.ship.ShipId);
        else if (curViewType == ShipFormationFuncType.EQUIP)
            Proxies.ship.SendAutoWearEquip(ship.ship);
        else
            Proxies.ship.SendAutoWearCore(ship.ship.ShipId);
    }

    public void ClickSetting(UIGroupItem item) => ShowView(ShipFormationFuncType.FORMATION);

    public void ClickCaptain(UIGroupItem box)
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
        if (curSelectShip is null)
            return;

        // A taken box opens the captain's details with unloading as callback; an empty one opens
        // the carry pop-up at the box.
        if (box.data is CaptainVo captain)
        {
            CaptainInfoPanel.Show(new CaptainInfoPanelData
            {
                vo = captain,
                showType = CaptainInfoShowType.UNLOAD,
                callBack = ToUnloadCaptain,
            });
            return;
        }

        _operateV.ShowData(box.transformList[0].Position, C.c("船长搭载"), 0, curSelectShip);
    }

    /// <summary>
    /// Runs later, as the callback of the details panel, so it reads curSelectShip afresh:
    /// UpdateInfo may have put a newer object there by then.
    /// </summary>
    public void ToUnloadCaptain(object? captain)
    {
        if (curSelectShip is { } ship && captain is CaptainVo vo)
            Proxies.ship.SendOffCaptain(ship.ship.ShipId, vo.captain.CaptainId);
    }

    /// <summary>Opens the wear pop-up for the kind of the row and the piece in the box clicked last, if any.</summary>
    public void ClickEquipIcon(UIGroupItem row)
    {
        // The handler receives the row, not the box, so the piece comes from curSelectIcon, which
        // gives null for a box without an item.
        if (curSelectShip is not { } ship || row is not ShipFormationEquipVItem { data: ShipFormationEquipVItemData equip } item)
            return;

        EquipWearPanel.Show(new EquipWearPanelData
        {
            curEquipData = item.curSelectIcon?.data as ItemVo,
            itemKindType = equip.kindType,
            shipSnID = ship.ship.ShipId,
        });
    }

    private void UpdateInfo(Event e)
    {
        // Seated ships lead the list, so a change of seats needs the list built anew.
        if (curViewType == ShipFormationFuncType.FORMATION)
        {
            SetShipList(ShownKind);
            return;
        }

        // The store may hold a new object for the same ship, so it is looked up by id; if none is
        // found, the old object stays on show.
        if (curSelectShip is { } held)
            curSelectShip = Proxies.ship.GetShipVoBySnId(held.ship.ShipId) ?? held;

        // The list is not sorted again here, so a ship that gains power keeps its row until its
        // fleet is next listed.
        shipItemList.UpdateItemList();
        ShowView(curViewType);
    }

    /// <summary>The ship that a jump to the cores asks for, or a fallback.</summary>
    private static ShipVo? PickForJump(List<ShipVo> sorted, JumpType jumpType)
    {
        // Both fallbacks keep their first hit, the best one since the list comes sorted: withCore
        // has a core that did not match the jump, withRoom can take cores.
        ShipVo? withCore = null;
        ShipVo? withRoom = null;
        foreach (var vo in sorted.Where(vo => vo.CShip.Cores != 0))
        {
            withRoom ??= vo;
            // Looks at the first core alone; an empty list or id 0 counts as no core, which leaves
            // the ship to withRoom.
            if (vo.ship.CoreInfo is not { CoreList: [var coreId, ..] } || coreId == 0)
                continue;

            var core = Proxies.item.GetItemVoBySnId(coreId);
            if (jumpType == CoreJump)
            {
                var row = core is null ? null : CoresData.GetCoreById(core.Item.ConfigId);
                // A core below its last level matches, and so does one whose item or configuration
                // is not found. row is null whenever core is, so core! holds here.
                if (row is null || core!.Item.Level != row.CoreLevelList[^1].Level)
                    return vo;
            }
            else if (core?.Item.CoreInfo is { PartList.Count: > 0 })
            {
                return vo;
            }

            withCore ??= vo;
        }

        // Take A with no core, B with a core at its last level and C with a lower one, in that
        // order: the core jump returns C, without C it returns B, and with A alone A.
        return withCore ?? withRoom;
    }
}
