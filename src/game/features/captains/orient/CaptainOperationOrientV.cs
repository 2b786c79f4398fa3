/*
 * Lets the player spread free orient points over a captain's attributes and pays for them. OnLive
 * loads the captain's figures and starts an empty selection; a change in a picker runs ClickNum,
 * which recounts the points left and has SetCost price the selection. ClickOk checks the
 * selection, asks for confirmation if gold is due, and leads through CheckCost to SendAddPoint.
 * The gold to pay is not kept in a field: ClickOk and CheckCost read it back from the cost2 icon,
 * so SetCost must have run for the current selection.
 */
using cfg;

namespace module.captain;

/// <summary>
/// The orient tab of a captain: the points still free, spread over the captain's orient attributes with a picker
/// each. A use is free while the VIP's free uses last, then takes an orient card if the switch is on, and otherwise
/// gold priced by the use's number among all of the captain's uses. Its data is the captain's <see cref="CaptainVo"/>.
/// </summary>
public sealed class CaptainOperationOrientV : ViewPanel
{
    private const float RowStep = -120;
    private const int NoPointsTip = 20103;
    private const int LacksGoldTip = 10209;

    /// <summary>A use that no price row covers is not sold.</summary>
    private const int UnpricedTip = 21416;

    private UIGroup<CaptainOperationOrientVGroupItem> itemList = null!;
    private XButton mbtn = null!;
    private Self_Txt_UI title = null!;
    private Self_Txt_UI privilegeTxt = null!;
    private Self_Toggle _toggle = null!;
    private IconSimple cost1 = null!;
    private IconSimple cost2 = null!;
    private Icon cardItem = null!;
    /// <summary>
    /// Read once in OnLive; SetCost prices with this count until the view is loaded again.
    /// </summary>
    private long cardsHeld;
    private int _usedNum;
    /// <summary>
    /// Points placed at the last pricing, kept so that the card switch can price the same selection
    /// again.
    /// </summary>
    private int _curUseNum;
    private int _totalLastNum;
    /// <summary>
    /// Set by SetCost and read by ClickOk, which then refuses the whole selection.
    /// </summary>
    private bool hasUnpricedUse;
    private List<CaptainOperationOrientVGroupItemData> datasList = [];

    public CaptainOperationOrientV(string resName, Node host)
        : base(resName, host)
    {
    }

    /// <summary>What a selection of points spends.</summary>
    /// <param name="free">The free uses left before it.</param>
    /// <param name="usedNum">The captain's uses so far.</param>
    /// <returns>The free uses left after it (below 0 when it needs more), the cards, the gold, and whether a use has no price.</returns>
    public static (int FreeLeft, int Cards, long Gold, bool Unpriced) CostOf(
        int placed, int free, int usedNum, bool useCards, long cardsHeld)
    {
        // With the switch off, 0 is passed as the cards held, so no card can be counted towards
        // the cost.
        var (_, cards, prices) = Orientation.CostOf(
            ProcessData.tables.VxOrientCost.DataList, placed, free, usedNum, useCards ? cardsHeld : 0);
        // A null price marks a use that no row covers. It adds 0 to the gold, so the sum alone
        // would not reveal it, hence the separate flag. With 3 free uses and 5 points placed,
        // FreeLeft is -2.
        return (free - placed, cards, prices.Sum(price => price?.Num ?? 0L), prices.Contains(null));
    }

    protected override void InitFace()
    {
        var list = bodyNode.Need("panel/itemList");
        itemList = new UIGroup<CaptainOperationOrientVGroupItem>(list, new UIGroupLayout { spY = RowStep }, [ClickNum]);
        mbtn = new XButton(bodyNode.Need("mbtn"), C.c("确定加点"), ClickOk, useSpacing: true);
        title = GetChild<Self_Txt_UI>("panel/title");
        privilegeTxt = GetChild<Self_Txt_UI>("panel/privilegeTxt");
        _toggle = GetChild<Self_Toggle>("_toggle");
        _toggle.SetData(C.c("使用定向卡"));
        _toggle.AddValueChangeAction(ChangeAutoUseCard);
        cost1 = new IconSimple(bodyNode.Need("costs/cost1"));
        cost2 = new IconSimple(bodyNode.Need("costs/cost2"));
        cardItem = new Icon(bodyNode.Need("cardItem"));
    }

    protected override void OnLive()
    {
        if (Data is not CaptainVo { captain: { } detail } captain)
            return;

        _totalLastNum = detail.Orient;
        _usedNum = detail.OrientTime;
        title.Text = C.c("可用定向点：") + _totalLastNum;
        var rows = captain.C_Captain.Type == CaptainType.fight ? Orientation.WarAttributes : Orientation.TradeAttributes;
        // The rows are built anew, so an earlier selection is dropped. An attribute the captain
        // has no entry for is shown with 0.
        datasList = [.. rows.Select(attr => new CaptainOperationOrientVGroupItemData
        {
            attrId = attr,
            attrStr = AttrData.TransformAttrNum(attr, detail.OrientAttrList.FirstOrDefault(own => own.Id == attr)?.Num ?? 0, ""),
            lastNum = _totalLastNum,
        })];
        itemList.SetData(datasList);
        var cardId = VarData.GetCaptainOrientCardId;
        cardsHeld = Proxies.item.GetItemCountByPId(cardId);
        cardItem.ShowData(new Down.IdNumType { Type = (int)ItemTypeEnum.ITEM, Id = cardId, Num = cardsHeld });
        // The callback is held back because it would price the old _curUseNum. SetCost(0) comes
        // last, as it reads the switch, the cards held and the uses so far.
        _toggle.Select(false, useCallBack: false);
        SetCost(0);
    }

