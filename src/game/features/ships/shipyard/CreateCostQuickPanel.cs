using cfg;

namespace module.ship;

/// <summary>The one-key build of a blueprint, and the server's answer of what its chain lacks.</summary>
public sealed class CreateCostQuickPanelData : PanelData
{
    public ShipMake shipPlot = null!;
    public List<Down.MaterialShortage> dataList = [];
    public long costSilver;

    /// <summary>Called after each top-up and after the build.</summary>
    public Action? updateCall;
}

/// <summary>
/// One row for each blueprint of the chain that is still to be built, whose materials can be topped up with gold, and
/// one button that builds the whole chain for silver.
/// </summary>
public sealed class CreateCostQuickPanel : Panel
{
    private const int SilverTip = 10210;

    private CreateCostQuickPanelData data = null!;
    private Self_Txt_UI shipNameTxt = null!;
    private UIGroup<CreateCostQuickItem> itemList = null!;
    private MButton btn = null!;
    private CreateCostQuickItem? tempItem;
    private NodeRect listRect = null!;

    /// <summary>Asks what the chain lacks, and opens once the answer has come.</summary>
    public static void Show(CreateCostQuickPanelData data) =>
        Proxies.ship.SendGetQuickCreateShipInfo(data.shipPlot.Id, (rows, silver) =>
        {
            data.dataList = [.. rows];
            data.costSilver = silver;
            data.resName = nameof(CreateCostQuickPanel);
            InitPanel<CreateCostQuickPanel>(data, otherVisible: true);
        });

    /// <summary>The index of the first row that still needs a top-up, or -1.</summary>
    public static int FirstNotFull(IReadOnlyList<UIGroupItem> rows, int count)
    {
        for (var i = 0; i < count && i < rows.Count; i++)
        {
            if (rows[i] is CreateCostQuickItem { data: not null, isFullOk: false })
                return i;
        }

        return -1;
    }

    /// <summary>
    /// What the rows before one take of the stock: the chain is built lowest first, so a material that two rows need
    /// goes to the earlier row, and the later one has only what is left.
    /// </summary>
    public static Dictionary<(ItemTypeEnum type, int id), long> TakenBefore(IReadOnlyList<Down.MaterialShortage> rows, int idx)
    {
        var taken = new Dictionary<(ItemTypeEnum type, int id), long>();
        foreach (var row in rows.Take(idx))
        {
            foreach (var cost in ShipData.GetShipMakeById(row.ConfigId).Cost)
                taken[(cost.Type, cost.Id)] = taken.GetValueOrDefault((cost.Type, cost.Id)) + ((long)cost.Num * row.ShortNum);
        }

        return taken;
    }

    public void MoveToShowNeedFullItem()
    {
        var idx = FirstNotFull(itemList.itemList, data.dataList.Count);
        if (idx >= 0)
            itemList.LookAtIdx(idx, listRect.Size.X, listRect.Size.Y);
    }

    public void ClickFullCost(UIGroupItem item)
    {
        tempItem = (CreateCostQuickItem)item;
        CreateCostHintPanel.Show(new CreateCostHintPanelData
        {
            costList = [.. tempItem.itemLackList],
            done = ToFullItem,
            LayerDistance = NextLayer(),
        });
    }

    public void ToFullItem(int useMoneyChange)
    {
        var row = tempItem;
        if (row?.data is not Down.MaterialShortage shortage)
            return;

        // A material bought for one row is also what the rows before it take first, so every row is drawn again.
        Proxies.ship.SendFullQuickCreateShip(data.shipPlot.Id, shortage.ConfigId, useMoneyChange, () =>
        {
            RedrawRows();
            data.updateCall?.Invoke();
            MoveToShowNeedFullItem();
        });
    }

    public void ClickCreate()
    {
        if (!btn.CheckCostPass(SilverTip))
            return;

        var builds = data.dataList.Select(row => (ShipData.GetShipMakeById(row.ConfigId), row.ShortNum)).ToList();
        CreateShipInfoV.ConfirmBuild(builds, () => Proxies.ship.SendQuickCreateShip(data.shipPlot.Id, CreateDone));
    }

    public void CreateDone()
    {
        var plot = data.shipPlot;
        var update = data.updateCall;
        Close();
        update?.Invoke();
        CreateShipDonePanel.Show(new CreateShipDonePanelData { plot = plot });
    }

    protected override void InitData(PanelData panelData) => data = (CreateCostQuickPanelData)panelData;

