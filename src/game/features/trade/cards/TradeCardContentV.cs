namespace module.trade;

/// <summary>
/// The selected goods card: its recipe with what is held, and either the compose button with the state of the goods in
/// their home market, or the conditions that unlock the card.
/// </summary>
public sealed class TradeCardContentV : UIElement
{
    private const float CellStep = 180;
    private const float LockStep = 70;
    private const int BlueButton = 1;
    private const int YellowButton = 2;
    private const int MostAtOnce = 10;

    private readonly UIGroup<TradeCardContentItem> itemList;
    private readonly Node synDoneImg;
    private readonly Node synT;
    private readonly Node lockT;
    private readonly Self_Txt_UI goodStatusTxt;
    private readonly MButton mbtn;
    private readonly UIGroup<TradeCardContentLockItem> unLockGroup;
    private readonly XButton backJumpBtn;
    private readonly Action<int, int> callSyn;
    private readonly Action<TradeCardLockRow, int> jumpTo;
    private readonly SynItemAniGV _aniGv;
    private readonly Node synAni;
    private readonly Node aniBlack;

    private TradeCardData data = null!;
    private int _canSynNum;
    private int _jumpCityId;

    public TradeCardContentV(Node t, Action<int, int> callSyn, Action<TradeCardLockRow, int> jumpTo, Action back)
        : base(t)
    {
        this.callSyn = callSyn;
        this.jumpTo = jumpTo;
        itemList = new UIGroup<TradeCardContentItem>(t.Need("itemList"), new UIGroupLayout { spX = CellStep });
        synDoneImg = t.Need("synDoneImg");
        synT = t.Need("synT");
        lockT = t.Need("lockT");
        goodStatusTxt = synT.Need("goodStatusTxt").Require<Self_Txt_UI>();
        mbtn = new MButton(synT.Need("mbtn"), C.c("合成"), null, useSpacing: true);
        unLockGroup = new UIGroup<TradeCardContentLockItem>(
            lockT.Need("unLockGroup"), new UIGroupLayout { spY = -LockStep, columnNum = 1 }, [ClickCondition]);
        backJumpBtn = new XButton(t.Need("backJumpBtn"), C.c("返回上一个"), back) { soundType = SoundType.SFX_关闭界面 };
        aniBlack = t.Need("aniBlack");
        synAni = t.Need("synAni");
        _aniGv = new SynItemAniGV(synAni, itemList.itemList, aniBlack);
    }

    public int CardId => data.cardSynPlot.Id;

    public void ShowData(TradeCardData card, bool existBackJump)
    {
        data = card;
        aniBlack.SetActive(false);
        if (card.IsUnlocked)
            _canSynNum = GetMaxComposeNum();

        SetItemList();
        SetTradeUnLockData(card.IsUnlocked);
        backJumpBtn.SetActive(existBackJump);
        Show();
    }

    /// <summary>Lists the conditions of a locked card for which the server has sent a state.</summary>
    public void SetLock(IReadOnlyList<int> unlockStatus)
    {
        var plot = data.cardSynPlot;
        var rows = plot.Unlock
            .Select((condition, i) => (condition, i))
            .Where(entry => entry.i < unlockStatus.Count)
            .Select(entry => new TradeCardLockRow(
                unlockStatus[entry.i] == 1, entry.condition, plot.Unlockdes.ElementAtOrDefault(entry.i) ?? ""))
            .ToList();
        unLockGroup.SetData(rows);
        lockT.SetActive(true);
    }

    /// <summary>
    /// Plays the synthesis over the material cells. The recipe stands centred, so the card's cell moves with the number
    /// of materials, and the synthesis gathers on it wherever it is.
    /// </summary>
    public void PlaySynthesis(Action done)
    {
        synAni.Position = itemList.itemList[0].transformList[0].Position;
        _aniGv.ShowSynAni(data.cardPlot.Quality, data.cardPlot.Composeitem.Count, done, startOffset: 1);
    }

