/*
 * Resizes a name plate and turns a ship from three sliders, and swaps the ship's model for the one
 * whose id is typed. InitFace finds the nodes and ties each slider to its handler; OnLive then
 * gives the sliders their ranges and starts them at 0. Each load empties the holder before it
 * reads the id, and pendingModel keeps the last load's handle for the next one to release.
 */
using System.Globalization;

namespace module.main;

/// <summary>
/// A developer's window for lining a name plate up with a ship model: sliders give the plate's width and height and
/// turn the ship, and a model id puts that model into the holder at its map scale.
/// </summary>
public sealed class ShipNameOffsetTestUI : Panel
{
    public const string ViewName = "ShipNameOffsetTestUI";
    public const float MostOffset = 500;
    public const float FullTurn = 360;

    private const float FullScale = 10000;
    private const float HolderScale = 100;

    public ShipNameOffsetTestUIData data = null!;
    public Node shipT = null!;
    public XSlider slider1 = null!;
    public XSlider slider2 = null!;
    public XSlider slider3 = null!;
    public XInputField_UI input = null!;
    public XButton btn = null!;

    /// <summary>The name plate's rectangle.</summary>
    public NodeRect nameG = null!;

    private AssetHandle<Node>? pendingModel;

    public static void Show(ShipNameOffsetTestUIData data)
    {
        data.resName = ViewName;
        InitPanel<ShipNameOffsetTestUI>(data, otherVisible: true);
    }

    protected override void InitData(PanelData panelData) => data = (ShipNameOffsetTestUIData)panelData;

    protected override void InitFace()
    {
        shipT = Find("studio/shipT")!;
        nameG = Find("bg/plateHolder/MapRoleTitleItem")!.Rect;
        slider1 = new XSlider(Find("bg/xSlider1")!, SetWidth);
        slider2 = new XSlider(Find("bg/xSlider2")!, SetHeight);
        slider3 = new XSlider(Find("bg/rotateSlider")!, Turn);
        foreach (var slider in new[] { slider1, slider2, slider3 })
            slider.SetAllowMinTo0(true);

        input = new XInputField_UI(Find("bg/input")!, "", "船模ID");
        btn = new XButton(Find("bg/btn")!, C.c("加载"), ClickLoad);
    }

    protected override void OnLive()
    {
        slider1.SetData(0, MostOffset, 0, useWhole: true, baseDes: C.c("当前X偏移：{0}"));
        slider2.SetData(0, MostOffset, 0, useWhole: true, baseDes: C.c("当前Y偏移：{0}"));
        slider3.SetData(0, FullTurn, 0, useWhole: true, isAutoShowNum: false);
        slider3.SetText("");
        SetVisible(true);
    }

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// The slider gives half the width: 120 makes the plate 240 wide.
    /// </summary>
    private void SetWidth(float v) => nameG.Size = nameG.Size with { X = 2 * v };

    /// <summary>
    /// The slider gives half the height, and the plate is raised by half the slider's value: 100
    /// makes it 200 high at a local y of 50. Its x stays, and its z becomes 0.
    /// </summary>
    private void SetHeight(float v)
    {
        nameG.Size = nameG.Size with { Y = 2 * v };
        var node = nameG.Node;
        node.LocalPosition = new Vector3(node.LocalPosition.X, v * 0.5f, 0);
    }

    private void Turn(float v) => shipT.LocalEulerAngles = new Vector3(0, v, 0);

    private void ClickLoad()
    {
        pendingModel?.Release();
        // Cleared because the method can return before a new load, and the next click must not
        // release the same handle again.
        pendingModel = null;
        foreach (var child in EngineUtils.GetChilds(shipT))
        {
            // Hidden as well as destroyed, so the old model is out of sight even if its
            // destruction takes effect later.
            child.SetActive(false);
            child.Destroy();
        }

        // The holder is already empty here, so an unreadable id, or one without a model, leaves no
        // ship shown.
        if (!int.TryParse(input.GetInputDes().Trim(), CultureInfo.InvariantCulture, out var id))
        {
            AlertUtil.ShowHint(C.c("请输入船模ID"));
            return;
        }

        if (BattleData.GetShipModel(id) is not { } model)
            return;

        // A Mapscale of 5000 gives 5000 / 10000 * 100 = 50 on each axis; FullScale is a float, so
        // the division keeps its fraction.
        shipT.LocalScale = new Vector3(model.Mapscale / FullScale * HolderScale);
        pendingModel = AABUtils.InstantiateNode(model.Model, shipT);
    }
}

public sealed class ShipNameOffsetTestUIData : PanelData;
