namespace module.ship;

/// <summary>The materials that are short, each with the missing amount, and who hears of a confirmed payment.</summary>
public sealed class CreateCostHintPanelData : PanelData
{
    public List<IconConfigData> costList = [];

    /// <summary>Gets 1 when the gold was covered by an exchange, else 0.</summary>
    public Action<int>? done;
}

/// <summary>One row: a short material and its price in gold.</summary>
public sealed class CreateCostHintGroupItemData
{
    public long gold;
    public IconConfigData item;
}

/// <summary>Offers to pay gold for materials that are short, and checks the gold before it says yes.</summary>
public sealed class CreateCostHintPanel : Panel
{
    private CreateCostHintPanelData? data;
    private UIGroup<CreateCostHintGroupItem> itemList = null!;
    private IconSimple myGoldItem = null!;
    private long totalGold;

    public static void Show(CreateCostHintPanelData data)
    {
        data.resName = nameof(CreateCostHintPanel);
        InitPanel<CreateCostHintPanel>(data, otherVisible: true);
    }

    /// <summary>The rows and their total: each short amount at its item's gold price.</summary>
    public static (List<CreateCostHintGroupItemData> rows, long total) PriceOf(IEnumerable<IconConfigData> costList)
    {
        var rows = costList.Select(item => new CreateCostHintGroupItemData
        {
            gold = item.num * (ItemData.GetItemById(item.configId)?.Goldprice ?? 0),
            item = item,
        }).ToList();
        return (rows, rows.Sum(row => row.gold));
    }

    public void ClickOk()
    {
        var gold = IconUtil.GetIconConfig(new Down.IdNumType { Id = MoneyId.Gold, Num = totalGold, Type = (int)cfg.ItemTypeEnum.COIN });
        CostUtil.CheckCost(gold, CheckDone);
    }

    public void CheckDone(int useMoneyChange)
    {
        data?.done?.Invoke(useMoneyChange);
        Close();
    }

    protected override void InitData(PanelData panelData) => data = (CreateCostHintPanelData)panelData;

    protected override void InitFace()
    {
        itemList = new UIGroup<CreateCostHintGroupItem>(Find("bg/costG")!, new UIGroupLayout { spY = -190 });
        myGoldItem = new IconSimple(Find("bg/costIcon")!, Find("bg/costTxt")!);
        _ = new XButton(Find("bg/btn")!, C.c("确定"), ClickOk);
        Node.SetLanguageText("bg/desTxt", "材料不足，是否花费金币直接补满以下材料并建造？");
        Node.SetLanguageText("bg/costHintTxt", "持有金币：");
        SetTitle(C.c("提示"));
    }

    protected override void OnLive()
    {
        var (rows, total) = PriceOf(data!.costList);
        totalGold = total;
        itemList.SetData(rows);
        var held = Proxies.player.GetMoneyNum(MoneyId.Gold);
        myGoldItem.SetData(
            new Down.IdNumType { Id = MoneyId.Gold, Num = held, Type = (int)cfg.ItemTypeEnum.COIN },
            held < totalGold ? TextStyleUtil.Red : "");
        SetVisible(true);
    }

    protected override void OnDead()
    {
        if (data is not null)
            data.done = null;

        SetVisible(false);
    }
}

/// <summary>A material with its missing amount, and beside it the gold it costs.</summary>
public sealed class CreateCostHintGroupItem : UIGroupItem
{
    private Icon _icon = null!;
    private IconSimple _iconSimple = null!;

    public override void InitFace()
    {
        var row = transformList[0];
        _icon = new Icon(row.Child(3), row.Child(4), row.Child(6).Child(0), row.Child(2), row.Child(5));
        _iconSimple = new IconSimple(row.Child(1), row.Child(6).Child(1));
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (CreateCostHintGroupItemData)p;
        _icon.ShowData(row.item);
        _icon.SetNum($"{row.item.num}");
        _iconSimple.SetData(new Down.IdNumType { Id = MoneyId.Gold, Num = row.gold, Type = (int)cfg.ItemTypeEnum.COIN });
    }
}
