namespace module.ship;

/// <summary>What the core and part pick panel is opened for: one slot of the core view.</summary>
public sealed class ShipFormationCoreOrPartWearPanelData : PanelData
{
    /// <summary>The item kind of the slot.</summary>
    public int kindType;

    /// <summary>0 for the core, 1 to 4 for the part slots.</summary>
    public int slotId;

    /// <summary>The part types that fit this slot of the worn core; null without a core or a fit row.</summary>
    public List<int>? fitType;

    /// <summary>Gets the kind shown, the picked item's id and the slot.</summary>
    public Action<CoreType, ulong, int>? wearDone;
}

/// <summary>
/// Lists the loose cores or parts of one slot's kind, those that fit the slot's core first, and hands the picked one
/// back to the core view. It sends nothing itself and stays open until the core view's request has succeeded.
/// </summary>
public sealed class ShipFormationCoreOrPartWearPanel : Panel
{
    private const float RowStep = -157;
    private const int Rows = 6;

    private ShipFormationCoreOrPartWearPanelData? data;
    private UIGroupForLong<ShipFormationCoreOrPartWearPanelItem> list = null!;
    private Self_Txt_UI hintTxt = null!;
    private CoreType _curCoreType;

    public static void Show(ShipFormationCoreOrPartWearPanelData data)
    {
        data.resName = nameof(ShipFormationCoreOrPartWearPanel);
        InitPanel<ShipFormationCoreOrPartWearPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as ShipFormationCoreOrPartWearPanelData;

    protected override void InitFace()
    {
        list = new UIGroupForLong<ShipFormationCoreOrPartWearPanelItem>(
            Find("bg/list"), new UIGroupLayout { spY = RowStep, columnNum = 1, limitNum = Rows }, [Pick]);
        hintTxt = GetChild<Self_Txt_UI>("bg/hintTxt");
    }

    protected override void OnLive()
    {
        if (data is null)
        {
            Close();
            return;
        }

        // A kind that is neither a core nor a part has nothing to list; the panel goes without being shown.
        var (coreType, powerType) = CoresData.GetCoreTypeData(data.kindType);
        if (coreType == CoreType.NULL)
        {
            Close();
            return;
        }

        _curCoreType = coreType;
        SetTitle(coreType == CoreType.CORE ? C.c("核心搭载") : C.c("插件搭载"));
        var rows = BuildRows(data, coreType, powerType);
        list.SetData(rows);
        list.UpdateItemList();
        hintTxt.Text = rows.Count > 0
            ? ""
            : coreType == CoreType.CORE ? C.c("尚无可搭载的核心") : C.c("尚无可搭载的插件");
        SetVisible(true);
    }

    protected override void OnDead()
    {
        list.SetData(new List<ShipFormationCoreOrPartWearPanelItemData>());
        SetVisible(false);
    }

    /// <summary>The loose items of the slot's kind, the fitting parts first, then by quality and power.</summary>
    public static List<ShipFormationCoreOrPartWearPanelItemData> BuildRows(
        ShipFormationCoreOrPartWearPanelData data, CoreType coreType, PowerType powerType)
    {
        List<ShipFormationCoreOrPartWearPanelItemData> rows = [];
        foreach (var vo in Proxies.item.GetItemVoByKindType(data.kindType).Where(vo => vo.Item.ShipId == 0))
        {
            var row = new ShipFormationCoreOrPartWearPanelItemData { ItemVo = vo, status = (coreType, powerType) };
            var configId = vo.CItem?.Id ?? vo.Item.ConfigId;
            if (coreType == CoreType.CORE)
            {
                if (CoresData.GetCoreLevelBean(configId, vo.Item.Level) is { } level)
                {
                    row.attrDes = CoresData.GetCoreAttrStrB(level).ToString();
                    row.skillId = level.Skillid;
                }
            }
            else if (CoresData.GetCorePartById(configId) is { } part)
            {
                row.partTypeName = part.Typename;
                row.canFit = (sbyte)(data.fitType?.Contains(part.Type) == true ? 1 : 0);
                row.attrDes = CoresData.GetCorePartAttrStrB(part, vo.Item).ToString();
            }

            rows.Add(row);
        }

        rows.Sort(Compare);
        return rows;
    }

    public static int Compare(ShipFormationCoreOrPartWearPanelItemData a, ShipFormationCoreOrPartWearPanelItemData b)
    {
        if (a.canFit != b.canFit)
            return b.canFit.CompareTo(a.canFit);

        var quality = (b.ItemVo.CItem?.Quality ?? 0).CompareTo(a.ItemVo.CItem?.Quality ?? 0);
        if (quality != 0)
            return quality;

        if (a.ItemVo.Item.Power != b.ItemVo.Item.Power)
            return b.ItemVo.Item.Power.CompareTo(a.ItemVo.Item.Power);

        if (a.ItemVo.Item.TradeAbility != b.ItemVo.Item.TradeAbility)
            return b.ItemVo.Item.TradeAbility.CompareTo(a.ItemVo.Item.TradeAbility);

        return b.ItemVo.Item.ConfigId.CompareTo(a.ItemVo.Item.ConfigId);
    }

    private void Pick(UIGroupItem row)
    {
        if (data is not null && row.data is ShipFormationCoreOrPartWearPanelItemData picked)
            data.wearDone?.Invoke(_curCoreType, picked.ItemVo.Item.Id, data.slotId);
    }
}

/// <summary>One row of the pick panel.</summary>
public sealed class ShipFormationCoreOrPartWearPanelItemData
{
    public ItemVo ItemVo = null!;
    public (CoreType coreType, PowerType powerType) status;

