namespace module.shop;

/// <summary>The product that the pay-platform chooser offers, and what is to happen with the choice.</summary>
public sealed class RechargeUIData : PanelData
{
    public string name = "";

    /// <summary>The store's product id; not shown.</summary>
    public string id = "";

    /// <summary>The fee in hundredths of the currency.</summary>
    public long price;

    public string priceType = "";

    /// <summary>A format text with "{0}" for the price in whole units.</summary>
    public string priceLabel = "";

    /// <summary>The currency pack's id, set by the gold shop only.</summary>
    public int currid;

    /// <summary>Called with the chosen pay platform's name, or with none when there is nothing to choose.</summary>
    public Action<string?>? platDone;
}
