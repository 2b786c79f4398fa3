namespace module.ship;

/// <summary>
/// The five seats of one fleet and its unseated ships. The player seats and unseats ships, lets the server fill the
/// fleet, composes it in the quick team panel, and chooses whether this fleet sails on the map.
/// </summary>
public sealed class ShipFormationSettingV : UIElement
{
    private const int Seats = 5;
    private const float SeatStep = 272;
    private const float ShipStep = 316;
    private const int ShipRows = 6;

    private readonly Self_Toggle mapShowToggle;
    private readonly UIGroup<ShipFormationSettingItem> posList;
    private readonly UIGroupForLong<ShipFormationShipItem> shipList;
    public List<ShipFormationSettingItemData> dataList = [];
    public List<ulong> formationShipList = [];
    public int shipType;

    public ShipFormationSettingV(Node node)
        : base(node)
    {
        GetChild<Self_Txt_UI>("teamTitle").Text = C.c("当前队伍");
        GetChild<Self_Txt_UI>("hintTxt").Text = C.c("点击图标卸下船只");
        mapShowToggle = GetChild<Self_Toggle>("mapShowToggle");
        mapShowToggle.SetData(C.c("移动时显示此阵型"));
        mapShowToggle.AddValueChangeAction(ToggleChange);
        posList = new UIGroup<ShipFormationSettingItem>(
            Find("posList")!, new UIGroupLayout { spX = SeatStep }, [ClickSeat]);
        shipList = new UIGroupForLong<ShipFormationShipItem>(
            Find("shipList")!, new UIGroupLayout { spX = ShipStep, columnNum = ShipRows, limitNum = ShipRows }, [ClickSetShip]);
        var showBtn = new XButton(Find("showBtn")!, C.c("查看出战示意图"), ClickFormationShow);
        showBtn.SetSoundClick2();
    }

    public void ShowData(int type)
    {
        shipType = type;
        SetPosList();
        SetShipList();
        var isShown = type == ShipType.fight ? Proxies.ship.isFightFleetShow : !Proxies.ship.isFightFleetShow;
        mapShowToggle.Select(isShown, useCallBack: true);
        SetActive(true);
    }

    public void SetPosList()
    {
        var fleet = Proxies.ship.GetFleetEnrollList(shipType);
        formationShipList = [];
        dataList = [];
        for (var i = 1; i <= Seats; i++)
        {
            var holder = fleet.ShipList.FirstOrDefault(seat => seat.Seat == i)?.Holder ?? 0;
            formationShipList.Add(holder);
            dataList.Add(new ShipFormationSettingItemData
            {
                posId = i,
                shipType = shipType,
                ShipVo = Proxies.ship.GetShipVoBySnId(holder),
            });
        }

        posList.SetData(dataList);
    }

    public void SetShipList()
    {
        var ships = Proxies.ship.GetShipListByType(shipType)
            .Where(vo => !formationShipList.Contains(vo.ship.ShipId))
            .ToList();
        ships.Sort(SortShipList);
        shipList.SetData(ships);
    }

    public static int SortShipList(ShipVo a, ShipVo b) => ShipFormationUI.SortShipList(a, b);

    /// <summary>On for the war fleet, or off for the trade fleet, asks the map to show the war fleet.</summary>
    public void ToggleChange(bool isOn) =>
        Proxies.ship.SetMapShowFormation(shipType == ShipType.fight ? isOn : !isOn);

    /// <summary>A locked seat tells how it opens; any other goes on to unseating.</summary>
    public void ClickSeat(UIGroupItem seat)
    {
        if (seat.data is ShipFormationSettingItemData { isLock: true } locked)
        {
            // How the seat opens is the player's to see, not a fault: the log keeps it as a warning.
            if (!string.IsNullOrEmpty(locked.lockDes))
                AlertUtil.ShowRefusal(locked.lockDes);

            return;
        }

        ClickUnloadShip(seat);
    }

