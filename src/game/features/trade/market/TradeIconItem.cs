/*
 * Fills a hold's cell from its ShipVo: goods icon, load text and, where the cell has a label for
 * it, the ship's name.
 */
namespace module.trade;

/// <summary>One hold of the trade fleet: the goods a ship carries, how many, and how many it can.</summary>
public sealed class TradeIconItem : IconGroupItem
{
    private const int ShipNameChild = 1;

    private Label? shipNameTxt;

    public override void InitFace()
    {
        base.InitFace();
        var holder = transformList[4];
        // The name label is optional; it is child 1, so the holder needs at least two children.
        if (holder.ChildCount > ShipNameChild)
            shipNameTxt = holder.Child(ShipNameChild).Require<Label>();
    }

    public override void Show(object p)
    {
        data = p;
        var ship = ((ShipVo)p).ship;
        if (ship.GoodsId >= 1 && TradeData.GetGoodsById(ship.GoodsId) is { } goods)
            icon.ShowData(goods);
        else
            icon.Clear();

        // With 20 goods, 5 extra and room for 60 the text reads 20(+5)/60; without extra, 20/60.
        var extra = ship.ExtraGoodsNum >= 1
            ? TextStyleUtil.SetColor(string.Format("(+{0})", ship.ExtraGoodsNum), TextStyleUtil.Green)
            : "";
        icon.SetNum($"{ship.GoodsNum}{extra}/{ship.GetMaxLoad()}");
        if (shipNameTxt is not null)
            shipNameTxt.Text = ProcessUtil.GetName(((ShipVo)p).CShip);
    }
}
