/*
 * Draws the layer strip from the model's last list and turns clicks into callbacks or a purchase.
 * Each showing runs from OnLive through the model's request to GetDataDone, which rebuilds the
 * records, picks a layer and lets ChangeItemList lay out the strip. A click on a layer runs
 * ChangeItemList again, which ends in SetSelectInfo; for a real layer that also sets the one the
 * button acts on. ClickBtn reads that layer and the model's counts at the moment of the click. The
 * static methods hold the rules and read no view state.
 */
using cfg;

namespace module.challenge;

/// <summary>
/// The layers of the fog-sea maze as a strip, the chosen one opened with its power, first-clear and exploration rewards
/// and the button that starts or continues it; a try is sold when the day's are used up. It asks for the list each
/// time it is shown and stays out of sight until the reply is drawn.
/// </summary>
public sealed class ChallengeMazeV : ViewPanel
{
    /// <summary>
    /// Both the spacing of the strip and the place of the information block are counted in this
    /// step, so the block meets its gap only while the two share it.
    /// </summary>
    private const float CellStep = 290;
    private const int CellLimit = 15;
    private const float IconStep = 160;
    private const float AnimatedReach = 1000;
    private const float LookSeconds = 0.5f;
    private const int WarnTip = 10214;
    /// <summary>
    /// ChangeItemList takes the spacers by fixed index: 0 leads the strip, 1 and 2 open the gap
    /// behind the chosen layer, 3 closes the strip.
    /// </summary>
    private const int Spacers = 4;

    private readonly ChallengeMazeModel pm;
    private readonly Action<int>? clickIntoMaze;
    private readonly Action? clickShop;

    /// <summary>
    /// Holds layers only, in table order, while shownList has the spacers mixed in; an index into
    /// one does not fit the other.
    /// </summary>
    private readonly List<ChallengeMazeVGroupItemData> dataList = [];
    private readonly List<ChallengeMazeVGroupItemData> nullDataList = [];
    private List<ChallengeMazeVGroupItemData> shownList = [];
    private MazeLayers? _curOpenPlot;

    private Self_Txt_UI challengeNumTxt = null!;
    private UIGroupForLong<ChallengeMazeVGroupItem> itemList = null!;
    private Node selectInfoV = null!;
    private Self_Txt_UI powerTxt = null!;
    private Self_Txt_UI firstPassTxt = null!;
    private Self_Txt_UI hintTxt = null!;
    private UIGroup<IconGroupItem> firstIcons = null!;
    private UIGroup<IconGroupItemNoTxt> exploreIcons = null!;
    private XButton btn = null!;

    public ChallengeMazeV(string bodyResName, Node node, ChallengeMazeModel pm, Action<int>? clickIntoMaze, Action? clickShop)
        : base(bodyResName, node)
    {
        this.pm = pm;
        this.clickIntoMaze = clickIntoMaze;
        this.clickShop = clickShop;
    }

    /// <summary>The layer chosen now; null until the list has come.</summary>
    public MazeLayers? CurOpenPlot => _curOpenPlot;

    protected override void InitFace()
    {
        for (var i = 0; i < Spacers; i++)
            nullDataList.Add(new ChallengeMazeVGroupItemData { isNull = 1 });

        challengeNumTxt = GetChild<Self_Txt_UI>("challengeNumTxt");
        itemList = new UIGroupForLong<ChallengeMazeVGroupItem>(
            bodyNode.Need("itemList"),
            new UIGroupLayout { spX = CellStep, columnNum = CellLimit, limitNum = CellLimit },
            [ClickItem]);
        selectInfoV = bodyNode.Need("selectInfoV");
        GetChild<Self_Txt_UI>("selectInfoV/txt1").Text = C.c("推荐战力：");
        powerTxt = GetChild<Self_Txt_UI>("selectInfoV/txt1/powerTxt");
        firstPassTxt = GetChild<Self_Txt_UI>("selectInfoV/firstPassTxt");
        hintTxt = GetChild<Self_Txt_UI>("selectInfoV/hintTxt");
        firstIcons = new UIGroup<IconGroupItem>(selectInfoV.Need("firstIcons"), new UIGroupLayout { spX = IconStep });
        exploreIcons = new UIGroup<IconGroupItemNoTxt>(selectInfoV.Need("exploreIcons"), new UIGroupLayout { spX = IconStep });
        btn = new XButton(selectInfoV.Need("btn"), null, ClickBtn);
        btn.SetSoundClick2();
        new XButton(bodyNode.Need("shopBtn"), C.c("兑换商店"), () => clickShop?.Invoke()).SetSoundClick2();
    }

