using cfg;

namespace module.equip;

/// <summary>
/// Strengthens one piece by one level: its level now and next, the entry that a higher level brings, the chance with
/// the chosen materials, four material slots and the price. At the top level it shows only what the piece has reached.
/// </summary>
public sealed class EquipLvUpPanel : Panel
{
    public const int Certain = 10000;
    private const int MaterialKind = 901;
    private const int Slots = 4;
    private const float SlotStep = 170;
    private const int ConfirmBelow = 5000;
    private const int StrengthenSwitch = 3;
    private const int MoneyShortTip = 10205;
    private const string RateColor = "#9e3c43";

    /// <summary>After the frames that show the pop-up, and long before a player's first tap.</summary>
    private const float PrepareAfter = 0.2f;
    private static readonly Vector3 MaxIconPlace = new(0, -80, 0);

    private EquipLvUpPanelData? data;
    private EquipModel pm = null!;
    private Node iconG = null!;
    private Icon curIcon = null!;
    private Self_Txt_UI nameTxt = null!;
    private Node nextG = null!;
    private Self_Txt_UI attr1Txt = null!;
    private Self_Txt_UI attr2Txt = null!;
    private Self_Txt_UI entryAttrTxt = null!;
    private Self_Txt_UI successTxt = null!;
    private MButton mBtn = null!;
    private UIGroup<EquipLvUpPanelItem> iconList = null!;
    private Node maxG = null!;
    private Self_Txt_UI maxAttrTxt = null!;

    private Equip? equipPlot;
    private EquipStrengthenBean? nextBean;
    private List<SelectItemNumGroupItemData> itemDataList = [];

    /// <summary>The success rate now shown, in ten-thousandths; the warning before a risky attempt reads it.</summary>
    public int curSuccessNum;

    private static bool autoAddPrepared;

    public IReadOnlyList<SelectItemNumGroupItemData> Slotted => itemDataList;

