using cfg;

namespace module.ship;

/// <summary>One blueprint: picture, bars, slots, costs and the build button, whose checks run silver, ships, materials.</summary>
public sealed class CreateShipInfoV : ViewPanel
{
    private const int SilverTip = 20503;
    private const int CaptainSlot = -1;

    private static readonly (int id, Func<ShipMake, int> value)[] WarBars =
    [
        (AttrType.Atk, plot => plot.Arkprogress), (AttrType.Def, plot => plot.Defprogress),
        (AttrType.Hp, plot => plot.Hpprogress), (AttrType.Speed, plot => plot.Speedprogress),
        (AttrType.Hit, plot => plot.Hitprogress), (AttrType.Crit, plot => plot.Critprogress),
        (AttrType.Dodge, plot => plot.Dodgeprogress), (AttrType.Critratio, plot => plot.Critratioprogress),
    ];

    private static readonly (int id, Func<ShipMake, int> value)[] TradeBars =
    [
        (AttrType.Load, plot => plot.Loadprogress), (AttrType.Movespeed, plot => plot.Movespeedprogress),
        (AttrType.Charm, plot => plot.Charmprogress), (AttrType.Profitpercent, plot => plot.Profitpercentprogress),
    ];

    private static readonly int[][] MoreAttrColumns =
    [
        [AttrType.Atk, AttrType.Hp, AttrType.Hit, AttrType.Crit, AttrType.Critresist, AttrType.Damageadd, AttrType.Damagereduction, AttrType.Shieldstrength],
        [AttrType.Def, AttrType.Speed, AttrType.Dodge, AttrType.Critratio, AttrType.Critratioresist, AttrType.Damagedeepen, AttrType.Maxshield],
    ];

    private CreateShipInfoUIData? data;
    private Self_Image nameBg = null!;
    private Self_Image shipF = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI stageTxt = null!;
    private Self_Txt_UI desTxt = null!;
    private MButton mBtn = null!;
    private IconGroupItem shipCostIcon = null!;
    private IconCostGroup<IconGroupItemForCost> costIconList = null!;
    private UIGroup<CreateShipInfoAttrBarItem> attrBarList = null!;
    private UIGroup<CreateShipInfoBoxItem> boxList = null!;
    private XButtonTxt moreAttrBtn = null!;
    private Node moreAttrV = null!;
    private Self_Txt_UI moreAttrTxt1 = null!;
    private Self_Txt_UI moreAttrTxt2 = null!;
    private bool isShipEnough;

    /// <summary>1 when the player agreed in the silver check to exchange for the silver that is short.</summary>
    private int silverExchange;

    public CreateShipInfoV(string resName, Node parent)
        : base(resName, parent)
    {
    }

    private ShipMake Plot => data!.shipPlot;

    /// <summary>The bars of a blueprint: attribute id and fill, in ten-thousandths.</summary>
    public static List<Up.IdNum> BarsOf(ShipMake plot) =>
        [.. (plot.Type == ShipType.fight ? WarBars : TradeBars).Select(bar => new Up.IdNum { Id = bar.id, Num = bar.value(plot) })];

    /// <summary>The slot rows: the captains' first (id -1), then each kind of equipment.</summary>
    public static List<Up.IdNum> SlotsOf(ShipMake plot)
    {
        var rows = new List<Up.IdNum>();
        if (plot.Captains > 0)
            rows.Add(new Up.IdNum { Id = CaptainSlot, Num = plot.Captains });

        rows.AddRange(plot.Equips.Select(equip => new Up.IdNum { Id = equip.Type, Num = equip.Num }));
        return rows;
    }