    protected override void OnLive() => pm.GetMazeUI(GetDataDone);

    protected override void OnShow()
    {
    }

    protected override void OnDead()
    {
        dataList.Clear();
        itemList.SetData(new List<ChallengeMazeVGroupItemData>());
    }

    /// <summary>The records of the configured layers, each with the state that the list gives it.</summary>
    public static List<ChallengeMazeVGroupItemData> RecordsOf(Down.MazeUI reply)
    {
        var records = new List<ChallengeMazeVGroupItemData>();
        foreach (var (p, layer) in MazeData.GetMazeLayerses().Index())
        {
            var info = reply.MazeList.FirstOrDefault(entry => entry.LayerId == layer.Id);
            // A configured layer that the reply leaves out is still listed, as locked and not
            // started.
            if (info is null)
                Log.Warning($"MazeUI: no entry for layer {layer.Id}");

            records.Add(new ChallengeMazeVGroupItemData
            {
                dataIdx = p + 1,
                plot = layer,
                layerStatus = info?.Passed ?? MazeLayerPassed.Locked,
                mazeStatus = info?.Status ?? 0,
            });
        }

        return records;
    }

    /// <summary>The first open layer that has been started, else the last open one, else the first.</summary>
    public static int DefaultSelection(IReadOnlyList<ChallengeMazeVGroupItemData> records)
    {
        // Records with layerStatus/mazeStatus of 2/0, 1/0 and 0/0 give 2, the last open one; were
        // the first 2/1, the loop would stop there and give 1. With no open layer the starting 1
        // stays.
        var selected = 1;
        foreach (var record in records)
        {
            if (record.layerStatus < MazeLayerPassed.Unlocked)
                continue;

            selected = record.dataIdx;
            if (record.mazeStatus >= MazeLayerState.Exploring)
                break;
        }

        return selected;
    }

    /// <summary>What the button and hint of a layer say: (shown, label, hint).</summary>
    public static (bool Shown, string Label, string Hint) ButtonOf(ChallengeMazeVGroupItemData record, int currentLayerId)
    {
        if (currentLayerId < 1)
        {
            var isOpen = record.layerStatus >= MazeLayerPassed.Unlocked;
            return (isOpen, C.c("开始探索"), isOpen ? "" : C.c("通关前置迷宫后解锁"));
        }

        // Only the layer in progress can go on: with 3 as the current id, layer 2 gets no button,
        // whatever its own state.
        if (record.mazeStatus >= MazeLayerState.Exploring && record.plot.Id == currentLayerId)
            return (true, C.c("继续探索"), "");

        return (false, "", C.c("正在进行其他迷宫"));
    }

    private void GetDataDone()
    {
        // The reply may come after the view has gone; it is then dropped.
        if (!isOnLive || pm.data is not { } reply)
            return;

        dataList.Clear();
        dataList.AddRange(RecordsOf(reply));
        ChangeItemList(DefaultSelection(dataList));
        challengeNumTxt.Text = C.c("免费挑战次数：") + reply.LeftNum;
        SetVisible(true);
    }

