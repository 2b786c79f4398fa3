namespace module.captain;

/// <summary>A captain of the tavern, and how the panel may obtain them.</summary>
public sealed class TavernUICaptainInfoPanelData : PanelData
{
    public cfg.Captain captainPlot = null!;

    /// <summary>1 when the recruit button is offered.</summary>
    public int canGet;

    /// <summary>The shop goods id on a goods tab; the captain's id on a recruit tab; 0 on a locked tab.</summary>
    public int goodsId;

    /// <summary>The price on a goods tab; none for a recruit.</summary>
    public cfg.TypeIdNumBean? price;

    /// <summary>Gets the goods id and 1 if the player agreed to exchange for a lacking currency.</summary>
    public Action<int, int>? callBuy;
}
