namespace module.ship;

/// <summary>One row a kind of equipment that the selected ship wears, with a box a place of that kind.</summary>
public sealed class ShipFormationEquipV : UIElement
{
    private const float RowStep = -116;
    private static readonly int[] WarSamples = [601, 602, 603, 604, 605];
    private static readonly int[] TradeSamples = [606, 607, 608];

    private readonly UIGroup<ShipFormationEquipVItem> itemList;
    private readonly Self_Txt_UI hintTxt;

    public ShipFormationEquipV(Node node, Action<UIGroupItem> callBack)
        : base(node)
    {
        itemList = new UIGroup<ShipFormationEquipVItem>(
            Find("itemList")!, new UIGroupLayout { spY = RowStep, columnNum = 1 }, [callBack]);
        hintTxt = GetChild<Self_Txt_UI>("hintTxt");
        hintTxt.Text = C.c("3阶及以上船只可穿戴装备");
    }

    public void ShowData(ShipVo ship)
    {
        var row = ship.CShip;
        List<ShipFormationEquipVItemData> rows;
        if (row.Equips.Count > 0)
        {
            var worn = ship.ship.EquipInfo?.EquipList;
            rows =
            [
                .. row.Equips.Select(place => new ShipFormationEquipVItemData
                {
                    kindType = place.Type,
                    boxNum = place.Num,
                    equipList = worn is null ? [] : GetEquipVos(worn, place.Type),
                }),
            ];
        }
        else
        {
            var kinds = row.Type == ShipType.fight ? WarSamples : TradeSamples;
            rows = [.. kinds.Select(kind => new ShipFormationEquipVItemData { kindType = kind, boxNum = 1, onlyShow = 1 })];
        }

        hintTxt.Node.SetActive(row.Equips.Count == 0);
        itemList.SetData(rows);
        SetActive(true);
    }

    /// <summary>The worn items of one kind, in the ship's order; null for one that is not in the bag.</summary>
    public static List<ItemVo?> GetEquipVos(IEnumerable<Down.EquipKindAndList> equipInfoEquipList, int kind) =>
    [
        .. equipInfoEquipList.Where(entry => entry.EquipKind == kind)
            .SelectMany(entry => entry.ItemList)
            .Select(Proxies.item.GetItemVoBySnId),
    ];

    public override void Close() => SetActive(false);
}

/// <summary>One equipment row: a kind, its boxes, and the worn items.</summary>
public sealed class ShipFormationEquipVItemData
{
    public int kindType;
    public int boxNum;

    /// <summary>1 for a sample row of a ship that wears nothing; its boxes do nothing.</summary>
    public int onlyShow;

    public List<ItemVo?> equipList = [];
}

/// <summary>An equipment row of the equipment view.</summary>
public sealed class ShipFormationEquipVItem : UIGroupItem
{
    private const float BoxStep = 124;

    public ShipFormationIconItem? curSelectIcon;
    private UIGroup<ShipFormationIconItem> equipIcons = null!;
    private Self_Image kindImg = null!;
    private Self_Txt_UI nameTxt = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        equipIcons = new UIGroup<ShipFormationIconItem>(
            node.Find("equipIcons")!, new UIGroupLayout { spX = BoxStep }, [ClickEquip]);
        kindImg = EngineUtils.GetChild<Self_Image>(node, "kindImg");
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ShipFormationEquipVItemData)p;
        nameTxt.Text = ItemData.GetItemKindById(row.kindType)?.Name ?? "";
        // Not the renaming form: a later row is copied from this one and finds its picture by the node's name.
        AABUtils.ShowRes(kindImg, UIResData.ChuanZhi, GetTitleKindImg(row.kindType));
        List<ItemVo?> boxes = [.. Enumerable.Range(0, row.boxNum).Select(i => row.equipList.ElementAtOrDefault(i))];
        equipIcons.SetData(boxes);
        if (row.onlyShow == 1)
            equipIcons.itemList.FirstOrDefault()?.DoSomething(true);
    }

    public static string GetTitleKindImg(int kindType) => kindType switch
    {
        601 => "船首像-图标",
        602 => "甲板-图标",
        603 => "火炮-图标",
        604 => "炮弹-图标",
        605 => "战旗-图标",
        606 => "风帆-图标",
        607 => "装饰-图标",
        608 => "船舱-图标",
        _ => "",
    };

    public void ClickEquip(UIGroupItem box)
    {
        if (data is ShipFormationEquipVItemData { onlyShow: 1 })
            return;

        curSelectIcon = box as ShipFormationIconItem;
        ReportClick();
    }
}
