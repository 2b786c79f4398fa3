namespace module.ship;

/// <summary>What the add-ship panel is opened with: the fleet, the seat, and who takes the picked ship.</summary>
public sealed class ShipFormationAddShipPanelData : PanelData
{
    public int shipType;
    public int seatId;
    public Action<ulong, int>? done;
}

/// <summary>
/// Lists the ships of a fleet's kind that are not seated in it, strongest first, and hands the picked one and the
/// seat back. It sends nothing itself.
/// </summary>
public sealed class ShipFormationAddShipPanel : Panel
{
    private const float RowStep = -157;
    private const int Rows = 8;

    private ShipFormationAddShipPanelData data = null!;
    private UIGroupForLong<ShipFormationAddShipPanelItem> list = null!;
    private Self_Txt_UI hintTxt = null!;

    public static void Show(ShipFormationAddShipPanelData data)
    {
        data.resName = nameof(ShipFormationAddShipPanel);
        InitPanel<ShipFormationAddShipPanel>(data);
    }

    protected override void InitData(PanelData panelData) =>
        data = panelData as ShipFormationAddShipPanelData ?? new ShipFormationAddShipPanelData();

    protected override void InitFace()
    {
        list = new UIGroupForLong<ShipFormationAddShipPanelItem>(
            Find("bg/list"), new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, [Pick]);
        hintTxt = GetChild<Self_Txt_UI>("bg/hintTxt");
    }

    protected override void OnLive()
    {
        var kind = data.shipType == ShipType.fight ? C.c("战船") : C.c("商船");
        SetTitle(string.Format(C.c("搭载{0}号{1}"), data.seatId, kind));
        var ships = Ships(data.shipType);
        list.SetData(ships);
        list.UpdateItemList();
        hintTxt.Text = ships.Count > 0 ? "" : C.c("尚无可搭载的船只");
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The unseated ships of the kind, by power and then by the higher blueprint.</summary>
    public static List<ShipVo> Ships(int shipType) =>
    [
        .. Proxies.ship.GetShipListByType(shipType, new CheckShipVoData { checkId = CheckShipVoData.NotSeated })
            .OrderByDescending(vo => vo.ship.Power)
            .ThenByDescending(vo => vo.CShip.Id),
    ];

    private void Pick(UIGroupItem row)
    {
        data.done?.Invoke((row.data as ShipVo)?.ship.ShipId ?? 0, data.seatId);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_搭载音效);
        Close();
    }
}

/// <summary>A ship that could take the seat, with its captains and a "搭载" button.</summary>
public sealed class ShipFormationAddShipPanelItem : UIGroupItem
{
    private const float CaptainStep = 135;

    private Self_Image faceImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private UIGroup<IconGroupItem> captainList = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        powerTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "powerTxt");
        captainList = new UIGroup<IconGroupItem>(node.Find("captainList")!, new UIGroupLayout { spX = CaptainStep });
        var btn = new XButton(node.Find("btn")!, C.c("搭载"), Click);
        btn.SetSoundType(null);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var ship = (ShipVo)p;
        AABUtils.ShowRes(faceImg, ship.CShip.GetShipIcon());
        // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
        nameTxt.Text = QualityUtil.GetQualityInkStr(ship.CShip.Name, ship.CShip.Quality);
        var (power, label) = ship.GetPowerStr();
        powerTxt.SetPower(power, label);
        captainList.SetData(ship.ship.GetCaptainList().OfType<CaptainVo>().ToList());
    }
}