    /// <summary>One column of the more-attributes pop-up, with a blank line after the second and the fourth.</summary>
    public static string MoreAttrText(ShipMake plot, IReadOnlyList<int> ids)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < ids.Count; i++)
        {
            var value = Convert.ToInt64(AttrData.GetAttrByClassType(plot, ids[i]) ?? 0L);
            text.Append(AttrData.TransformAttrNum(ids[i], value, ""));
            if (i < ids.Count - 1)
                text.Append(i is 1 or 3 ? "\r\n\r\n" : "\r\n");
        }

        return text.ToString();
    }

    public void SetAttrG()
    {
        attrBarList.SetData(BarsOf(Plot));
        boxList.SetData(SlotsOf(Plot));
    }

    public void SetCostIcon()
    {
        if (Plot.Costship.Count == 0)
        {
            isShipEnough = true;
            shipCostIcon.SetActive(false);
        }
        else
        {
            var costId = Plot.Costship[0];
            var held = Proxies.ship.GetShipCount(costId);
            shipCostIcon.SetActive(true);
            shipCostIcon.Show(new Down.IdNumType { Id = costId, Num = Plot.Shipcost, Type = (int)ItemTypeEnum.SHIP });
            shipCostIcon.icon.SetNum(CostUtil.GetCostStr(held, Plot.Shipcost, useRed: true));
            isShipEnough = held >= Plot.Shipcost;
        }

        costIconList.SetData(Plot.Cost);
        // A blueprint that costs only silver, which its button shows, has no list of costs under a heading.
        bodyNode.Need("right/title3").SetActive(Plot.Costship.Count > 0 || Plot.Cost.Count > 0);
    }

    public void SetBtn()
    {
        mBtn.SetLabel(C.c(isShipEnough ? "造船" : "一键造船"));
        // The button's cost piece keeps the picture right before the amount, the two centred over the button.
        mBtn.SetData(Plot.Silvercost);
    }

    public void SendCreate() => mBtn.CheckCostPassForCallBack(SilverTip, CheckMoneyDone);

    public void CheckMoneyDone(int useChangeMoney)
    {
        silverExchange = useChangeMoney;
        if (!isShipEnough)
        {
            CreateCostQuickPanel.Show(new CreateCostQuickPanelData { shipPlot = Plot, updateCall = UpdateCost });
            return;
        }

        ConfirmBuild([(Plot, 1)], () => CheckMaterials(useChangeMoney));
    }

    /// <summary>
    /// What the player is told before builds that must take ships with captains or cargo aboard: which ships, who
    /// boards the last ship built and who goes ashore, which goods it takes over and which are lost. Null when the
    /// ships they take carry neither.
    /// </summary>
    /// <param name="builds">The blueprints built in turn, each so many times; the last one is the ship wanted.</param>
    public static (string Title, string Text)? BuildWarning(IReadOnlyList<(ShipMake Plot, int Count)> builds)
    {
        var outcome = Proxies.ship.GetBuildOutcome(builds);
        if (outcome.Crewed.Count == 0 && outcome.Laden.Count == 0)
            return null;

        string Names(IEnumerable<CaptainVo> list) => string.Join(C.c("、"), list.Select(vo => vo.GetName(true)));
        string Ships(IEnumerable<ShipVo> list) => string.Join(C.c("、"), list.Select(vo => C.c(vo.CShip.Name)));
        string Goods(int id) => C.c(TradeData.GetGoodsById(id)?.Name ?? "");
        var built = C.c(builds[^1].Plot.Name);
        var lines = new List<string>();
        if (outcome.Crewed.Count > 0)
            lines.Add(string.Format(C.c("造船将消耗载有船长的{0}。"), Ships(outcome.Crewed)));

        if (outcome.Aboard.Count > 0)
            lines.Add(string.Format(C.c("船长{0}将登上新造的{1}。"), Names(outcome.Aboard), built));

        if (outcome.Ashore.Count > 0)
            lines.Add(string.Format(C.c("船长{0}将离船上岸。"), Names(outcome.Ashore)));

        if (outcome.Laden.Count > 0)
            lines.Add(string.Format(C.c("造船将消耗载有货物的{0}。"), Ships(outcome.Laden)));

        if (outcome.Carried is { GoodsId: not 0 } carried)
            lines.Add(string.Format(C.c("货物{0}×{1}将转到新造的{2}上。"), Goods(carried.GoodsId), carried.Num, built));

        foreach (var (ship, goods, num) in outcome.Lost)
            lines.Add(string.Format(C.c("{0}上的{1}×{2}无处装载，将随船失去。"), C.c(ship), Goods(goods), num));

        lines.Add(C.c("船上的装备放回仓库，是否继续造船？"));
        return (C.c(outcome.Crewed.Count > 0 ? "船长换船" : "货物换船"), string.Join("\n", lines));
    }

    /// <summary>Runs <paramref name="build"/>, after asking with <see cref="BuildWarning"/> if it warns.</summary>
    public static void ConfirmBuild(IReadOnlyList<(ShipMake Plot, int Count)> builds, Action build)
    {
        if (BuildWarning(builds) is not { } warning)
        {
            build();
            return;
        }

        var alert = new AlertUIData(warning.Text, warning.Title) { isCenter = true };
        alert.SetAction(build);
        alert.SetBtnLabel(C.c("继续造船"));
        AlertUI.Show(alert);
    }

    private void CheckMaterials(int useChangeMoney)
    {
        var lack = costIconList.GetLackList();
        if (lack.Count == 0)
        {
            ToSendCreate(useChangeMoney);
            return;
        }

        CreateCostHintPanel.Show(new CreateCostHintPanelData { costList = lack, done = ToSendCreateForGold });
    }

    /// <summary>Builds with the materials held; an exchange that the silver check confirmed goes with it.</summary>
    public void ToSendCreate(int useChangeMoney = 0) =>
        Proxies.ship.SendCreateShip(Plot.Id, 0, useChangeMoney, [], CreateDone);

    /// <summary>
    /// Builds with the missing materials bought with gold. An exchange agreed in either check goes with it: without the
    /// silver's, a build that the player has already paid its shortfall for in the dialog would be refused for it.
    /// </summary>
    public void ToSendCreateForGold(int useMoneyChange) =>
        Proxies.ship.SendCreateShip(Plot.Id, 1, useMoneyChange | silverExchange, [], CreateDone);

    public void CreateDone()
    {
        var plot = Plot;
        SetCostIcon();
        SetBtn();
        CreateShipDonePanel.Show(new CreateShipDonePanelData { plot = plot });
    }

    public void UpdateCost()
    {
        if (data is null)
            return;

        SetCostIcon();
        SetBtn();
    }

    public void ClickMoreAttr()
    {
        if (string.IsNullOrEmpty(moreAttrTxt1.Text))
        {
            moreAttrTxt1.Text = MoreAttrText(Plot, MoreAttrColumns[0]);
            moreAttrTxt2.Text = MoreAttrText(Plot, MoreAttrColumns[1]);
        }

        moreAttrV.SetActive(true);
    }

    public void CloseMoreAttrV() => moreAttrV.SetActive(false);

    public void ClickAllRank() =>
        CreateRankPanel.Show(new CreateRankPanelData { configId = Plot.Id, shipName = C.c(Plot.Name) });

    protected override void InitFace()
    {
        nameBg = GetChild<Self_Image>("left/nameBg");
        shipF = GetChild<Self_Image>("left/shipF");
        nameTxt = GetChild<Self_Txt_UI>("left/nameTxt");
        stageTxt = GetChild<Self_Txt_UI>("left/stageTxt");
        desTxt = GetChild<Self_Txt_UI>("left/desTxt");
        bodyNode.SetLanguageText("right/title2/txt", "船只属性");
        bodyNode.SetLanguageText("right/title3/txt", "造船消耗");
        mBtn = new MButton(bodyNode.Need("right/mBtn"), C.c("造船"), SendCreate);

        attrBarList = new UIGroup<CreateShipInfoAttrBarItem>(bodyNode.Need("right/attrListG"), new UIGroupLayout { spY = -50 });
        boxList = new UIGroup<CreateShipInfoBoxItem>(bodyNode.Need("right/boxListG"), new UIGroupLayout { spY = -70 });

        shipCostIcon = new IconGroupItem();
        shipCostIcon.Init([.. bodyNode.Need("right/shipCost").Children.Select(layer => layer.Child(0))], null, 0);
        costIconList = new IconCostGroup<IconGroupItemForCost>(bodyNode.Need("right/itemCost"), new UIGroupLayout { spX = 160 });

        moreAttrBtn = new XButtonTxt(bodyNode.Need("right/moreAttrBtn"), C.c("查看更多属性"), ClickMoreAttr);
        moreAttrV = bodyNode.Need("moreAttrV");
        moreAttrV.Need("bg").Require<ButtonPlus>().onClickOut += CloseMoreAttrV;
        moreAttrTxt1 = moreAttrV.GetSelf_Txt_UI("attr1");
        moreAttrTxt2 = moreAttrV.GetSelf_Txt_UI("attr2");
        _ = new XButton(bodyNode.Need("left/rankBtn"), C.c("造船排行"), ClickAllRank);
    }

    protected override void OnLive()
    {
        data = Data as CreateShipInfoUIData;
        if (data is null)
            return;

        moreAttrTxt1.Text = "";
        moreAttrTxt2.Text = "";
        AABUtils.ShowResReName(nameBg, QualityUtil.GetCollectBgQualityRes2(Plot.Quality));
        nameTxt.Text = C.c(Plot.Name);
        AABUtils.ShowResReName(shipF, ShipData.GetShipModel(Plot.Shipmodel).Pic);
        stageTxt.Text = $"{Plot.Grade}{C.c("阶")}{C.c(Plot.Type == ShipType.fight ? "战船" : "贸易船")}";
        desTxt.Text = C.c(Plot.Des);
        moreAttrBtn.SetActive(Plot.Type == ShipType.fight);
        SetAttrG();
        SetCostIcon();
        SetBtn();
        CloseMoreAttrV();
        GuideStepConditionData.AddCondition((GuideStepConditionType.造船详情界面打开, 1, 0), needTrigger: true, triggerType: 0);
    }

    protected override void OnDead() => data = null;
}