    /// <summary>1 when the part's type fits the slot; always 0 for a core.</summary>
    public sbyte canFit;

    public string partTypeName = "";
    public int skillId;
    public string attrDes = "";
}

/// <summary>A core or part that could go into the slot, with its figures and a "搭载" button.</summary>
public sealed class ShipFormationCoreOrPartWearPanelItem : UIGroupItem
{
    private Icon icon = null!;
    private PowerTxt powerTxt = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI des1Txt = null!;
    private Self_Txt_UI des2Txt = null!;
    private Node fitEffect = null!;

    public override void InitFace()
    {
        var node = transformList[0];
        icon = new Icon(node.Need("icon"));
        icon.numTxt?.Node.SetActive(false);
        powerTxt = new PowerTxt(node.Need("powerTxt"));
        nameTxt = EngineUtils.GetChild<Self_Txt_UI>(node, "nameTxt");
        des1Txt = EngineUtils.GetChild<Self_Txt_UI>(node, "des1Txt");
        des1Txt.UseLink(ClickLink);
        des2Txt = EngineUtils.GetChild<Self_Txt_UI>(node, "des2Txt");
        fitEffect = node.Need("icon/fitEffect");
        _ = new XButton(node.Need("btn"), C.c("搭载"), Click);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var row = (ShipFormationCoreOrPartWearPanelItemData)p;
        var item = row.ItemVo.Item;
        icon.ShowData(row.ItemVo);
        icon.numTxt?.Node.SetActive(false);
        if (row.status.powerType == PowerType.FIGHT_POWER)
            powerTxt.ShowData(item.Power, PowerType.FIGHT_POWER);
        else
            powerTxt.ShowData(item.TradeAbility, PowerType.TRIDE_POWER);

        var name = row.ItemVo.CItem is { } config ? ProcessUtil.GetName(config) : "";
        nameTxt.Text = item.Level >= 1 ? name + "+" + item.Level : name;
        des1Txt.Text = row.attrDes;
        des2Txt.Text = row.status.coreType == CoreType.CORE
            ? ""
            : C.c("类型：") + row.partTypeName + "\r\n"
                + (row.canFit == 1 ? C.c("可契合") : TextStyleUtil.SetColor(C.c("不可契合"), TextStyleUtil.gray));
        fitEffect.SetActive(row.canFit == 1);
    }

    private void ClickLink(int link)
    {
        if (data is ShipFormationCoreOrPartWearPanelItemData { skillId: not 0 } row)
            SkillInfoPanel.Show(new SkillInfoPanelData { skillId = row.skillId });
    }
}
