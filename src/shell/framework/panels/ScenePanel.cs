namespace aot.framework.gui;

/// <summary>
/// A panel that fills the screen. Scene panels are held apart from the others, and closing one kind never closes the
/// other. One that another lets show through stays drawn, but counts as inactive.
/// </summary>
public class ScenePanel : Panel
{
    public new const int PoolNum = 3;

    private static readonly PanelStack Stack = new(PoolNum, showThrough: panel => panel.Disabled1());

    /// <summary>The open and reusable scene panels, oldest first.</summary>
    public static new IReadOnlyList<Panel> panelList => Stack.Panels;

    /// <inheritdoc cref="Panel.InitPanel{T}"/>
    public static new void InitPanel<T>(PanelData panelData, bool otherVisible = false, Action<T>? action = null)
        where T : ScenePanel, new() => Stack.Open(panelData, otherVisible, action);

    /// <inheritdoc cref="Panel.CloseLv"/>
    public static new void CloseLv(LayerDistance lv) => Stack.CloseLevel(lv);

    /// <inheritdoc cref="Panel.Clear"/>
    public static new void Clear()
    {
        Report("AllScenePanelClear");
        Stack.Clear();
    }

    /// <inheritdoc cref="Panel.Delete"/>
    public static void Delete(ScenePanel panel) => Stack.Delete(panel);

    public static List<ScenePanel> GetLiveScenePanels() => [.. Stack.Panels.Where(IsShown).Cast<ScenePanel>()];

    public static bool IsLiveAnyScenePanel() => Stack.Panels.Exists(IsShown);

    /// <summary>Whether a full screen is open, or has been asked for and is still loading or about to go live.</summary>
    public static bool IsAnyScenePanelOpenOrComing() => Stack.IsAnyOpenOrComing;

    /// <summary>Whether any held scene panel, dead ones too, lies behind a level.</summary>
    public static bool ExistLayerDownScenePanel(LayerDistance layerDistance) =>
        Stack.Panels.Exists(panel => panel.panelLv > layerDistance);

    /// <summary>Whether this is the newest scene panel, with no ordinary panel open.</summary>
    public static bool IsTop(ScenePanel p) => !IsPanelShow() && panelList is [.., var top] && top == p;

    public static void CheckScenePanelClosed()
    {
        Report("AnyScenePanelCloseDone");
        if (!IsLiveAnyScenePanel())
            Report("AllScenePanelClosed");
    }

    public override void Close() => CloseLv(panelLv);

    /// <summary>
    /// A full screen is built in the frame that loads it and goes live in the next, so that no frame does both; it then
    /// shows once its pictures have been rasterised on workers.
    /// </summary>
    private protected override void QueueOpening() => Stage.Current.Post(base.QueueOpening);

    /// <summary>A full screen shows, the first time, once its pictures have been rasterised on workers.</summary>
    protected override void InitLayout(LayerDistance lv)
    {
        Node.GetOrAdd<ShowsWhenReady>();
        base.InitLayout(lv);
    }

    protected override void VisibleDone(bool bl, bool isIgnoreEvent)
    {
        if (isIgnoreEvent)
            return;

        if (bl)
        {
            Node.Get<ShowsWhenReady>()?.Appear();
            TryShowAni();
            Report("AnyScenePanelOpenDone");
        }
        else
        {
            CheckScenePanelClosed();
        }
    }

    private static bool IsShown(Panel panel) => IsOn(panel) && panel.isVisible;
}
