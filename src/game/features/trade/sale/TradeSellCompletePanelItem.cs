namespace module.trade;

/// <summary>The sale of one ship: the ship, the goods, its profit and how that profit came about.</summary>
public sealed class TradeSellCompletePanelItem : UIGroupItem
{
    private Node lineImg = null!;
    private Self_Image shipImg = null!;
    private Self_Image goodsBg = null!;
    private Icon goodsIcon = null!;
    private Label goodsNameTxt = null!;
    private Label profitTxt = null!;
    private Label[] breakdown = [];

    /// <summary>A bonus in hundredths of a percent as whole percents, cut toward zero.</summary>
    public static int GetAdditionNum(int add) => (int)(add / 100f);

    public static string GetAdditionDes(int add) => TextStyleUtil.SetColor($"+{GetAdditionNum(add)}%", TextStyleUtil.Green);

    public override void InitFace()
    {
        var card = transformList[0];
        lineImg = card.Need("lineImg");
        shipImg = card.Need("shipImg").Require<Self_Image>();
        goodsBg = card.Need("goodsBg").Require<Self_Image>();
        goodsIcon = new Icon(card.Need("goodsBg/icon"));
        goodsIcon.UseTip();
        goodsNameTxt = card.Need("goodsNameTxt").Require<Label>();
        profitTxt = card.Need("profitTxt").Require<Label>();
        breakdown = [.. card.Need("lines").Children.Select(line => line.Require<Label>())];
    }

    public override void Show(object p)
    {
        base.Show(p);
        var sale = (Down.ShipTransaction)p;
        var silver = MoneyData.GetCurrencySprite(MoneyId.Silver);
        lineImg.SetActive(idx > 0);

        if (Proxies.ship.GetShipVoBySnId(sale.ShipId) is { } ship)
            AABUtils.ShowRes(shipImg, ship.CShip.GetShipIcon());

        profitTxt.Text = C.c("利润：") + silver + NumberUtils.GetSimpleNumPro(sale.Margin);
        if (TradeData.GetGoodsById(sale.CargoId) is { } goods)
        {
            // The goods' quality colour, in its deeper shade: the bright one fades on the row's parchment.
            goodsNameTxt.Text = QualityUtil.GetQualityInkStr(goods.Name, goods.Quality);
            goodsIcon.ShowData(goods);
            goodsIcon.SetNum("");
            goodsBg.Color = QualityUtil.GetQualityColor32(goods.Quality);
        }

        var baseProfit = sale.BaseSalePrice - sale.BasePurchasePrice;
        breakdown[0].Text = C.c("基础利润：") + silver + NumberUtils.GetSimpleNumPro(baseProfit);
        ShowBonus(breakdown[1], "船只加成：", sale.ShipAddition);
        ShowBonus(breakdown[2], "订单加成：", sale.IndentAddition);
        ShowBonus(breakdown[3], "技能加成：", sale.EffectAddition);
        ShowBonus(breakdown[4], "其他加成：", sale.OtherAddition);
    }

    // A bonus is a share of the profit, so its line shows no coin: only the base profit is an amount of silver.
    private static void ShowBonus(Label line, string caption, int value)
    {
        line.Node.SetActive(value > 0);
        if (value > 0)
            line.Text = C.c(caption) + GetAdditionDes(value);
    }
}
