/*
 * Lets the player set how many of each held material go into a strengthening and hands the choice
 * back through a callback. OnLive turns the held materials into rows that start from the counts
 * the caller passed in; a changed count runs CaleSuccessNum, which works out the chance from the
 * rows again. ClickOk passes on the rows and the last computed chance, so CaleSuccessNum must have
 * run after the latest change.
 */
using cfg;

namespace module.equip;

/// <summary>Picks how many of each held strengthening material to add, and shows the chance that this gives.</summary>
public sealed class EquipLvAddItemPanel : Panel
{
    private const int Slots = 4;
    private const int HintSize = 36;

    private EquipLvAddItemPanelData? data;
    private UIGroup<SelectItemNumGroupItem> itemList = null!;
    private XButton btn = null!;
    private Self_Txt_UI successTxt = null!;
    private Self_Txt_UI noItemHintTxt = null!;
    private List<SelectItemNumGroupItemData> dataList = [];

    /// <summary>The chance shown, in ten-thousandths, at most certain.</summary>
    public int totalSuccessNum;

    public IReadOnlyList<SelectItemNumGroupItemData> Rows => dataList;

    public static void Show(EquipLvAddItemPanelData data)
    {
        data.resName = nameof(EquipLvAddItemPanel);
        InitPanel<EquipLvAddItemPanel>(data);
    }

    protected override void InitData(PanelData panelData) => data = panelData as EquipLvAddItemPanelData;

    protected override void InitFace()
    {
        itemList = new UIGroup<SelectItemNumGroupItem>(Find("bg/iconG"), new UIGroupLayout { spX = 380 }, [SelectNumChangeDone]);
        btn = new XButton(Find("bg/btn"), C.c("确定"), ClickOk, useSpacing: true);
        successTxt = GetChild<Self_Txt_UI>("bg/successTxt");
        noItemHintTxt = GetChild<Self_Txt_UI>("bg/noItemHintTxt");
        noItemHintTxt.Text = TextStyleUtil.SetSize(C.c("无强化材料"), HintSize) + "\r\n"
            + C.c("强化材料可通过日常任务、副本等途径获得，也可在商城进行购买");
        GetChild<Self_Txt_UI>("bg/txt").Text = C.c("添加强化材料：");
    }

    protected override void OnLive()
    {
        // A new list is made instead of clearing the old one: ClickOk hands the list itself to the
        // callback, and clearing it would alter what the receiver may still hold.
        dataList = [];
        foreach (var row in EquipLvUpPanel.SortedMaterials())
        {
            var held = Proxies.item.GetItemCountByPId(row.Id);
            if (held < 1)
                continue;

            // param keeps the raw ten-thousandths for the sum, while paramStr is the label: 500
            // reads +5%. A material with an empty Param1 counts as 0.
            dataList.Add(new SelectItemNumGroupItemData
            {
                plot = row,
                count = held,
                curNum = GetSelectedNum(row.Id),
                param = row.Param1.FirstOrDefault(),
                paramStr = "+" + (row.Param1.FirstOrDefault() / 100) + "%",
            });
        }

        itemList.SetData(dataList);
        noItemHintTxt.Node.SetActive(dataList.Count == 0);
        btn.SetActive(dataList.Count > 0);
        CaleSuccessNum();
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// Gives 0 when the panel has no data or when no slot holds this material.
    /// </summary>
    public int GetSelectedNum(int configId) =>
        (int)(data?.selectedItems.FirstOrDefault(slot => slot.plot?.Id == configId)?.count ?? 0);

    /// <summary>The chance that the rows bring, over the base rate; only the first four can reach the slots.</summary>
    public static long RateOf(int baseRate, IReadOnlyList<(long Count, long Each)> rows) =>
        baseRate + rows.Take(Slots).Sum(row => row.Count * row.Each);

    public void CaleSuccessNum()
    {
        if (data is null)
            return;

        // A base of 3000 with 2 at 500 and 1 at 1000 gives 5000. The sum stays a long until it has
        // been capped, so the cast to int below cannot overflow on large counts.
        var total = RateOf(data.nextBean.Successrate, [.. dataList.Select(row => ((long)row.curNum, (long)row.param))]);
        // Tested on the uncapped sum, so reaching Certain exactly and passing it both count as
        // full.
        var full = total >= EquipLvUpPanel.Certain;
        itemList.DoSomething(full ? (true, C.c("当前成功率已满，无需继续添加")) : (false, ""));
        totalSuccessNum = (int)Math.Min(total, EquipLvUpPanel.Certain);
        // The integer division drops the fraction: 8550 shows as 85%.
        successTxt.Text = C.c("强化成功率：") + (totalSuccessNum / 100) + "%" + EquipLvUpPanel.FallbackSuffix(data.nextBean, !full);
    }

    public void SelectNumChangeDone(UIGroupItem cell) => CaleSuccessNum();

    public void ClickOk()
    {
        // The receiver gets every row, those with a count of 0 included, and gets them before the
        // panel closes.
        data?.callBack?.Invoke(dataList, totalSuccessNum);
        Close();
    }

    public static int Sort(Item a, Item b) => EquipLvUpPanel.Sort(a, b);
}