    protected override void OnDead()
    {
    }

    private void ClickNum(UIGroupItem _)
    {
        // Points placed in one row reduce what is left for the others. With 10 points and rows of
        // 3 and 2, each row gets lastNum 5 and SetCost prices 5 uses.
        var left = _totalLastNum - datasList.Sum(row => row.curSelectNum);
        foreach (var row in datasList)
            row.lastNum = left;

        title.Text = C.c("可用定向点：") + left;
        itemList.SetData(datasList);
        SetCost(_totalLastNum - left);
    }

    private void SetCost(int m)
    {
        _curUseNum = m;
        var free = Proxies.captain.PrivilegeOrientNum;
        var (n, cards, gold, unpriced) = CostOf(m, free, _usedNum, _toggle.IsOn, cardsHeld);
        hasUnpricedUse = unpriced;
        // Costs appear once the free uses do not cover the selection. With 3 free, placing 3 gives
        // n = 0 and still shows the free line; placing 4 gives -1 and shows cards and gold. With
        // none free and nothing placed, the line is blank and both icons are closed.
        if (free < 1 || n < 0)
        {
            privilegeTxt.Text = "";
            ShowCost(cost1, cards >= 1 ? new Down.IdNumType { Type = (int)ItemTypeEnum.ITEM, Id = VarData.GetCaptainOrientCardId, Num = cards } : null);
            ShowCost(cost2, gold > 0 ? new Down.IdNumType { Type = (int)ItemTypeEnum.COIN, Id = MoneyId.Gold, Num = gold } : null);
        }
        else
        {
            privilegeTxt.Text = C.c("免费次数：") + n + C.c("（次日重置，请及时使用）");
            ShowCost(cost1, null);
            ShowCost(cost2, null);
        }
    }

    private static void ShowCost(IconSimple icon, Down.IdNumType? cost)
    {
        if (cost is null)
        {
            icon.ClearAndClose();
            return;
        }

        icon.SetData(cost);
        icon.SetActive(true);
    }

    private void ChangeAutoUseCard(bool _) => SetCost(_curUseNum);

    private void ClickOk()
    {
        // Lists the gain and not the points: 3 points on an attribute that gives 5 a point appear
        // as 15.
        var lines = datasList.Where(row => row.curSelectNum >= 1)
            .Select(row => AttrData.TransformAttrNum_BlueColor(row.attrId, row.curSelectNum * VarData.GetAttrNumForOrient(row.attrId)))
            .ToList();
        if (lines.Count == 0)
        {
            AlertUtil.ShowWarm(NoPointsTip);
            return;
        }

        if (hasUnpricedUse)
        {
            AlertUtil.ShowWarm(UnpricedTip);
            return;
        }

        var gold = cost2.isShow() ? cost2.Data : default;
        // Confirmation is asked just when gold is due and the player's hint switch is not set; a
        // selection paid by free uses or cards goes straight on.
        if (!GameTempData.isJumpCaptainOrientAttrHint && gold.configId > 0 && gold.num > 0)
        {
            var text = string.Format(
                C.c("是否确认花费{0}进行定向加点？\r\n加点后将获得以下属性："), MoneyData.GetMoneyNumForAlert(gold.configId, gold.num));
            var alert = new AlertForSwitchWithAttrGData(text, "") { type = GameTempData.jumpCaptainOrientAttrHintType, attrStr = lines };
            alert.SetAction(CheckCost);
            AlertForSwitchWithAttrG.Show(alert);
        }
        else
        {
            CheckCost();
        }
    }

    private void CheckCost()
    {
        var gold = cost2.isShow() ? cost2.Data : default;
        // No gold is due, so there is nothing to check and SendAddPoint gets 0. Otherwise
        // CostUtil.CheckCost receives SendAddPoint as its callback, which supplies the number.
        if (gold.configId < 1)
            SendAddPoint(0);
        else
            CostUtil.CheckCost(gold, SendAddPoint, LacksGoldTip);
    }

    private void SendAddPoint(int useMoneyChange)
    {
        if (Data is not CaptainVo captain)
            return;

        var attrList = datasList.Where(row => row.curSelectNum >= 1)
            .Select(row => new Up.IdNum { Id = row.attrId, Num = row.curSelectNum });
        // Sends the rows with at least one point and the card switch as 1 or 0. OnLive is passed
        // as the callback, to reload the points, uses and cards and clear the selection.
        Proxies.captain.SendCaptainUseOrient(captain, _toggle.IsOn ? 1 : 0, useMoneyChange, attrList, OnLive);
    }
}
