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
        priceRow = card.Need("figures/price");
        price = new IconSimple(priceRow.Need("icon"), priceRow.Need("numTxt"));
        btn1 = new XButton(card.Need("btn1"), null, () => callList?[btn1Call]?.Invoke(this));
        btn1.UseRed(card.Need("btn1/redDot"));
        btn2 = new XButton(card.Need("btn2"), C.c("买入"), () => callList?[ClickBuy]?.Invoke(this), useSpacing: true);
        lockImg = card.Need("lockImg");
        saleImg = card.Need("saleImg");
    }

    public override void Show(object p)
    {
        base.Show(p);
        var item = (TradeMarketItemData)p;
        var goods = item.goodPlot;
        var status = item.goodInfo.Status;

        nameTxt.Text = goods.Name;
        nameTxt.Color = QualityUtil.GetQualityColor32(goods.Quality);
        kindTxt.Text = TradeData.GetGoodsTypeName((int)goods.Type);
        stripe.Color = QualityUtil.GetQualityColor32(goods.Quality);
        icon.ShowData(goods);
        icon.SetNum($"{goods.Level}{C.c("级")}");

        profit.SetData(goods.Buyprice);
        profit.SetTxt(NumberUtils.GetSimpleNumPro(goods.Sellprice.Num - goods.Buyprice.Num));
        price.SetData(goods.Buyprice);
        bonusTxt.Text = $"+{item.indentAddProfit / 100}%";

        saleImg.SetActive(false);
        btn1.SetActive(status != GoodsStatus.NeitherOffered);
        var isLocked = status < GoodsStatus.Unlocked;
        btn2.SetActive(!isLocked);
        priceRow.SetActive(!isLocked);
        ground.SetSprite(isLocked ? LockedGround : OpenGround);
        btn1.SetBtnLabel(C.c(isLocked ? "解锁" : "升级"), useSpacing: true);
        btn1Call = isLocked ? ClickUnlock : ClickUpgrade;
        lockImg.SetActive(isLocked);
        btn1.ShowRed(status is GoodsStatus.Unlockable or GoodsStatus.Upgradable);
    }
}
