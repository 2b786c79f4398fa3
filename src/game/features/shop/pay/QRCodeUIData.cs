namespace module.shop;

/// <summary>The code of an order that another device pays by scanning it.</summary>
public sealed class QRCodeUIData : PanelData
{
    public Sprite tex2d = null!;
}
