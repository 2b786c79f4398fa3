namespace module.shop;

/// <summary>A label of the gift shop as a tab, with its red dot.</summary>
public sealed class GiftShopTab : TabGroupItemRed
{
    public override void Show(object p)
    {
        base.Show(p);
        SetRed(0);
    }
}
