namespace module.ui;

/// <summary>Shows the model of a ship in a studio: a node with the children "shipT" and "Camera".</summary>
public class ShipModelV : UIElement
{
    public readonly Node shipModelT;

    private const float FullScale = 10000;

    private readonly Vector3 shipModelParentPos;
    private AssetHandle<Node>? pendingModel;

    public ShipModelV(Node t)
        : base(t)
    {
        shipModelT = t.Need("shipT");
        shipModelParentPos = shipModelT.LocalPosition;
        SetCameraSize(GetChild<Camera>("Camera"));
    }

    /// <summary>Adapts the camera to a screen that is narrower than the design.</summary>
    public static void SetCameraSize(Camera shipCamera)
    {
        var aspect = Platform.ScreenSize.X / Platform.ScreenSize.Y;
        if (aspect < ScreenSize.SizeRate)
            shipCamera.OrthographicSize *= aspect / ScreenSize.SizeRate;
    }

    public void SetShipModel(cfg.ShipMake shipPlot)
    {
        ClearModel();
        var model = ShipData.GetShipModel(shipPlot.Shipmodel);
        var offset = new Vector3(model.Uioffset.ElementAtOrDefault(0), model.Uioffset.ElementAtOrDefault(1), 0);
        shipModelT.LocalScale = new Vector3(model.Uiscale / FullScale);
        shipModelT.LocalPosition = shipModelParentPos + offset;
        pendingModel = AABUtils.InstantiateNode(model.Model, shipModelT);
    }

    public void ClearModel()
    {
        // A model that is still on its way would stand inside the next one.
        pendingModel?.Release();
        foreach (var child in EngineUtils.GetChilds(shipModelT))
        {
            child.SetActive(false);
            child.Destroy();
        }
    }
}
