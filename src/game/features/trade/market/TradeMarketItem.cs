namespace module.trade;

/// <summary>
/// One goods on the market: its level, unit profit, order bonus and price, with unlock or upgrade and buy. Its three
/// clicks go to the list's calls: upgrade, unlock, buy.
/// </summary>
public sealed class TradeMarketItem : UIGroupItem
{
    public const int ClickUpgrade = 0;
    public const int ClickUnlock = 1;
    public const int ClickBuy = 2;

    private const int LockedGround = 0;
    private const int OpenGround = 1;

    private SpritePickerList ground = null!;
    private Self_Image stripe = null!;
    private Icon icon = null!;
    private Label kindTxt = null!;
    private Label nameTxt = null!;
    private IconSimple profit = null!;
    private Label bonusTxt = null!;
    private IconSimple price = null!;
    private Node priceRow = null!;
    private XButton btn1 = null!;
    private XButton btn2 = null!;
    private Node lockImg = null!;
    private Node saleImg = null!;

    /// <summary>What the unlock-or-upgrade button does now.</summary>
    private int btn1Call;

    /// <summary>Where the unlock-or-upgrade button stands beside the buy button; alone, it stands in the middle.</summary>
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position) besideBuy;

    private TradeMarketItemData? shown;

    public override void InitFace()
    {
        var card = transformList[0];
        ground = card.Require<SpritePickerList>();
        stripe = card.Need("stripe").Require<Self_Image>();
        icon = new Icon(card.Need("icon"));
        icon.UseTip();
        kindTxt = card.Need("kindTxt").Require<Label>();
        nameTxt = card.Need("nameTxt").Require<Label>();
        profit = new IconSimple(card.Need("figures/profit/icon"), card.Need("figures/profit/numTxt"));
        bonusTxt = card.Need("figures/bonus/valueTxt").Require<Label>();
        _ = new XButton(card.Need("figures/bonus"), null, ShowOrders);
        priceRow = card.Need("figures/price");
        price = new IconSimple(priceRow.Need("icon"), priceRow.Need("numTxt"));
        btn1 = new XButton(card.Need("btn1"), null, () => callList?[btn1Call]?.Invoke(this));
        btn1.UseRed(card.Need("btn1/redDot"));
        var rect = card.Need("btn1").Rect;
        besideBuy = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);
        btn2 = new XButton(card.Need("btn2"), C.c("买入"), () => callList?[ClickBuy]?.Invoke(this), useSpacing: true);
        lockImg = card.Need("lockImg");
        saleImg = card.Need("saleImg");
    }

    /// <summary>
    /// Where an order bonus comes from: each order that wants the goods, under the city whose board holds it, since a
    /// sale counts the orders of its own city only.
    /// </summary>
    /// <param name="indentIds">The orders that the market names for the goods; ids below 1 are none.</param>
    public static string DescribeOrders(IEnumerable<int> indentIds)
    {
        var orders = indentIds.Where(id => id >= 1)
            .Select(TradeData.GetIndentById)
            .OfType<cfg.Indent>()
            .GroupBy(order => order.City)
            .ToList();
        if (orders.Count == 0)
            return C.c("现在没有订单收购这种货物。");

        var lines = new List<string>();
        foreach (var city in orders)
        {
            var name = TradeData.GetCityById(city.Key)?.Name ?? "";
            lines.Add(string.Format(C.c("在{0}出售：+{1}%"), name, city.Sum(order => order.Profitadd) / 100));
            lines.AddRange(city.Select(order => $"    {order.Name}  +{order.Profitadd / 100}%"));
        }

        lines.Add(C.c("订单加成是这些订单之和；出售时只计入所在城市的订单。"));
        return string.Join("\n", lines);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var item = shown = (TradeMarketItemData)p;
        var goods = item.goodPlot;
        var status = item.goodInfo.Status;

        nameTxt.Text = goods.Name;
        // The goods' quality colour, in its deeper shade: the bright blue, orange and gold fade on the card.
        nameTxt.Color = QualityUtil.GetQualityInk32(goods.Quality);
        kindTxt.Text = TradeData.GetGoodsTypeName((int)goods.Type);
        stripe.Color = QualityUtil.GetQualityColor32(goods.Quality);
        icon.ShowData(goods);
        icon.SetNum($"{goods.Level}{C.c("级")}");

        profit.SetData(goods.Buyprice);
        profit.SetTxt(NumberUtils.GetSimpleNumPro(goods.Sellprice.Num - goods.Buyprice.Num));
        price.SetData(goods.Buyprice);
        bonusTxt.Text = $"+{item.indentAddProfit / 100}%";

        saleImg.SetActive(false);
        btn1.SetActive(status != GoodsStatus.AtTop);
        var isLocked = status < GoodsStatus.Unlocked;
        btn2.SetActive(!isLocked);
        priceRow.SetActive(!isLocked);
        ground.SetSprite(isLocked ? LockedGround : OpenGround);
        btn1.SetBtnLabel(C.c(isLocked ? "解锁" : "升级"), useSpacing: true);
        btn1Call = isLocked ? ClickUnlock : ClickUpgrade;
        PlaceBtn1(alone: isLocked);
        lockImg.SetActive(isLocked);
        btn1.ShowRed(status is GoodsStatus.Unlockable or GoodsStatus.Upgradable);
    }

    private void PlaceBtn1(bool alone)
    {
        var rect = btn1.rect;
        if (!alone)
        {
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = besideBuy;
            return;
        }

        const float Middle = 0.5f;
        rect.AnchorMin = besideBuy.AnchorMin with { X = Middle };
        rect.AnchorMax = besideBuy.AnchorMax with { X = Middle };
        rect.Pivot = besideBuy.Pivot with { X = Middle };
        rect.AnchoredPosition = besideBuy.Position with { X = 0 };
    }

    private void ShowOrders()
    {
        if (shown is not null)
            ContentPanel.Show(new ContentPanelData { title = C.c("订单加成"), des = DescribeOrders(shown.goodInfo.IndentIdList) });
    }
}
