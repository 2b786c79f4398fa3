namespace module.ship;

/// <summary>What the quick team panel is opened with, and what it hands back.</summary>
public sealed class ShipFormationQuickTeamPanelData : PanelData
{
    public int shipType;

    /// <summary>One position an open seat in seat order: the ship chosen for it, or 0. Edited in place.</summary>
    public ulong[] seatSnId = [];

    /// <summary>
    /// The real seat number of each position of <see cref="seatSnId"/>. A locked seat has no position, so the seats
    /// after it are not simply position + 1; without this the positions count from seat 1.
    /// </summary>
    public int[] seatIds = [];

    public Action<ulong[]>? done;

    /// <summary>The seat that a position stands for.</summary>
    public int SeatOf(int position) => position < seatIds.Length ? seatIds[position] : position + 1;

    /// <summary>The position that stands for a seat, or -1.</summary>
    public int PositionOf(int seat) =>
        Enumerable.Range(0, seatSnId.Length).Where(p => SeatOf(p) == seat).DefaultIfEmpty(-1).First();
}

/// <summary>One row of the quick team panel.</summary>
public sealed class ShipFormationQuickTeamPanelItemData(ShipVo ship, int seatId)
{
    public ShipVo ShipVo = ship;

    /// <summary>The seat the ship is chosen for, 0 when it is not chosen.</summary>
    public int seatId = seatId;
}

/// <summary>Sets all the open seats of one fleet in one go, from its ten best ships and those already seated.</summary>
public sealed class ShipFormationQuickTeamPanel : Panel
{
    private const int Best = 10;
    private const float RowStep = -157;
    private const int Rows = 5;
    private const int NothingChosen = 20601;

    private ShipFormationQuickTeamPanelData data = null!;
    private UIGroupForLong<ShipFormationQuickTeamPanelItem> list = null!;

    public static void Show(ShipFormationQuickTeamPanelData data)
    {
        data.resName = nameof(ShipFormationQuickTeamPanel);
        InitPanel<ShipFormationQuickTeamPanel>(data);
    }

    protected override void InitData(PanelData panelData) =>
        data = panelData as ShipFormationQuickTeamPanelData ?? new ShipFormationQuickTeamPanelData();

    protected override void InitFace()
    {
        SetTitle(C.c("快捷编队"));
        list = new UIGroupForLong<ShipFormationQuickTeamPanelItem>(
            Find("bg/list"), new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, [ClickRow]);
        new XButton(Find("bg/btn"), C.c("确定"), Confirm);
        GetChild<Self_Txt_UI>("bg/hintTxt").Text = C.c("快捷编队可选择等阶最高的10艘船进行搭配");
    }

    protected override void OnLive()
    {
        list.SetData(RowsOf(data));
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The ten best ships of the kind, then any seated ship outside them, each with its seat.</summary>
    public static List<ShipFormationQuickTeamPanelItemData> RowsOf(ShipFormationQuickTeamPanelData data)
    {
        var ships = Proxies.ship.GetShipListByType(data.shipType);
        ships.Sort(ShipFormationUI.SortShipList);
        var rows = ships.Take(Best).Select(vo => new ShipFormationQuickTeamPanelItemData(vo, 0)).ToList();
        foreach (var (p, id) in data.seatSnId.Index())
        {
            if (id == 0)
                continue;

            if (rows.Find(row => row.ShipVo.ship.ShipId == id) is { } row)
                row.seatId = data.SeatOf(p);
            else if (Proxies.ship.GetShipVoBySnId(id) is { } vo)
                rows.Add(new ShipFormationQuickTeamPanelItemData(vo, data.SeatOf(p)));
        }

        return rows;
    }

    /// <summary>A chosen ship leaves its seat; another takes the lowest free seat, if there is one.</summary>
    public static void Toggle(ShipFormationQuickTeamPanelData data, ShipFormationQuickTeamPanelItemData row)
    {
        var seatSnId = data.seatSnId;
        if (row.seatId < 1)
        {
            var free = Array.IndexOf(seatSnId, 0ul);
            if (free < 0)
                return;

            seatSnId[free] = row.ShipVo.ship.ShipId;
            row.seatId = data.SeatOf(free);
        }
        else
        {
            if (data.PositionOf(row.seatId) is >= 0 and var position)
                seatSnId[position] = 0;

            row.seatId = 0;
        }
    }

    private void ClickRow(UIGroupItem item)
    {
        if (item.data is not ShipFormationQuickTeamPanelItemData row)
            return;

        Toggle(data, row);
        item.Show(row);
    }

    private void Confirm()
    {
        // Nothing chosen is the player's to see, not a fault: the log keeps the refusal as a warning.
        if (data.seatSnId.All(id => id == 0))
        {
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(NothingChosen, []));
            return;
        }

        data.done?.Invoke(data.seatSnId);
        Close();
    }
}

/// <summary>A ship of the quick team panel, marked with its seat when it is chosen.</summary>
public sealed class ShipFormationQuickTeamPanelItem : UIGroupItem
{
    private const float CaptainStep = 150;

    private Self_Image bgImg = null!;
    private Self_Image faceImg = null!;
    private UIGroup<IconGroupItem> captainList = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI seatTxt = null!;
    private Node selectGo = null!;
    private readonly string[] looks = ["ui_card_dim", "ui_card"];

    public override void InitFace()
    {
        var node = transformList[0];
        node.Name = $"row{idx + 1}";
        bgImg = node.Require<Self_Image>();
        node.Require<Self_Button>().Clicked += Click;
        faceImg = EngineUtils.GetChild<Self_Image>(node, "faceImg");

        // A tap on a captain chooses the ship like a tap anywhere else on the row.
        captainList = new UIGroup<IconGroupItem>(
            node.Find("captainList")!, new UIGroupLayout { spX = CaptainStep }, [_ => Click()]);
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        powerTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "powerTxt");
        seatTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "seatTxt");
        selectGo = node.Find("selectGo")!;
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ShipFormationQuickTeamPanelItemData)p;
        var ship = row.ShipVo;
        AABUtils.ShowRes(faceImg, ship.CShip.GetShipModel()?.Icon ?? "");
        // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
        nameTxt.Text = QualityUtil.GetQualityInkStr(ship.CShip.Name, ship.CShip.Quality);
        var (power, label) = ship.GetPowerStr();
        powerTxt.SetPower(power, label);
        captainList.SetData(ship.ship.GetCaptainList().OfType<CaptainVo>().ToList());
        var chosen = row.seatId > 0;
        AABUtils.ShowRes(bgImg, looks[chosen ? 1 : 0]);
        selectGo.SetActive(chosen);
        seatTxt.Text = chosen ? $"{row.seatId}" : "";
    }
}
