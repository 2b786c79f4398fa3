namespace module.ui;

/// <summary>A currency that falls short, and who waits to hear that it will be bought.</summary>
public class AlertCurrencyExchangeData : PanelData
{
    /// <summary>The warning when nothing can pay for it; {0} is a currency's name.</summary>
    public string baseStr = "";

    /// <summary>The currency, with the missing amount as its count.</summary>
    public IconConfigData currency;

    /// <summary>Gets 1 when the player accepts.</summary>
    public Action<int>? done;
}
