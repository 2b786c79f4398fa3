/*
 * Lets the player divide a fixed number of picks among the rewards of the boxes being used.
 * SetData builds one record per reward, and the cells change the counts in those records directly
 * through their add and sub buttons. After each change ChooseItem recounts what is left from the
 * records, and SetChooseNum passes it to the cells. ClickOk hands the result to the opener's
 * callback and closes only once no pick is left.
 */
using System.Globalization;

namespace module.bag;

/// <summary>The pop-up in which the player spreads the picks of the boxes used over the rewards they offer.</summary>
public sealed class ItemBagChoosePanel : Panel
{
    private const int Columns = 3;
    private const float ColumnStep = 185;
    private const float RowStep = -280;
    private const int TooFewPicks = 20701;

    private ItemBagChoosePanelData data = null!;
    private Self_Txt_UI chooseNumTxt = null!;
    private XButton btn = null!;
    private UISelectGroup<ItemBagChooseItem> itemList = null!;
    private IconInfoV _iconInfoV = null!;

    /// <summary>The picks that the boxes allow.</summary>
    private int totalNum;

    private List<ItemBagChooseItemData> dataList = [];

    public static void Show(ItemBagChoosePanelData data)
    {
        data.resName = nameof(ItemBagChoosePanel);
        InitPanel<ItemBagChoosePanel>(data, otherVisible: false);
    }

    protected override void InitData(PanelData panelData) => data = (ItemBagChoosePanelData)panelData;

    protected override void InitFace()
    {
        GetChild<Self_Txt_UI>("bg/titleTxt").Text = C.c("请选择奖励");
        chooseNumTxt = GetChild<Self_Txt_UI>("bg/chooseNumTxt");
        btn = new XButton(Find("bg/btn"), C.c("确定"), ClickOk, useSpacing: true);
        // The order of the callbacks matters: a cell calls the first when its count changes and
        // the second when its icon is tapped.
        itemList = new UISelectGroup<ItemBagChooseItem>(
            Find("bg/itemList/view/content"),
            new UIGroupLayout { columnNum = Columns, spX = ColumnStep, spY = RowStep },
            [ChooseItem, ClickItemInfo]);
        _iconInfoV = new IconInfoV(Find("bg/iconInfoV"));
    }

    protected override void OnLive()
    {
        SetData();
        SetVisible(true);
    }

    protected override void OnDead()
    {
        dataList = [];
        SetVisible(false);
    }

    public void SetData()
    {
        _iconInfoV.SetActive(false);
        dataList = [.. data.useData.Rewards.Select(reward => new ItemBagChooseItemData { iconData = reward })];
        itemList.SetData(dataList);
        itemList.ClearSelect();
        // Boxes used times the picks each allows: 3 boxes of 2 picks give 6. An empty Num gives 0,
        // so ClickOk then passes with no picks.
        totalNum = data.num * data.useData.Num.FirstOrDefault();
        SetChooseNum(totalNum);
    }

    /// <summary>
    /// The parameter must stay a long, because the cells test for exactly that type and would
    /// ignore a boxed int.
    /// </summary>
    public void SetChooseNum(long curNum)
    {
        chooseNumTxt.Text = C.c("剩余可选择数量：") + curNum.ToString(CultureInfo.InvariantCulture);
        foreach (var cell in itemList.itemList)
            cell.DoSomething(curNum);
    }

    public void ChooseItem(UIGroupItem cell) => SetChooseNum(totalNum - dataList.Sum(one => one.selectNum));

    public void ClickItemInfo(UIGroupItem cell)
    {
        itemList.SelectItemDone(cell);
        _iconInfoV.SetData(((ItemBagChooseItemData)cell.data!).iconData);
    }

    public void ClickOk()
    {
        // Numbering comes before filtering, so a reward keeps its place: counts 0, 2, 1 become Id
        // 2 with Num 2 and Id 3 with Num 1.
        var picks = dataList
            .Select((one, i) => (one, i))
            .Where(pair => pair.one.selectNum > 0)
            .Select(pair => new Up.IdNum { Id = pair.i + 1, Num = pair.one.selectNum })
            .ToList();
        var picked = dataList.Sum(one => one.selectNum);
        if (picked < totalNum)
        {
            // Picks still to make are the player's to see, not a fault: the log keeps it as a warning.
            var left = (totalNum - picked).ToString(CultureInfo.InvariantCulture);
            AlertUtil.ShowRefusal(AlertUtil.GetPlotStr(TooFewPicks, [left]));
            return;
        }

        data.selectDone?.Invoke(data, picks);
        Close();
    }
}