    public void ClickUnloadShip(UIGroupItem seat)
    {
        if (seat.data is not ShipFormationSettingItemData { isLock: false, isNull: false, ShipVo: { } ship } data)
            return;

        // The fleet's last ship stays, which is no fault: the log keeps the refusal as a warning.
        if (dataList.Count(item => !item.isNull) == 1)
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(LastShipTip, []));
            return;
        }

        Proxies.ship.SendShipOutFormation(ship.ship.ShipId, data.posId, UpdateFormation);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_卸下音效);
    }

    public void ClickSetShip(UIGroupItem row)
    {
        if (row.data is not ShipVo ship)
            return;

        var seat = dataList.FirstOrDefault(item => item.isNull && !item.isLock);
        if (seat is null)
        {
            AlertUtil.ShowWarm(C.c("当前无法继续上阵"));
            return;
        }

        Proxies.ship.SendShipJoinFormation(ship.ship.ShipId, seat.posId, UpdateFormation);
    }

    public void ToAutoTeamSet() => Proxies.ship.SendAutoShipFormation(shipType, UpdateFormation);

    public void ToQuickTeamSetting()
    {
        var open = dataList.Where(item => !item.isLock).ToList();
        ShipFormationQuickTeamPanel.Show(new ShipFormationQuickTeamPanelData
        {
            shipType = shipType,
            seatSnId = [.. open.Select(item => item.ShipVo?.ship.ShipId ?? 0)],
            seatIds = [.. open.Select(item => item.posId)],
            done = QuickTeamSettingDone,
        });
    }

    /// <summary>
    /// The panel's list stands for the open seats in order. Seats after a locked one keep their own numbers, so the
    /// list is laid back over the seats that are open rather than read as seats 1, 2, 3 and on.
    /// </summary>
    public void QuickTeamSettingDone(ulong[] seatDatas)
    {
        var open = dataList.Where(item => !item.isLock).Select(item => item.posId).ToList();
        Proxies.ship.SendQuickShipFormation(shipType, ToSeatList(open, seatDatas), UpdateFormation);
    }

    /// <summary>Five entries, seats 1 to 5, each with the ship chosen for it or 0.</summary>
    /// <param name="openSeats">The seat that each position of the choice stands for.</param>
    public static List<Up.Id32Num64> ToSeatList(IReadOnlyList<int> openSeats, ulong[] seatDatas)
    {
        var ships = new ulong[Seats];
        foreach (var (i, seat) in openSeats.Index())
            ships[seat - 1] = i < seatDatas.Length ? seatDatas[i] : 0;

        return [.. ships.Select((id, i) => new Up.Id32Num64 { Id = i + 1, Num = (long)id })];
    }

    /// <summary>The redraw comes with the store's fleet change, through the window.</summary>
    public void UpdateFormation()
    {
    }

    public void ClickFormationShow() => ShipFormationShowPanel.Show(new ShipFormationShowPanelData());

    public override void Close()
    {
    }

    private const int LastShipTip = 20602;

    /// <summary>An unseated ship of the seat view, with its "搭载" button; not the window's row of the same name.</summary>
    public sealed class ShipFormationShipItem : UIGroupItem
    {
        private const float CaptainStep = 64;

        private PowerTxt _powerTxt = null!;
        private Self_Image faceImg = null!;
        private UIGroup<IconGroupItem> iconList = null!;
        private XButton btn = null!;
        private Self_Txt_UI nameTxt = null!;

        public override void InitFace()
        {
            var node = transformList[0];
            _powerTxt = new PowerTxt(node.Find("powerTxt")!, node.Find("powerImg"));
            faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");
            iconList = new UIGroup<IconGroupItem>(node.Find("iconList")!, new UIGroupLayout { spX = CaptainStep });
            btn = new XButton(node.Find("btn")!, C.c("搭载"), Click);
            btn.SetSoundType(SoundType.SFX_搭载音效);
            nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        }

        public override void Show(object p)
        {
            base.Show(p);
            var ship = (ShipVo)p;
            _powerTxt.ShowData(ship);
            AABUtils.ShowRes(faceImg, ship.CShip.GetShipIcon());
            iconList.SetData(ship.ship.GetCaptainList().OfType<CaptainVo>().ToList());
            // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
            nameTxt.Text = QualityUtil.GetQualityInkStr(ship.CShip.Name, ship.CShip.Quality);
        }
    }
}

/// <summary>One seat of a fleet.</summary>
public sealed class ShipFormationSettingItemData
{
    public int posId;
    public ShipVo? ShipVo;
    public int shipType;

    /// <summary>Empty and not yet open; set when the seat is drawn.</summary>
    public bool isLock;

    /// <summary>Without a ship; set when the seat is drawn.</summary>
    public bool isNull;

    /// <summary>How the seat opens.</summary>
    public string lockDes = "";
}

/// <summary>A seat box: the seated ship and its first captain, or the "add" or the lock mark.</summary>
public sealed class ShipFormationSettingItem : UIGroupItem
{
    private Icon captainIcon = null!;
    private Node captainNode = null!;
    private Self_Image faceImg = null!;
    private Self_Txt_UI shipNTxt = null!;
    private Self_Txt_UI posTxt = null!;
    private PowerTxt _powerTxt = null!;
    private Node addImg = null!;
    private Node lockGo = null!;
    private Self_Txt_UI lockDes = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        node.Name = $"seat{idx + 1}";
        node.Require<Self_Button>().Clicked += Click;
        captainNode = node.Find("captainIcon")!;
        captainIcon = new Icon(captainNode);
        faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");
        shipNTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "shipNTxt");
        posTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "posTxt");
        _powerTxt = new PowerTxt(node.Find("powerTxt")!, node.Find("powerImg"));
        addImg = node.Find("addImg")!;
        lockGo = node.Find("lockGo")!;
        lockDes = EngineUtils.GetChild<Self_Txt_UI>(node, "lockDes");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var seat = (ShipFormationSettingItemData)p;
        posTxt.Text = $"{seat.posId}";
        var ship = seat.ShipVo;
        faceImg.Node.SetActive(ship is not null);
        shipNTxt.Node.SetActive(ship is not null);
        _powerTxt.SetActive(ship is not null);
        captainNode.SetActive(false);
        lockDes.Text = "";
        if (ship is not null)
        {
            AABUtils.ShowRes(faceImg, ShipData.GetShipModel(ship.CShip.Shipmodel).Icon);
            // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
            shipNTxt.Text = QualityUtil.GetQualityInkStr(ship.CShip.Name, ship.CShip.Quality);
            _powerTxt.ShowData(ship);
            if (ship.ship.GetCaptainList().FirstOrDefault() is { } captain)
            {
                captainNode.SetActive(true);
                captainIcon.ShowData(captain);
            }

            seat.isLock = false;
            seat.isNull = false;
        }
        else
        {
            seat.isNull = true;
            var row = ShipData.GetShipFormationUnlock(seat.shipType, seat.posId);
            seat.lockDes = row?.Unlockdes ?? "";
            seat.isLock = row is null || !Proxies.ship.CheckFormationUnlock(row);
            if (seat.isLock)
                lockDes.Text = seat.lockDes;
        }

        addImg.SetActive(seat.isNull && !seat.isLock);
        lockGo.SetActive(seat.isLock);
    }
}
