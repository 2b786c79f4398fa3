namespace aot.framework.gui;

/// <summary>
/// A view on one of the canvases, loaded from a template by name. It is hidden by being moved out of sight, so its
/// components go on running.
/// </summary>
public class UIWapper : NodeWapper
{
    private const float HiddenDepth = -1000;

    public static Camera uiCamera = null!;
    public static UICanvas uiCanvas = null!;

    /// <summary>The canvas of the animation layer, above the main one.</summary>
    public static UICanvas aniCanvas = null!;

    /// <summary>The camera of the game world.</summary>
    public static Camera MainCamera = null!;

    public NodeRect rect = null!;
    public bool isVisible = true;

    /// <summary>Whether the loader has attached and placed the view.</summary>
    public bool isInitDone;

    public bool isAwakeDone;

    /// <summary>The name of the template that the view was loaded from.</summary>
    public string uiName = "";

    /// <summary>The depth at which the view sits while visible.</summary>
    public float uiDistance;

    /// <summary>Finds the cameras and canvases of the start scene and keeps them for the whole run.</summary>
    public static void Init()
    {
        uiCamera = Keep("uiCamera").Require<Camera>();
        uiCanvas = new UICanvas(Keep("uiCanvas"));
        aniCanvas = new UICanvas(Keep("aniCanvas"));
        MainCamera = Keep("MainCamera").Require<Camera>();
        FitCanvases();
        Stage.Current.ScreenResized += FitCanvases;
    }

    /// <summary>Loads a view onto a canvas, the main one unless another is given.</summary>
    public static UILoader InitUI<T>(
        string resname, UICanvas? canvas = null, LayerDistance distance = LayerDistance.Lv0, Action<T>? action = null)
        where T : UIWapper, new() => InitUIForParentT(resname, canvas?.node, distance, action);

    /// <summary>Loads a view under a node, the main canvas unless another is given.</summary>
    public static UILoader InitUIForParentT<T>(
        string resname, Node? parent, LayerDistance distance = LayerDistance.Lv0, Action<T>? action = null)
        where T : UIWapper, new()
    {
        var loader = new UILoader(resname, parent ?? uiCanvas.node, distance);
        loader.Completed += loaded =>
        {
            var view = loaded.node.Add<T>();
            view.Attach(resname, distance);
            action?.Invoke(view);
        };
        return loader;
    }

    /// <summary>Stops drawing the world, for screens that cover it all.</summary>
    public static void CloseMainCamrea()
    {
        MainCamera.Node.SetActive(false);
        uiCamera.IsOverlay = false;
    }

    public static void OpenMainCamrea()
    {
        MainCamera.Node.SetActive(true);
        uiCamera.IsOverlay = true;
    }

    public void InitDone()
    {
        if (isAwakeDone && isInitDone)
            InitAwake();
    }

    public void SetLayout(LayerDistance distance) => uiDistance = (float)distance;

    /// <param name="bl">Whether the view is to be seen.</param>
    /// <param name="isMust">Whether to act also when nothing changes.</param>
    /// <param name="isIgnoreEvent">Whether to keep the change from the game.</param>
    public void SetVisible(bool bl, bool isMust = false, bool isIgnoreEvent = false)
    {
        if (bl == isVisible && !isMust)
            return;

        isVisible = bl;
        Node.LocalPosition = Node.LocalPosition with { Z = bl ? uiDistance : HiddenDepth };
        VisibleDone(bl, isIgnoreEvent);
    }

    protected override void AwakeSelf()
    {
        isAwakeDone = true;
        InitDone();
    }

    /// <summary>Once, when the view is both made and placed. It builds its face here.</summary>
    protected virtual void InitAwake()
    {
    }

    protected virtual void InitLayout(LayerDistance distance)
    {
        SetLayout(distance);
        SetVisible(true, isMust: true, isIgnoreEvent: true);
    }

    /// <summary>After every <see cref="SetVisible"/> that has acted.</summary>
    protected virtual void VisibleDone(bool bl, bool isIgnoreEvent)
    {
    }

    private static Node Keep(string name)
    {
        var node = Node.FindActive(name) ?? throw new InvalidOperationException($"The scene has no \"{name}\".");
        node.SurvivesSceneLoads = true;
        return node;
    }

    private static void FitCanvases()
    {
        uiCanvas.Fit();
        aniCanvas.Fit();
    }

    private void Attach(string resname, LayerDistance distance)
    {
        rect = Node.Rect;
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = Vector3.UnitZ;
        InitLayout(distance);
        uiName = resname;
        isInitDone = true;
        InitDone();
    }
}
