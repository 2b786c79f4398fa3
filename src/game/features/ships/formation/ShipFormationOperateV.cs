namespace module.ship;

/// <summary>
/// The captain pick pop-up: the screen dims but for the clicked box, and a box beside it lists the free captains of
/// the ship's kind, best first.
/// </summary>
public sealed class ShipFormationOperateV : UIElement
{
    private const float BoxWidth = 1212;
    private static readonly Vector2 Hole = new(130, 130);
    private static readonly Vector2 Target = new(150, 130);

    private readonly Node viewT;
    private readonly Self_Txt_UI titleTxt;
    private readonly SquareMaskForUI _maskForUi;
    private readonly ShipFormationOperateForCaptainV _captainV;
    private ShipVo? shipVo;

    public ShipFormationOperateV(Node node)
        : base(node)
    {
        _maskForUi = new SquareMaskForUI(Find("mask")!, Hole);
        var outside = Find("mask")!.GetOrAdd<UIInteractiveObject>();
        outside.onClick = Close;
        viewT = Find("viewT")!;
        titleTxt = GetChild<Self_Txt_UI>("viewT/titleTxt");
        _captainV = new ShipFormationOperateForCaptainV(Find("viewT/captainV")!, ClickCaptainWear);
    }

    /// <param name="wpos">The world position of the clicked box.</param>
    /// <param name="type">0, the captain pick, is the only one.</param>
    public void ShowData(Vector3 wpos, string titleStr, int type, ShipVo ship)
    {
        shipVo = ship;
        titleTxt.Text = titleStr;
        var local = ViewOffsetUtil.WPosToUILocalPos(UIWapper.uiCamera, node.Rect, wpos);
        _maskForUi.SetMaskPos(local);
        viewT.Rect.SizeDelta = viewT.Rect.SizeDelta with { X = BoxWidth };
        _captainV.ShowData(ship.CShip.Type);
        var place = ViewOffsetUtil.CalePos(viewT.Rect, local, Target);
        viewT.LocalPosition = new Vector3(place, viewT.LocalPosition.Z);
        SetActive(true);
        node.SiblingIndex = int.MaxValue;
    }

    public void ClickCaptainWear(UIGroupItem row)
    {
        if (shipVo is not null)
            Proxies.ship.SendCarryCaptain(shipVo.ship.ShipId, (row.data as CaptainVo)?.captain.CaptainId ?? 0);

        Close();
    }

    /// <summary>Stays while a pop-up panel is open over the window.</summary>
    public override void Close()
    {
        if (Panel.GetLivePanels().Count == 0)
            SetActive(false);
    }
}

/// <summary>The captains that could go aboard: of the ship's kind and on no ship.</summary>
public sealed class ShipFormationOperateForCaptainV : UIElement
{
    private const float RowStep = -140;
    private const int Rows = 5;

    private readonly Self_Txt_UI hintTxt;
    private readonly UIGroupForLong<ShipFormationOperateForCaptainVItem> itemList;

    public ShipFormationOperateForCaptainV(Node node, Action<UIGroupItem> clickCaptainWear)
        : base(node)
    {
        hintTxt = GetChild<Self_Txt_UI>("hintTxt");
        itemList = new UIGroupForLong<ShipFormationOperateForCaptainVItem>(
            Find("itemList")!, new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, [clickCaptainWear]);
    }

    public void ShowData(int shipType)
    {
        var captains = Proxies.captain.GetCaptainList(shipType).Where(vo => vo.captain.ShipId == 0).ToList();
        captains.Sort(Sort);
        itemList.SetData(captains);
        hintTxt.Text = captains.Count == 0 ? C.c("无可用船长，可通过酒馆招募获取船长") : "";
        SetActive(true);
    }

    /// <summary>Higher power first, then higher quality, then the higher config id.</summary>
    public static int Sort(CaptainVo a, CaptainVo b)
    {
        if (a.captain.Power != b.captain.Power)
            return b.captain.Power.CompareTo(a.captain.Power);

        return a.C_Captain.Quality != b.C_Captain.Quality
            ? b.C_Captain.Quality.CompareTo(a.C_Captain.Quality)
            : b.captain.ConfigId.CompareTo(a.captain.ConfigId);
    }

    public override void Close() => SetActive(false);
}

/// <summary>One free captain, with a button that puts the captain aboard.</summary>
public sealed class ShipFormationOperateForCaptainVItem : UIGroupItem
{
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private XButton btn = null!;
    private Icon _icons = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        powerTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "powerTxt");
        btn = new XButton(node.Find("btn")!, C.c("搭载"), Click);
        btn.SetSoundType(SoundType.SFX_搭载音效);
        _icons = new Icon(node.Find("icon")!);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var captain = (CaptainVo)p;
        nameTxt.Text = captain.GetName(useColor: true);
        var (power, label) = captain.GetPowerStr();
        powerTxt.SetPower(power, label);
        _icons.ShowData(captain);
    }
}