    private void ChangeItemList(int selected)
    {
        // With three layers and 2 selected the strip becomes spacer, layer 1, layer 2, spacer,
        // spacer, layer 3, spacer, and shownIdx is 2. If nothing matches, as with no layers at
        // all, shownIdx stays 0, a spacer, and SetSelectInfo hides the block.
        shownList = [nullDataList[0]];
        var shownIdx = 0;
        foreach (var record in dataList)
        {
            shownList.Add(record);
            if (record.dataIdx != selected)
                continue;

            shownIdx = shownList.Count - 1;
            shownList.Add(nullDataList[1]);
            shownList.Add(nullDataList[2]);
        }

        shownList.Add(nullDataList[3]);
        // shownIdx counts cells of the new list, so the list is handed over before the strip
        // scrolls to it.
        itemList.UpdateListData(shownList, isMust: true);
        itemList.LookAtMiddle(shownIdx, isMustRefresh: true, useLerp: true, maxAniDis: AnimatedReach, aniTime: LookSeconds);
        SetSelectInfo(shownIdx);
    }

    private void SetSelectInfo(int idx)
    {
        // The block hangs under the list's content, so its place is counted in cells: index 2 puts
        // it at x = 2 * 290 = 580.
        selectInfoV.SetParent(itemList.content.Node);
        selectInfoV.SiblingIndex = 0;
        var rect = selectInfoV.Rect;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = CellStep * idx };
        if (idx >= shownList.Count || shownList[idx].isNull == 1)
        {
            selectInfoV.SetActive(false);
            return;
        }

        var record = shownList[idx];
        _curOpenPlot = record.plot;
        powerTxt.Text = record.plot.Power;
        firstPassTxt.Text = C.c("首通奖励：")
            + (record.layerStatus == MazeLayerPassed.FirstCleared ? TextStyleUtil.SetColor(C.c("（已获得）"), TextStyleUtil.Yellow) : "");
        // Without a list the current id counts as 0, which means no layer in progress.
        var (shown, label, hint) = ButtonOf(record, pm.data?.CurrentLayerId ?? 0);
        btn.SetActive(shown);
        btn.SetBtnLabel(label);
        hintTxt.Text = hint;
        firstIcons.SetData(IconUtil.GetIconConfigList(record.plot.Rewards));
        exploreIcons.SetData(IconUtil.GetIconConfigList(record.plot.Rewardsshow));
        selectInfoV.SetActive(true);
    }

    private void ClickItem(UIGroupItem item)
    {
        if (item.data is ChallengeMazeVGroupItemData { isNull: 0 } record)
            ChangeItemList(record.dataIdx);
    }

    private void ClickBtn()
    {
        if (_curOpenPlot is not { } layer || pm.data is not { } data)
            return;

        // Going on with the layer in progress needs no try left; starting another needs at least
        // one, else the purchase below.
        if (layer.Id == data.CurrentLayerId || data.LeftNum >= 1)
        {
            clickIntoMaze?.Invoke(layer.Id);
            return;
        }

        var left = VarData.GetMaze_BuyNum - data.BuyNum;
        // The day's tries spent is the player's to see, not a fault: the log keeps it as a warning.
        if (left < 1)
        {
            AlertUtil.ShowRefusal(C.c("今日购买次数已耗尽，无法继续购买"));
            return;
        }

        // For prices 10, 20 and 30, PriceOf gives 20 after one purchase and 30 from the second on;
        // an empty table gives 0. The question and the cost check both use this one value.
        var price = PriceOf(VarData.GetMaze_BuyNumPrice, data.BuyNum);
        var question = string.Format(
            C.c("是否确认花费{0}购买挑战次数？"), MoneyData.GetMoneyNumForAlert(MoneyId.Gold, price));
        var alert = new AlertForHintData(question) { hintDes = C.c("今日剩余可购买次数：") + left };
        // The steps are nested because each waits for the one before: the cost check hands on an
        // exchange value, the purchase is sent with it, and the layer id goes to the callback only
        // once the model has stored the new counts.
        alert.SetAction(() =>
        {
            var gold = new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Gold, Num = price };
            CostUtil.CheckCost(IconUtil.GetIconConfig(gold), exchange =>
                pm.SendBuyTicket(exchange, () => clickIntoMaze?.Invoke(layer.Id)), WarnTip);
        });
        AlertForHint.Show(alert);
    }

    /// <summary>The price of the next try: by the tries bought, the last price repeating.</summary>
    public static int PriceOf(int[] prices, int bought) =>
        prices.Length == 0 ? 0 : prices[Math.Clamp(bought, 0, prices.Length - 1)];
}
