namespace module.trade;

/// <summary>What raising a goods changes: its level and its base profit, now and after.</summary>
public sealed class TradeGoodsOperationUpV : UIElement
{
    private readonly Label curLvTxt;
    private readonly Label nextLvTxt;
    private readonly IconSimple curProfit;
    private readonly IconSimple nextProfit;

    public TradeGoodsOperationUpV(Node t)
        : base(t)
    {
        t.Need("lvCaption").Require<Label>().Text = C.c("货物等级：");
        t.Need("profitCaption").Require<Label>().Text = C.c("基础利润：");
        curLvTxt = t.Need("curLvTxt").Require<Label>();
        nextLvTxt = t.Need("nextLvTxt").Require<Label>();
        curProfit = new IconSimple(t.Need("curProfit"), t.Need("curProfitTxt"));
        nextProfit = new IconSimple(t.Need("nextProfit"), t.Need("nextProfitTxt"));
    }

    public void ShowData(cfg.Goods now, cfg.Goods next)
    {
        curLvTxt.Text = $"{now.Level}";
        nextLvTxt.Text = $"{next.Level}";
        curProfit.SetData(BaseProfitOf(now));
        nextProfit.SetData(BaseProfitOf(next));
    }

    /// <summary>The profit of one unit, in the currency that buys it.</summary>
    private static Down.IdNumType BaseProfitOf(cfg.Goods goods) => new()
    {
        Type = (int)goods.Buyprice.Type,
        Id = goods.Buyprice.Id,
        Num = goods.Sellprice.Num - goods.Buyprice.Num,
    };
}
