namespace module.trade;

/// <summary>
/// One slot of the order board: its order, with the refresh that replaces it, or the conditions that unlock the slot.
/// Its calls are: details, refresh. The order cell's five calls go to <see cref="infoCalls"/>.
/// </summary>
public sealed class TradeOrderExchangeItem : UIGroupItem
{
    public const int CallDetails = 0;
    public const int CallRefresh = 1;

    private const int MetSymbol = 2;
    private const int NotMetSymbol = 3;
    private const int LockTitleSize = 36;

    public TradeIndentInfoItem infoItem = null!;
    public MButton updateBtn = null!;

    /// <summary>The board's answers to the order cell: details, go buy, go sell, go unlock, go compose the card.</summary>
    public Action<UIGroupItem>?[]? infoCalls;

    /// <summary>The quality of the slot's order; 0 for a locked slot or one without an order.</summary>
    public int curQ;

    /// <summary>The cost that the refresh button shows, if any.</summary>
    public cfg.TypeIdNumBean? refreshCost;

    private Label freeTxt = null!;
    private Node refreshG = null!;
    private Node lockT = null!;
    private Label lockTitleTxt = null!;
    private Node linkMark = null!;

    public TradeOrderExchangeItemData Slot => (TradeOrderExchangeItemData)data!;

    public override void InitFace()
    {
        var card = transformList[0].Need("card");
        card.Require<Button>().Clicked += () => callList?.ElementAtOrDefault(CallDetails)?.Invoke(this);
        infoItem = TradeIndentInfoItem.Over(card, [.. Enumerable.Range(0, 5).Select(Relay)]);
        refreshG = card.Need("refreshG");
        freeTxt = refreshG.Need("freeTxt").Require<Label>();
        updateBtn = new MButton(refreshG.Need("updateBtn"), C.c("刷新"), () => callList?.ElementAtOrDefault(CallRefresh)?.Invoke(this));
        lockT = card.Need("lockT");
        lockTitleTxt = lockT.Need("lockTitleTxt").Require<Label>();
        linkMark = transformList[0].Need("linkMark");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var (info, row, order) = (TradeOrderExchangeItemData)p;
        refreshCost = null;
        if (info.Status == OrderSlotStatus.Locked)
        {
            curQ = 0;
            lockTitleTxt.Text = LockText(row, info.UnlockStatus);
            lockT.SetActive(true);
            refreshG.SetActive(false);
            infoItem.Show(new TradeIndentInfoItemData { info = info, indentPlot = order, indentLatticeUnlockPlot = row });
            return;
        }

        lockT.SetActive(false);
        refreshG.SetActive(true);
        if (order is null)
        {
            curQ = 0;
            SetActive(false);
            return;
        }

        curQ = order.Quality;
        infoItem.Show(new TradeIndentInfoItemData { info = info, indentPlot = order, indentLatticeUnlockPlot = row });
        SetRefresh(info, row);
    }

    public void SetLinked(bool linked) => linkMark.SetActive(linked);

    /// <summary>The conditions of a locked slot, each with a tick or a cross. A condition that the server leaves out is not met.</summary>
    public static string LockText(cfg.IndentLattice row, IReadOnlyList<int> unlockStatus)
    {
        var lines = row.Unlock.Select((_, i) => row.Unlockdes.ElementAtOrDefault(i)
            + TextStyleUtil.GetSymbolSprite(unlockStatus.ElementAtOrDefault(i) == OrderSlotStatus.Met ? MetSymbol : NotMetSymbol));
        return TextStyleUtil.SetSize(C.c("解锁条件"), LockTitleSize) + "\r\n\r\n" + string.Join("\r\n", lines);
    }

    /// <summary>The price of the coming paid refresh, after <paramref name="curNum"/> of them; none past every range.</summary>
    public static cfg.TypeIdNumBean? GetManualUpdateCost(cfg.IndentLattice row, int curNum)
    {
        var next = curNum + 1;
        for (var i = 0; i < row.Refreshinterval.Count; i++)
        {
            var range = row.Refreshinterval[i];
            if (range.BottomTime <= next && next <= range.TopTime)
                return row.Manualrefresh.ElementAtOrDefault(i);
        }

        return null;
    }

    /// <summary>Free refreshes first, then the refresh item, then money while paid refreshes are left.</summary>
    private void SetRefresh(Down.LatticeInfo info, cfg.IndentLattice row)
    {
        updateBtn.xbtn.SetActive(true);
        var free = row.Freetime - info.FreeRefreshNum;
        if (free >= 1)
        {
            freeTxt.Text = C.c("免费次数：") + free;
            updateBtn.ClearIconData();
            updateBtn.xbtn.SetDisable(false);
            return;
        }

        var item = row.Itemrefresh;
        if (item.Id != 0 && CostUtil.CheckCostPass(item.Id, item.Num, item.Type))
        {
            ShowCost(item);
            return;
        }

        var paidLeft = row.Manualtimes - info.MoneyRefreshNum;
        if (paidLeft > 0 && GetManualUpdateCost(row, info.MoneyRefreshNum) is { } cost)
        {
            ShowCost(cost);
            return;
        }

        freeTxt.Text = TextStyleUtil.SetColor(C.c("刷新次数不足"), TextStyleUtil.Red);
        updateBtn.ClearIconData();
        updateBtn.xbtn.SetDisable(true);
    }

    private void ShowCost(cfg.TypeIdNumBean cost)
    {
        freeTxt.Text = "";
        refreshCost = cost;
        updateBtn.SetData(cost);
        updateBtn.xbtn.SetDisable(false);
    }

    private Action<UIGroupItem> Relay(int call) => cell => infoCalls?.ElementAtOrDefault(call)?.Invoke(cell);
}
