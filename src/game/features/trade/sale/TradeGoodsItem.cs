/*
 * Its child nodes are looked up once in the constructor and refilled by each ShowData call, so one
 * instance can show different goods in turn.
 */
namespace module.trade;

/// <summary>A goods on the ground of its quality, with its level and name.</summary>
public sealed class TradeGoodsItem : UIElement
{
    private readonly Self_Image ground;
    private readonly Icon icon;
    private readonly Label nameTxt;

    public TradeGoodsItem(Node t)
        : base(t)
    {
        ground = t.Require<Self_Image>();
        icon = new Icon(t.Need("icon"));
        icon.UseTip();
        nameTxt = t.Need("nameTxt").Require<Label>();
    }

    public void ShowData(cfg.Goods goods)
    {
        ground.Color = QualityUtil.GetQualityColor32(goods.Quality);
        icon.ShowData(goods);
        // The icon's number slot carries the level here, not an amount.
        icon.SetNum($"{goods.Level}{C.c("级")}");
        nameTxt.Text = goods.Name;
        Show();
    }
}
