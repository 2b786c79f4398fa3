namespace module.captain;

/// <summary>
/// A captain's card in the list: beyond the card of the kit, the level, the ship the captain serves on, the stars, a
/// shade over a captain not yet owned, and a red dot. Layers 5 to 9 hold these.
/// </summary>
public sealed class CaptainListVItem : CaptainBaseItem
{
    private Self_Txt_UI lvTxt = null!;
    private Node shipBgGo = null!;
    private Self_Image shipBgQ = null!;
    private Self_Image shipFaceImg = null!;
    private Node iconCaptainStar = null!;
    private Node blackGo = null!;
    private Node redGo = null!;

    public override void InitFace()
    {
        base.InitFace();
        lvTxt = transformList[5].Require<Self_Txt_UI>();
        shipBgGo = transformList[6];
        shipBgQ = shipBgGo.Child(0).Require<Self_Image>();
        shipFaceImg = shipBgGo.Child(1).Require<Self_Image>();
        iconCaptainStar = transformList[7];
        blackGo = transformList[8];
        redGo = transformList[9];
        transformList[0].Require<Button>().Clicked += Click;
    }

    public override void Show(object p)
    {
        base.Show(p);
        var vo = (CaptainVo)p;
        SetData(vo.C_Captain);
        var owned = vo.captain is not null;
        lvTxt.Text = owned ? $"{vo.captain!.Level}{C.c("级")}" : "";
        var shipId = owned ? vo.captain!.ShipId : 0;
        shipBgGo.SetActive(shipId != 0);
        if (shipId != 0 && Proxies.ship.GetShipVoBySnId(shipId) is { } ship)
        {
            shipFaceImg.ShowFace(ProcessUtil.GetShipIcon(ship.CShip));
            shipBgQ.Color = QualityUtil.GetQualityColor32(ship.CShip.Quality);
        }

        IconUtil.SetCaptainStar(iconCaptainStar, owned ? vo.captain!.Star : 0);
        SetRed(false);
        blackGo.SetActive(!owned);
    }

    public void SetRed(bool isRed) => redGo.SetActive(isRed);
}
