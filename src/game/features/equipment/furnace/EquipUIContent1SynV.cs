using cfg;

namespace module.equip;

/// <summary>What one thing costs to make, for a count from 1 to 99, and the button that makes it.</summary>
public sealed class EquipUIContent1SynV : UIElement
{
    private const int MostAtOnce = 99;
    private const int MoneyShortTip = 10204;
    private const int ItemsShortTip = 10103;
    private const float HoldDelay = 0.3f;
    private const float HoldFrequency = 15;

    private readonly Action<int, int> synDone;
    private readonly Node synDoneImg;
    private readonly Icon synIcon;
    private readonly MButton mBtn;
    private readonly SelectNumV _selectNumV;
    private readonly IconCostGroup<EquipUIContent1SynVCostItem> costItemList;
    private readonly Node costIcons;
    private readonly Node aniBlack;
    private readonly SynItemAniGV _synAniView;
    private EquipUIContent1TabItemData? equipData;
    private List<Down.IdNumType>? _costTempItems;
    private Down.IdNumType? _costTempMoney;

    public EquipUIContent1SynV(Node t, Action<int, int> synDone)
        : base(t)
    {
        this.synDone = synDone;
        synDoneImg = t.Need("synDoneImg");
        synIcon = new Icon(t.Need("synIcon"));
        synIcon.UseTip();
        mBtn = new MButton(t.Need("mBtn"), C.c("合成"), ClickSyn, useSpacing: true);
        _selectNumV = new SelectNumV(t.Need("selectNumV"), SelectNum);
        _selectNumV.UseHoldPressCall(HoldDelay, HoldFrequency);
        costIcons = t.Need("iconG");
        costItemList = new IconCostGroup<EquipUIContent1SynVCostItem>(costIcons, new UIGroupLayout { spX = CostStep });
        aniBlack = t.Need("aniBlack");
        _synAniView = new SynItemAniGV(t.Need("synAniG"), costItemList.itemList, aniBlack);
    }

    /// <summary>The cost cells stand this far apart.</summary>
    public const float CostStep = 180;

    public int SelectedNum => _selectNumV.num;

    public void ShowData(EquipUIContent1TabItemData data)
    {
        if (!data.IconConfigData.IsVaild())
        {
            SetActive(false);
            return;
        }

        equipData = data;
        synIcon.ShowData(data.IconConfigData);
        synIcon.SetNum(QualityUtil.GetQualityStr(data.IconConfigData.name, data.IconConfigData.q));
        _selectNumV.ShowData(1, 1, GetMaxNum());
        SelectNum(1);
        synDoneImg.SetActive(data.canSyn == 1);
        aniBlack.SetActive(false);
        SetActive(true);
    }

    /// <summary>The most of the selected recipe that can be made at once, by what its costs and the holdings allow.</summary>
    public int GetMaxNum()
    {
        if (equipData is null)
            return 1;

        // A row without a money cost is bounded by its items alone; nothing of an earlier row's price stays.
        var money = equipData.composemoney.FirstOrDefault();
        List<(long Each, long Held)> costs =
        [
            .. equipData.composeitem.Select(cost => ((long)cost.Num, (long)CostUtil.GetMyCostNum(cost.Id, cost.Type))),
        ];
        if (money is not null)
            costs.Add((money.Num, Proxies.player.GetMoneyNum(money.Id)));

        _costTempItems = [.. equipData.composeitem.Select(cost => cost.ToIdNumType())];
        _costTempMoney = money?.ToIdNumType();
        return GetMaxNum(costs);
    }

    /// <summary>
    /// The most that the costs allow at once, up to 99; 1 when not even one can be paid. The products are taken in 64
    /// bits, so that a large count never wraps round to affordable.
    /// </summary>
    public static int GetMaxNum(IReadOnlyList<(long Each, long Held)> costs)
    {
        var most = 1;
        for (var i = 1L; i <= MostAtOnce; i++)
        {
            if (!costs.All(cost => cost.Held >= i * cost.Each))
                break;

            most = (int)i;
        }

        return most;
    }

    public void SelectNum(int n)
    {
        if (equipData is null)
            return;

        if (_costTempItems is not null)
        {
            for (var k = 0; k < _costTempItems.Count; k++)
                _costTempItems[k].Num = n * (long)equipData.composeitem[k].Num;
        }

        if (_costTempMoney is not null && equipData.composemoney is [var money, ..])
            _costTempMoney.Num = n * (long)money.Num;

        costItemList.SetData(_costTempItems ?? []);
        CentreCosts(_costTempItems?.Count ?? 0);
        if (_costTempMoney is null)
            mBtn.ClearIconData();
        else
            mBtn.SetData(_costTempMoney, false);
    }

    /// <summary>Stands the cost cells in the middle of the recipe, under its heading, however many there are.</summary>
    private void CentreCosts(int count)
    {
        if (count == 0)
            return;

        var recipe = costIcons.Parent!;
        var first = costItemList.itemList[0].transformList[0].Rect.BoundsIn(recipe);
        var last = costItemList.itemList[count - 1].transformList[0].Rect.BoundsIn(recipe);
        var shift = recipe.Rect.Bounds.Center.X - ((first.X + last.X + last.Width) / 2);
        costIcons.Rect.AnchoredPosition += new Vector2(shift, 0);
    }

    public void ClickSyn() => mBtn.CheckCostPassForCallBack(MoneyShortTip, ToSyn);

    public void ToSyn(int useMoneyChange)
    {
        if (equipData is null)
            return;

        if (costItemList.IsCostEnough(0))
            synDone(equipData.IconConfigData.configId, _selectNumV.num);
        else
            AlertUtil.ShowWarm(ItemsShortTip);
    }

    public void ShowSynAni(Action done) =>
        _synAniView.ShowSynAni(equipData?.IconConfigData.q ?? 0, equipData?.composeitem.Count ?? 0, done, 0);
}