/// <summary>One attribute bar: the name, and the fill of a bar 300 wide.</summary>
public sealed class CreateShipInfoAttrBarItem : UIGroupItem
{
    public float maxBarW = 300;
    private Self_Txt_UI attrTxt = null!;
    private NodeRect barRect = null!;

    /// <summary>The width of a bar for a fill in ten-thousandths.</summary>
    public static float WidthOf(float maxBarW, int num) => maxBarW * num / 10000f;

    public override void InitFace()
    {
        barRect = transformList[0].Child(0).Rect!;
        attrTxt = transformList[0].Child(1).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var bar = (Up.IdNum)p;
        attrTxt.Text = $"{C.c(AttrData.GetAttrData(bar.Id).Name)}：";
        barRect.Size = barRect.Size with { X = WidthOf(maxBarW, bar.Num) };
    }
}

/// <summary>One row of slots: a label, and a box for each slot.</summary>
public sealed class CreateShipInfoBoxItem : UIGroupItem
{
    private List<Node> boxGroup = [];
    private Self_Txt_UI txt = null!;

    public override void InitFace()
    {
        boxGroup = [.. transformList[0].Child(0).Children];
        txt = transformList[0].Child(1).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (Up.IdNum)p;
        txt.Text = row.Id == -1 ? C.c("船长位：") : $"{C.c(ItemData.GetItemKindById(row.Id).Name)}：";
        for (var i = 0; i < boxGroup.Count; i++)
            boxGroup[i].SetActive(i < row.Num);
    }
}
