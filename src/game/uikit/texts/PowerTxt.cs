namespace module.ui;

/// <summary>A fight or trade power, with the small icon that tells which.</summary>
public class PowerTxt : UIElement
{
    public readonly Self_Image? powerImg;
    public readonly Self_Txt_UI powerTxt;

    /// <summary>A label whose first child is the icon.</summary>
    public PowerTxt(Node node)
        : this(node, node.Children.FirstOrDefault())
    {
    }

    public PowerTxt(Node txtT, Node? imgT)
        : base(txtT)
    {
        powerTxt = txtT.Require<Self_Txt_UI>();
        powerImg = imgT?.Get<Self_Image>();
    }

    public void ShowData(ulong power, PowerType type)
    {
        if (powerImg is not null)
        {
            var icon = type == PowerType.TRIDE_POWER ? "贸易能力小图标" : "战力小图标";
            AABUtils.ShowResReName(powerImg, UIResData.CommonAltas, icon);
        }

        powerTxt.SetPower(power);
        SetActive(true);
    }

    /// <summary>Shows the power that a ship is built for.</summary>
    public void ShowData(ShipVo ship)
    {
        if (ship.CShip.Type == ShipType.trede)
            ShowData(ship.ship.TradeAbility, PowerType.TRIDE_POWER);
        else
            ShowData(ship.ship.Power, PowerType.FIGHT_POWER);
    }

    public override void SetActive(bool bl)
    {
        base.SetActive(bl);
        powerImg?.Node.SetActive(bl);
    }
}