    /// <summary>How many cards the stock pays for, up to ten; a card that costs nothing is unlimited.</summary>
    public int GetMaxComposeNum()
    {
        var most = int.MaxValue;
        foreach (var cost in data.cardPlot.Composemoney.Concat(data.cardPlot.Composeitem))
        {
            var times = MostAtOnce;
            while (times >= 1 && (times > most || !CostUtil.CheckCostPass(cost.Id, unchecked(times * (int)cost.Num), cost.Type)))
                times--;

            most = Math.Min(most, times);
        }

        return most;
    }

    private void SetItemList()
    {
        var materials = data.cardPlot.Composeitem;
        itemList.SetData([data.cardPlot, .. materials.Select(cost => (object)cost)]);
        var held = materials.Select(cost => CostUtil.CheckCostPass(cost.Id, cost.Num, cost.Type)).ToList();
        for (var i = itemList.itemList.Count - 1; i >= 1; i--)
            ((TradeCardContentItem)itemList.itemList[i]).SetLight(held.ElementAtOrDefault(i - 1));

        ((TradeCardContentItem)itemList.itemList[0]).SetLight(held.Any(full => full));
        synDoneImg.SetActive(held.All(full => full));
    }

    private void SetTradeUnLockData(bool unlocked)
    {
        synT.SetActive(false);
        lockT.SetActive(false);
        if (!unlocked || TradeData.GetGoodsByUpCardId(data.cardSynPlot.Id) is not { } goods)
            return;

        _jumpCityId = goods.City;
        var shown = data;
        new TradeModel().OpenCityMarket(_jumpCityId, market =>
        {
            // The card may have gone with its screen before the market answered.
            if (shown != data || !node.IsAlive())
                return;

            var status = market.GoodsList
                .FirstOrDefault(info => TradeData.GetGoodsById(info.GoodsId)?.Id == goods.Id)?.Status ?? GoodsStatus.Locked;
            ShowCompose(status);
        });
    }

    private void ShowCompose(int status)
    {
        if (status == GoodsStatus.Unlockable)
        {
            mbtn.xbtn.SetBtnImg(UIResData.GetCommonBtnRes(YellowButton).atlas, UIResData.GetCommonBtnRes(YellowButton).sprite);
            mbtn.SetLabel(C.c("前往解锁"));
            mbtn.ClearIconData();
            mbtn.xbtn.clickHandler = ClickJumpToUnlock;
            goodStatusTxt.Text = TextStyleUtil.SetColor(C.c("货物未解锁"), TextStyleUtil.Red);
        }
        else
        {
            mbtn.SetLabel(C.c("合成"), useSpacing: true);
            mbtn.SetData(data.cardPlot.Composemoney);
            mbtn.xbtn.SetBtnImg(UIResData.GetCommonBtnRes(BlueButton).atlas, UIResData.GetCommonBtnRes(BlueButton).sprite);
            mbtn.xbtn.clickHandler = ClickSyn;
            goodStatusTxt.Text = status > GoodsStatus.Unlockable
                ? TextStyleUtil.SetColor(C.c("货物已解锁"), TextStyleUtil.Green)
                : TextStyleUtil.SetColor(C.c("货物未解锁"), TextStyleUtil.Red);
        }

        synT.SetActive(true);
    }

    /// <summary>
    /// Composes one card. A card that the stock cannot pay for is refused at once: the request has no room to say that
    /// the player agreed to an exchange, so the dialog would only lead to the same refusal. The warning names the money
    /// when that is what is short, and the materials otherwise.
    /// </summary>
    private void ClickSyn()
    {
        if (_canSynNum == 0)
        {
            if (mbtn.CheckCostPass(TradeCardSynUI.LacksMoneyForCompose))
                AlertUtil.ShowWarm(TextData.GetWarmTipForId(TradeCardSynUI.LacksItemsForCompose));

            return;
        }

        mbtn.CheckCostPassForCallBack(TradeCardSynUI.LacksMoneyForCompose, _ => callSyn(data.cardSynPlot.Id, 1));
    }

    private void ClickJumpToUnlock() => JumpUtil.StartJump(new JumpToData(JumpType.市场, _jumpCityId));

    private void ClickCondition(UIGroupItem cell) => jumpTo((TradeCardLockRow)cell.data!, data.cardSynPlot.Id);
}
