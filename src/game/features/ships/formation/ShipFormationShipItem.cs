namespace module.ship;

/// <summary>A row of the formation window's ship list: the name in its quality's colour and the ship's seat.</summary>
public sealed class ShipFormationShipItem : TabGroupItemForLong
{
    private Self_Txt_UI shipSeatNum = null!;
    private Node shipGo = null!;

    public override void InitFace()
    {
        base.InitFace();
        shipSeatNum = transformList[2].Require<Self_Txt_UI>();
        shipGo = transformList[2].Find("mark")!;
    }

    public override void Show(object p)
    {
        base.Show(p);
        if (((TabGroupForLongData)p).data is not ShipVo vo)
            return;

        // The ship's quality colour, in its deeper shade: the bright one fades on the parchment it stands on.
        textPro?.Text = QualityUtil.GetQualityInkStr(vo.CShip.Name, vo.CShip.Quality);
        var seat = Proxies.ship.GetShipFleetNum(vo.CShip.Type, vo.ship.ShipId);
        shipSeatNum.Text = seat < 1 ? "" : $"{seat}";
        shipGo.SetActive(seat >= 1);
    }
}