    public static void Show(EquipLvUpPanelData data)
    {
        data.resName = nameof(EquipLvUpPanel);
        InitPanel<EquipLvUpPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as EquipLvUpPanelData;

    protected override void InitFace()
    {
        pm = new EquipModel();
        iconG = Find("bg/iconG");
        curIcon = new Icon(iconG.Need("icon"));
        nameTxt = iconG.Need("nameTxt").Require<Self_Txt_UI>();
        nextG = Find("bg/nextG");
        attr1Txt = nextG.Need("attr1Txt").Require<Self_Txt_UI>();
        attr2Txt = nextG.Need("attr2Txt").Require<Self_Txt_UI>();
        entryAttrTxt = nextG.Need("entryAttrTxt").Require<Self_Txt_UI>();
        successTxt = nextG.Need("successTxt").Require<Self_Txt_UI>();
        nextG.Need("txt").Require<Self_Txt_UI>().Text = C.c("添加材料：");
        mBtn = new MButton(nextG.Need("mBtn"), C.c("强化"), ClickLvUp, useSpacing: true);
        _ = new XButton(nextG.Need("btn"), C.c("一键添加"), ClickAutoAddItem, useSpacing: true);
        iconList = new UIGroup<EquipLvUpPanelItem>(nextG.Need("iconG"), new UIGroupLayout { spX = SlotStep }, [ClickAddItem]);
        maxG = Find("bg/maxG");
        maxAttrTxt = maxG.Need("attrTxt").Require<Self_Txt_UI>();
    }

    protected override void OnLive()
    {
        if (data is null || Proxies.item.GetItemVoBySnId(data.equipSnId) is not { CItem: { } row } entry)
        {
            Close();
            return;
        }

        equipPlot = EquipData.GetEquipData(row.Id);
        var lvBean = equipPlot.GetLvBean(entry.Item.Level);
        curIcon.ShowData(entry);
        nameTxt.Text = ProcessUtil.GetName(row);
        // Without a row for this level or the next, the piece can go no higher: it shows as at the top, with its level
        // alone where the row is missing rather than the text of the piece shown before.
        var atTop = entry.Item.Level >= equipPlot.Maxstrengthen || lvBean is null
            || equipPlot.GetLvBean(entry.Item.Level + 1) is null;
        iconG.LocalPosition = atTop ? MaxIconPlace : Vector3.Zero;
        if (lvBean is null)
            maxAttrTxt.Text = C.c("强化等级：") + "+" + entry.Item.Level;
        else if (atTop)
            SetMaxData(lvBean);
        else
            SetNextData(lvBean);

        maxG.SetActive(atTop);
        nextG.SetActive(!atTop);
        SetVisible(true);
        if (!atTop && !autoAddPrepared)
            Tween.After(PrepareAfter, PrepareAutoAdd).For(this);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>The level reached, and the entries that all its levels have brought, added up.</summary>
    public void SetMaxData(EquipStrengthenBean lvBean)
    {
        var text = GetAttrDes(true, lvBean);
        var totals = new List<(Attr attr, long num)>();
        foreach (var step in equipPlot!.StrengthenList.Where(step => step.Stripid >= 1))
        {
            foreach (var (attr, num) in EquipData.GetEquipEntryAttrListByEntryId(step.Stripid))
            {
                if (attr is null)
                    continue;

                var at = totals.FindIndex(total => total.attr.Id == attr.Id);
                if (at < 0)
                    totals.Add((attr, num));
                else
                    totals[at] = (attr, totals[at].num + num);
            }
        }

        foreach (var (attr, num) in totals)
            text += "\r\n" + AttrData.TransformAttrNum(attr, num, "");

        maxAttrTxt.Text = text;
    }

    public void SetNextData(EquipStrengthenBean lvBean)
    {
        nextBean = equipPlot!.GetLvBean(lvBean.Strengthenlevel + 1);
        if (nextBean is null)
            return;

        attr1Txt.Text = GetAttrDes(true, lvBean);
        attr2Txt.Text = GetAttrDes(false, nextBean);
        entryAttrTxt.Text = "";
        foreach (var (level, entryId) in equipPlot!.GetEntryLv_IdList())
        {
            if (level <= lvBean.Strengthenlevel)
                continue;

            entryAttrTxt.Text = string.Join("\r\n", EquipData.GetEquipEntryAttrListByEntryId(entryId)
                .Select(one => AttrData.TransformAttrNum(one.attr, one.num, "") + string.Format(C.c("（{0}级解锁）"), level)));
            break;
        }

        SetSuccessTxt(nextBean.Successrate);
        itemDataList = [.. Enumerable.Range(0, Slots).Select(_ => new SelectItemNumGroupItemData())];
        iconList.SetData(itemDataList);
        mBtn.SetData(nextBean.Moneycost, true);
    }

    /// <summary>"强化等级：+3" and the first bonus of that level; without the title, the bare value with its plus sign.</summary>
    public string GetAttrDes(bool needTitle, EquipStrengthenBean bean)
    {
        var text = (needTitle ? C.c("强化等级：") : "") + "+" + bean.Strengthenlevel + "\r\n";
        if (AttrData.GetAttrsByClassTypeMoreThanZero(bean) is [var (attr, num), ..] && attr is not null)
            text += needTitle ? AttrData.TransformAttrNumForAdd(attr, num, "") : AttrData.ToTransformAttrNum(attr.Type, num, true);

        return text;
    }

    public void SetSuccessTxt(int successNum)
    {
        curSuccessNum = successNum;
        successTxt.Text = C.c("强化成功率：") + (successNum <= Certain ? successNum / 100 : 100) + "%"
            + FallbackSuffix(nextBean, successNum <= Certain - 1);
    }

    /// <summary>"（失败后强化等级-1）" in red while the attempt may fail and failing costs levels.</summary>
    public static string FallbackSuffix(EquipStrengthenBean? bean, bool mayFail) =>
        mayFail && bean is { Fallback: >= 1 }
            ? TextStyleUtil.SetColor(string.Format(C.c("（失败后强化等级-{0}）"), bean.Fallback), TextStyleUtil.Red)
            : "";

    public void ClickLvUp() => mBtn.CheckCostPassForCallBack(MoneyShortTip, _ =>
    {
        if (curSuccessNum >= ConfirmBelow)
        {
            ToLvUp();
            return;
        }

        var rate = TextStyleUtil.SetColor(string.Format(C.c("（{0}%成功率）"), curSuccessNum / 100), RateColor);
        AlertForSwitch.Show(new AlertForSwitchData(
            string.Format(C.c("本次强化成功率降低{0}是否确认仍要强化？建议添加材料，提高成功率后在进行操作"), rate))
        {
            type = StrengthenSwitch,
            okAction = ToLvUp,
        });
    });

    public void ToLvUp()
    {
        if (data is null)
            return;

        var stock = itemDataList.Where(slot => slot.plot is not null)
            .Select(slot => new Up.IdNum { Id = slot.plot.Id, Num = (int)slot.count })
            .ToList();
        pm.SendEquipStrengthen(data.equipSnId, stock, OnLive);
    }

    public void ClickAddItem(UIGroupItem cell)
    {
        if (nextBean is null)
            return;

        EquipLvAddItemPanel.Show(new EquipLvAddItemPanelData
        {
            nextBean = nextBean,
            selectedItems = itemDataList,
            callBack = SelectItemDone,
            LayerDistance = NextLayer(),
        });
    }

    /// <summary>The first four rows with a count take the slots; the rate is worked out from what reached them.</summary>
    public void SelectItemDone(List<SelectItemNumGroupItemData> rows, int successNum)
    {
        for (var i = 0; i < Slots; i++)
        {
            itemDataList[i] = rows.ElementAtOrDefault(i) is { curNum: >= 1 } row
                ? new SelectItemNumGroupItemData { plot = row.plot, count = row.curNum, param = row.param, paramStr = row.paramStr }
                : new SelectItemNumGroupItemData();
        }

        iconList.SetData(itemDataList);
        SetSuccessTxt(Math.Min(Certain, (nextBean?.Successrate ?? 0) + (int)Math.Min(Certain, itemDataList.Sum(AddedBy))));
    }

    /// <summary>
    /// Fills the slots with the held materials that bring the chance to certain with the least to spare, or, where
    /// nothing reaches it, with those that come closest.
    /// </summary>
    public void ClickAutoAddItem()
    {
        if (nextBean is null)
            return;

        var need = Certain - nextBean.Successrate;
        if (need <= 0)
        {
            AlertUtil.ShowHint(C.c("当前强化成功率为100%，无需添加材料"));
            return;
        }

        var (slots, sum) = FillSlots(need, SortedMaterials(), Proxies.item.GetItemCountByPId);
        itemDataList = slots;
        iconList.SetData(itemDataList);
        SetSuccessTxt((int)Math.Min(int.MaxValue, nextBean.Successrate + sum));
    }

    /// <summary>The four slots that 一键添加 fills from the materials held, and what they add to the chance.</summary>
    public static (List<SelectItemNumGroupItemData> Slots, long Added) FillSlots(
        long need, IEnumerable<Item> materials, Func<int, long> heldOf)
    {
        var chosen = ChooseMaterials(need, [.. materials.Take(Slots)
            .Select(row => (row, held: heldOf(row.Id)))
            .Where(one => one.held >= 1)]);
        List<SelectItemNumGroupItemData> slots = [.. Enumerable.Range(0, Slots).Select(_ => new SelectItemNumGroupItemData())];
        var sum = 0L;
        foreach (var (slot, (row, count)) in chosen.Take(Slots).Index())
        {
            slots[slot] = new SelectItemNumGroupItemData
            {
                plot = row,
                count = count,
                param = row.Param1.FirstOrDefault(),
            };
            sum += count * row.Param1.FirstOrDefault();
        }

        return (slots, sum);
    }

    /// <summary>
    /// Works 一键添加 out once on a worker, on a copy of the counts held, and throws the result away: code compiled
    /// ahead leaves out its lists of materials and counts, which the first tap would otherwise compile on the game's
    /// thread. Once a process is enough, and it waits until the pop-up is in sight, so as not to slow its opening.
    /// </summary>
    private void PrepareAutoAdd()
    {
        if (autoAddPrepared || nextBean is not { } next || Node is not { IsActive: true })
            return;

        autoAddPrepared = true;
        var need = Certain - next.Successrate;
        var materials = SortedMaterials();
        var held = new long[materials.Count];
        for (var i = 0; i < held.Length; i++)
            held[i] = Proxies.item.GetItemCountByPId(materials[i].Id);

        Task.Run(() => FillSlots(need, materials, id => held[materials.FindIndex(row => row.Id == id)]));
    }

    /// <summary>
    /// From each starting material on, units are taken in order until one more would fill the need; each such filling
    /// is a candidate, and the one that overshoots least wins. Without any, the trial that left the least need wins.
    /// </summary>
    public static List<(Item row, long count)> ChooseMaterials(long need, IReadOnlyList<(Item row, long held)> materials)
    {
        List<(Item, long)>? best = null;
        var bestOver = 100000L;
        List<(Item, long)>? fallback = null;
        var fallbackLeft = 100000L;
        for (var start = 0; start < materials.Count; start++)
        {
            var trial = new List<(Item, long)>();
            var left = need;
            foreach (var (row, held) in materials.Skip(start))
            {
                var value = (long)row.Param1.FirstOrDefault();
                var taken = held;
                for (var unit = 1L; unit <= held; unit++)
                {
                    if (left - value >= 1)
                    {
                        left -= value;
                        continue;
                    }

                    if (value - left < bestOver)
                    {
                        best = [.. trial, (row, unit)];
                        bestOver = value - left;
                    }

                    taken = unit - 1;
                    break;
                }

                if (taken >= 1)
                    trial.Add((row, taken));
            }

            if (left < fallbackLeft)
            {
                fallback = [.. trial];
                fallbackLeft = left;
            }
        }

        return best ?? fallback ?? [];
    }

    /// <summary>The strengthening materials, the best first.</summary>
    public static List<Item> SortedMaterials()
    {
        return [.. ItemData.GetItemByKindId(MaterialKind).OrderBy(row => row, Comparer<Item>.Create(Sort))];
    }

    public static int Sort(Item a, Item b) => b.Quality.CompareTo(a.Quality);

    private static long AddedBy(SelectItemNumGroupItemData slot) =>
        slot.plot is null ? 0 : slot.count * slot.plot.Param1.FirstOrDefault();
}
