using static aot.framework.gui.NodeWapper;

namespace aot.framework.gui;

/// <summary>The open and reusable panels of one kind, oldest first, and the rules for opening and closing them.</summary>
/// <param name="capacity">How many are held before the oldest is destroyed.</param>
/// <param name="showThrough">What happens to the top panel when another opens over it and lets it show.</param>
internal sealed class PanelStack(int capacity, Action<Panel>? showThrough)
{
    /// <summary>Openings asked for so far, by panels and scene panels alike.</summary>
    private static long requests;

    public List<Panel> Panels { get; } = new(capacity);

    /// <summary>The loads under way of panels of this kind.</summary>
    private readonly List<UILoader> loads = [];

    /// <summary>
    /// Whether a panel of this kind is open, or asked for and still able to arrive: a load neither stopped nor failed,
    /// or a panel attached and switched on that goes live on its first frame. A dead panel can keep an opening that
    /// never took, if it was asked for again while on top, and does not count.
    /// </summary>
    public bool IsAnyOpenOrComing => loads.Exists(IsUnderWay) || Panels.Exists(IsOpenOrGoingLive);

    private static bool IsUnderWay(UILoader loader) =>
        !loader.isStop && loader.loader is not { Status: AssetStatus.Failed };

    /// <summary>Living, or arrived and waiting to go live.</summary>
    private static bool IsUp(Panel panel) => panel.isLiving || panel.needLive;

    private static bool IsOpenOrGoingLive(Panel panel) => panel.isLiving || (panel.needLive && panel.Node.IsActiveSelf);

    public void Open<T>(PanelData data, bool otherVisible, Action<T>? action)
        where T : Panel, new()
    {
        var level = data.LayerDistance;
        var request = ++requests;
        if (Find(data.resName) is { } held)
        {
            held.needLive = true;
            held.Node.SetActive(true);
            Panels.Remove(held);
            Present((T)held);
            return;
        }

        var loader = UIWapper.InitUI<T>(data.resName, UIWapper.uiCanvas, level, loaded =>
        {
            loaded.needLive = true;
            Present(loaded);
        });
        (loader.request, loader.popUp) = (request, otherVisible);
        loader.Completed += done =>
        {
            Panel.loaderList.Remove(done);
            loads.Remove(done);
        };
        Panel.loaderList.Add(loader);

        // A stopped or failed load never completes, so it is let go here rather than on its completion.
        loads.RemoveAll(load => !IsUnderWay(load));
        loads.Add(loader);

        void Present(T panel)
        {
            panel.openings++;
            panel.request = request;
            Push(panel, level, otherVisible);
            action?.Invoke(panel);
            panel.TakeData(data);
        }
    }

    public Panel? Find(string uiName) => Panels.Find(panel => panel.uiName == uiName);

    /// <summary>Closes the panels at a level and in front of it, and stops the loads meant for that level.</summary>
    /// <param name="closing">
    /// The panel that closes itself, if it is one. A pop-up asked for after it, such as an announcement that comes
    /// while a reward is on show, is meant to follow it rather than go with it, and goes on loading.
    /// </param>
    public void CloseLevel(LayerDistance level, Panel? closing = null)
    {
        Panel.StopLoads(loader =>
            loader.distance == level && !(loader.popUp && closing is not null && loader.request > closing.request));

        // A dying panel may open or close others, so the walk is over the panels as they are now. One that a dying
        // panel opens again, as the pop-up queue does when a panel closes, is not among those to close. One behind
        // that was covered as it arrived, before it went live, comes back as well and goes live then.
        Panel? behind = null;
        foreach (var (panel, openings) in Enumerable.Reverse(Panels).Select(panel => (panel, panel.openings)).ToArray())
        {
            if (IsUp(panel) && panel.panelLv > level)
                behind ??= panel;
            else if (panel.isLiving && panel.openings == openings && (!panel.MustAnswer || panel == closing))
                panel.Die();
        }

        if (behind is null || !IsUp(behind))
            return;

        if (behind.Node.IsActiveSelf)
            behind.OnActive1();
        else
            behind.Node.SetActive(true);

        if (Panels.Remove(behind))
            Panels.Add(behind);
    }

    public void Delete(Panel panel)
    {
        // Out of the list first, or an opening from its dying hook would reuse it.
        Panels.Remove(panel);
        panel.Discard();
    }

    public void Clear()
    {
        while (Panels is [var oldest, ..])
            Delete(oldest);
    }

    private void Push(Panel panel, LayerDistance level, bool otherVisible)
    {
        if (Panels is [.., var top] && !top.MustAnswer)
        {
            if (otherVisible)
                showThrough?.Invoke(top);
            else
                top.Node.SetActive(false);
        }

        Panels.Add(panel);
        while (Panels.Count > capacity)
            Delete(Panels[0]);

        if (otherVisible)
            level = Panels is [.., var below, _] ? below.NextLayer() : LayerDistance.Lv0;

        panel.panelLv = level;
    }
}
