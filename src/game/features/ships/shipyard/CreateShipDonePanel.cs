/*
 * Shows the ship just built. Show writes the panel's name into the data and passes it to
 * InitPanel; InitData keeps that data and InitFace finds the nodes. OnLive needs both, as it fills
 * the nodes from the blueprint in the data.
 */
using cfg;

namespace module.ship;

/// <summary>What the build-done panel shows.</summary>
public sealed class CreateShipDonePanelData : PanelData
{
    public ShipMake plot = null!;
}

/// <summary>The ship that has just been built: picture, name and the background of its quality.</summary>
public sealed class CreateShipDonePanel : Panel
{
    private CreateShipDonePanelData data = null!;
    private Self_Image nameQ = null!;
    private Self_Image shipF = null!;
    private Self_Txt_UI nameTxt = null!;

    public static void Show(CreateShipDonePanelData data)
    {
        data.resName = nameof(CreateShipDonePanel);
        InitPanel<CreateShipDonePanel>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (CreateShipDonePanelData)panelData;

    protected override void InitFace()
    {
        SetTitle(C.c("造船成功"));
        nameQ = GetChild<Self_Image>("bg/Mask/nameBg");
        shipF = GetChild<Self_Image>("bg/shipFace");
        nameTxt = GetChild<Self_Txt_UI>("bg/Mask/nameTxt");
    }

    protected override void OnLive()
    {
        // The picture's path comes from the ship model that the blueprint's Shipmodel names, the
        // background from its Quality; the panel is made visible only after all three are set.
        AABUtils.ShowResReName(nameQ, QualityUtil.GetCollectBgQualityRes2(data.plot.Quality));
        nameTxt.Text = C.c(data.plot.Name);
        AABUtils.ShowResReName(shipF, ShipData.GetShipModel(data.plot.Shipmodel).Pic);
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);
}
