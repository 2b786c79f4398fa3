using cfg;

namespace module.equip;

/// <summary>
/// Re-rolls a part's attributes: the present ones in one column, the new roll in the other, the stronger marked as
/// recommended. While a roll waits the player keeps the old attributes or takes the new ones; otherwise rolls again.
/// </summary>
public sealed class CorePartWishPanel : Panel
{
    private const int PriceShortTip = 10216;
    private const int TakeNew = 1;
    private const int KeepOld = 0;

    private CorePartWishPanelData? data;
    private CoresModel pm = null!;
    private Icon icon = null!;
    private Self_Txt_UI nameTxt = null!;
    private CorePartWishPanelItem curWishItem = null!;
    private CorePartWishPanelItem nextWishItem = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    private MButton wishBtn = null!;
    private Node tuijianGo = null!;
    private (CoreType coreType, PowerType powerType) _coreTypeData;
    private CorePart? _corePartPlot;

    public static void Show(CorePartWishPanelData data)
    {
        data.resName = nameof(CorePartWishPanel);
        InitPanel<CorePartWishPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as CorePartWishPanelData;

    protected override void InitFace()
    {
        pm = new CoresModel();
        icon = new Icon(Find("bg/icon"));
        nameTxt = GetChild<Self_Txt_UI>("bg/nameTxt");
        curWishItem = new CorePartWishPanelItem(Find("bg/curWishItem"), 0);
        nextWishItem = new CorePartWishPanelItem(Find("bg/nextWishItem"), 1);
        btn1 = new XButton(Find("bg/btn1"), C.c("保留原属性"), ClickSaveCurAttr, useSpacing: true);
        btn2 = new XButton(Find("bg/btn2"), C.c("选择新属性"), ClickSaveNewAttr, useSpacing: true);
        wishBtn = new MButton(Find("bg/wishBtn"), C.c("洗练"), ClickWish, useSpacing: true);
        tuijianGo = Find("bg/tuijian");
    }

    protected override void OnLive() => SetData();

    protected override void OnDead() => SetVisible(false);

    public void SetData()
    {
        if (data?.itemVo is not { CItem: { } row } vo)
        {
            Close();
            return;
        }

        var item = vo.Item;
        icon.ShowData(vo);
        nameTxt.Text = ProcessUtil.GetName(row);
        _coreTypeData = CoresData.GetCoreTypeData(row.Kind);
        _corePartPlot = CoresData.GetCorePartById(row.Id);
        var shown = Worth(item, row.Kind);
        curWishItem.ShowData(item.PartInfo?.AttrList ?? [], _corePartPlot, shown, _coreTypeData.powerType);
        wishBtn.SetData(_corePartPlot?.Moneycost.FirstOrDefault(), false);

        // A waiting roll's power is in the part's own measure: war power for a war part, trade ability for a trade one.
        SetNewWishItem(item.PartInfo?.NewAttr, shown);
        SetVisible(true);
    }

    /// <summary>What a part of this kind is worth: its war power, or for a trade part its trade ability.</summary>
    public static ulong Worth(Down.Item item, int kind) =>
        CoresData.GetCoreTypeData(kind).powerType == PowerType.FIGHT_POWER ? item.Power : item.TradeAbility;

    /// <summary>Shows a waiting roll against the power of the present attributes, or the re-roll state without one.</summary>
    public void SetNewWishItem(Down.PartNewAttr? newAttr, ulong curPower)
    {
        if (newAttr is null)
        {
            tuijianGo.SetActive(false);
            curWishItem.ShowTuiJian(false);
            nextWishItem.ShowData();
            btn1.SetActive(false);
            btn2.SetActive(false);
            wishBtn.SetActive(true);
            return;
        }

        var shown = _coreTypeData.powerType == PowerType.FIGHT_POWER ? newAttr.Power : newAttr.TradeAbility;
        nextWishItem.ShowData(newAttr.AttrList, _corePartPlot, shown, _coreTypeData.powerType);
        btn1.SetActive(true);
        btn2.SetActive(true);
        wishBtn.SetActive(false);
        curWishItem.ShowTuiJian(newAttr.Power < curPower);
        nextWishItem.ShowTuiJian(newAttr.Power > curPower);
        tuijianGo.LocalPosition = (newAttr.Power < curPower ? curWishItem : nextWishItem).node.LocalPosition;
        tuijianGo.SetActive(newAttr.Power != curPower);
    }

    public void ClickWish()
    {
        if (data is null)
            return;

        wishBtn.CheckCostPassForCallBack(PriceShortTip, _ => pm.SendCorePartReset(data.itemVo.Item.Id, SetNewWishItem));
    }

    public void ClickSaveCurAttr()
    {
        if (data is not null)
            pm.SendPartSelectAttr(data.itemVo.Item.Id, KeepOld, ChooseAttrDone);
    }

    public void ClickSaveNewAttr()
    {
        if (data is not null)
            pm.SendPartSelectAttr(data.itemVo.Item.Id, TakeNew, ChooseAttrDone);
    }

    private void ChooseAttrDone()
    {
        SetData();
        data?.callBack?.Invoke();
    }

    /// <summary>One column: the power, and a bar for each attribute the part's row has a range for.</summary>
    public sealed class CorePartWishPanelItem : UIElement
    {
        private const int Plain = 0;
        private const int Recommended = 1;

        private readonly SpritePickerList spritePickerList;
        private readonly PowerTxt powerTxt;
        private readonly XBarGroup bar1;
        private readonly XBarGroup bar2;

        public CorePartWishPanelItem(Node node, byte isNext)
            : base(node)
        {
            spritePickerList = node.Require<SpritePickerList>();
            powerTxt = new PowerTxt(node.Need("powerTxt"));
            bar1 = new XBarGroup(node.Need("bar1"));
            bar2 = new XBarGroup(node.Need("bar2"));
            node.Need("txt").Require<Self_Txt_UI>().Text = isNext == 1 ? C.c("洗炼后属性") : C.c("当前属性");
        }

        /// <summary>
        /// Each attribute takes the first bar, and every later one the second. A bar that no attribute reaches is
        /// hidden, so that nothing of an earlier part or roll stays on it.
        /// </summary>
        public void ShowData(IReadOnlyList<Down.PartAttr> attrList, CorePart? partPlot, ulong power, PowerType curType)
        {
            ShowTuiJian(false);
            powerTxt.ShowData(power, curType);
            bar1.SetActive(false);
            bar2.SetActive(false);
            for (var i = 0; i < attrList.Count; i++)
            {
                var roll = attrList[i];
                var bar = i == 0 ? bar1 : bar2;
                var (attr, range) = partPlot is null ? (null, null) : AttrData.GetAttrByClassTypeForRange(partPlot, roll.AttrId);
                if (attr is null || range is not [_, var most, ..])
                {
                    bar.SetActive(false);
                    continue;
                }

                bar.SetData(roll.AttrVal, most, 0, true, "");
                bar.SetTxt(AttrData.TransformAttrNumForAdd(attr, roll.AttrVal, ""));
                // The roll's quality colour, in its deeper shade: the bright one fades on the well's parchment.
                bar.txt?.Color = QualityUtil.GetQualityInk32(roll.RangeQua);
                bar.SetActive(true);
            }
        }

        public void ShowData()
        {
            powerTxt.SetActive(false);
            bar1.SetActive(false);
            bar2.SetActive(false);
            ShowTuiJian(false);
        }

        public void ShowTuiJian(bool isShow) => spritePickerList.SetSprite(isShow ? Recommended : Plain);
    }
}