    protected override void InitFace()
    {
        shipNameTxt = GetChild<Self_Txt_UI>("bg/shipNameTxt");
        listRect = Find("bg/list").Rect!;
        itemList = new UIGroup<CreateCostQuickItem>(Find("bg/list/view/content"), new UIGroupLayout { spY = -200 }, [ClickFullCost]);
        btn = new MButton(Find("bg/mBtn"), C.c("造船"), ClickCreate, useSpacing: true);
        SetTitle(C.c("一键建造"));
    }

    protected override void OnLive()
    {
        shipNameTxt.Text = $"（{C.c(data.shipPlot.Name)}）";
        itemList.SetData(data.dataList);
        for (var i = 0; i < data.dataList.Count && i < itemList.itemList.Count; i++)
            ((CreateCostQuickItem)itemList.itemList[i]).taken = TakenBefore(data.dataList, i);

        RedrawRows();
        btn.SetData(new Down.IdNumType { Id = MoneyId.Silver, Num = data.costSilver, Type = (int)ItemTypeEnum.COIN });
        MoveToShowNeedFullItem();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    private void RedrawRows()
    {
        for (var i = 0; i < data.dataList.Count && i < itemList.itemList.Count; i++)
            itemList.itemList[i].DoSomething(null);
    }
}

/// <summary>
/// One blueprint of the chain: the ships of the grade below that it needs, its materials times the ships still to
/// be built, and the gold top-up of what is short.
/// </summary>
public sealed class CreateCostQuickItem : UIGroupItem
{
    public bool isFullOk;
    public List<IconConfigData> itemLackList = [];

    /// <summary>What the rows before this one take of the stock.</summary>
    public IReadOnlyDictionary<(ItemTypeEnum type, int id), long> taken = new Dictionary<(ItemTypeEnum type, int id), long>();
    private MButton mbtn = null!;
    private IconCostGroup<IconGroupItemForCost> iconList = null!;
    private Self_Txt_UI nameTxt = null!;
    private List<object?> iconData = [];
    private ShipMake shipPlot = null!;

    /// <summary>
    /// The cells of a row: the ship cost or nothing, then each material times the ships to be built, against the stock
    /// that the rows before leave.
    /// </summary>
    public static List<object?> CellsOf(
        Down.MaterialShortage m, ShipMake plot, IReadOnlyDictionary<(ItemTypeEnum type, int id), long> taken)
    {
        var cells = new List<object?>();
        if (plot.Costship.Count == 0)
        {
            cells.Add(null);
        }
        else
        {
            var costId = plot.Costship[0];
            var held = Proxies.ship.GetShipCount(costId);
            cells.Add(new IconCostData
            {
                data = new Down.IdNumType { Id = costId, Num = held, Type = (int)ItemTypeEnum.SHIP },
                curNum = held,
                totalNum = (long)m.ShortNum * plot.Shipcost,
                onlyShowCurNum = true,
            });
        }

        foreach (var cost in plot.Cost)
        {
            var entry = cost.ToIdNumType();
            entry.Num *= m.ShortNum;
            var held = CostUtil.GetMyCostNum(cost.Id, cost.Type) - taken.GetValueOrDefault((cost.Type, cost.Id));
            cells.Add(new IconCostData { data = entry, curNum = Math.Max(0, held), totalNum = entry.Num });
        }

        return cells;
    }

    public override void InitFace()
    {
        var row = transformList[0];
        var texts = row.Child(7);
        mbtn = new MButton(row.Child(2), texts.Child(3), C.c("补满材料"), Click, row.Child(1), texts.Child(2));
        iconList = new IconCostGroup<IconGroupItemForCost>(
            row.Child(3), [row.Child(3), row.Child(4), row.Child(5), row.Child(6), texts.Child(0)], new UIGroupLayout { spX = 160 });
        nameTxt = texts.Child(1).Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var m = (Down.MaterialShortage)p;
        shipPlot = ShipData.GetShipMakeById(m.ConfigId);
        nameTxt.Text = $"{shipPlot.Grade}{C.c("阶材料")}";
        SetCostInfo(m);
        SetBtnStatus();
    }

    public void SetCostInfo(Down.MaterialShortage m)
    {
        iconData = CellsOf(m, shipPlot, taken);
        iconList.SetData(iconData);
    }

    public void SetBtnStatus()
    {
        itemLackList = iconList.GetLackList(1);
        var price = CostUtil.GetItemsGoldPrice(itemLackList);
        mbtn.SetActive(price > 0);
        isFullOk = price < 1;
        if (price > 0)
            mbtn.SetData(new Down.IdNumType { Id = MoneyId.Gold, Num = price, Type = (int)ItemTypeEnum.COIN }, useCheckSelf: false);
    }

    public override void DoSomething(object? param)
    {
        if (data is Down.MaterialShortage m)
        {
            SetCostInfo(m);
            SetBtnStatus();
        }
    }
}
