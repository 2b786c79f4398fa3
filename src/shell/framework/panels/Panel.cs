namespace aot.framework.gui;

/// <summary>
/// A window, opened by the name of its template and kept for reuse. Its hooks run in a fixed order:
/// <see cref="InitFace"/> once, then for each opening <see cref="InitData"/>, <see cref="OnLive"/> on the next tick,
/// and <see cref="OnDead"/>.
/// </summary>
public class Panel : UIWapper
{
    public const int PoolNum = 7;

    /// <summary>The pending loads of panels and scene panels alike.</summary>
    public static readonly List<UILoader> loaderList = [];

    /// <summary>Closing the panel takes along all at this level and in front of it.</summary>
    public LayerDistance panelLv;

    /// <summary>An opening is pending: the next <see cref="OnActive"/> makes the panel living.</summary>
    public bool needLive;

    /// <summary>A close is pending: the next <see cref="Disabled"/> makes the panel dead.</summary>
    public bool needDie;

    public bool isLiving;

    /// <summary>How often the panel has been opened, reuse included.</summary>
    internal int openings;

    /// <summary>When the latest opening was asked for.</summary>
    internal long request;

    private const string ReportsClass = "framework.UICore";

    private static readonly PanelStack Stack = new(PoolNum, showThrough: null);
    private static PanelBlock? blocker;

    private string _title = "";

    /// <summary>The open and reusable panels, oldest first.</summary>
    public static IReadOnlyList<Panel> panelList => Stack.Panels;

    public static PanelBlock Blocker => blocker ??= uiCanvas.node.Find("panelBlocker")?.Require<PanelBlock>()
        ?? throw new InvalidOperationException("The main canvas has no \"panelBlocker\".");

    public string title => string.IsNullOrEmpty(_title) ? uiName : _title;

    /// <summary>
    /// Whether the panel must be answered before anything else. It stays in front of the panels that open after it,
    /// and only its own closing ends it, for the player would otherwise be left with no way to answer it.
    /// </summary>
    public virtual bool MustAnswer => false;

    /// <summary>Opens a panel, reusing the one of that template if it is still held.</summary>
    /// <param name="panelData">The template, the layer and whatever the panel needs.</param>
    /// <param name="otherVisible">True for a pop-up, which lets the panel behind show and lies one level before it.</param>
    /// <param name="action">Gets the panel before its <see cref="InitData"/>.</param>
    public static void InitPanel<T>(PanelData panelData, bool otherVisible = false, Action<T>? action = null)
        where T : Panel, new() => Stack.Open(panelData, otherVisible, action);

    /// <summary>Closes the panels at a level and in front of it, and brings back the nearest one behind.</summary>
    public static void CloseLv(LayerDistance lv) => Stack.CloseLevel(lv);

    /// <summary>Destroys every panel. Pending loads go on.</summary>
    public static void Clear() => Stack.Clear();

    /// <summary>Stops every pending load. Open panels stay.</summary>
    public static void CloseAll() => StopLoads(_ => true);

    /// <summary>Destroys a panel, after its <see cref="OnDead"/> if it is living.</summary>
    public static void Delete(Panel panel) => Stack.Delete(panel);

    public static List<Panel> GetLivePanels() => Stack.Panels.FindAll(IsOn);

    public static bool IsPanelShow() => Stack.Panels.Exists(IsOn);

    /// <summary>Whether a pop-up is open, or has been asked for and is still loading or about to go live.</summary>
    public static bool IsAnyPanelOpenOrComing() => Stack.IsAnyOpenOrComing;

    public static Panel? GetPanel(string uiname) => Stack.Find(uiname);

    /// <summary>Calls a static method of the game by name, once the game code is loaded.</summary>
    public static void InvokeGameMethod(string className, string funcName)
    {
        if (ProxiesAot.isLoadedGameDll)
            ProxiesAot.assembly.InvokeGameMethod(className, funcName);
    }

    public virtual void Close() => Stack.CloseLevel(panelLv, this);

    public virtual void ClickClose()
    {
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_关闭界面);
        Close();
    }

    /// <summary>A click on the dimmed area around the panel.</summary>
    public virtual void ClickBlock() => ClickClose();

    /// <summary>After the panel has been brought to the top of its canvas.</summary>
    public virtual void CallSiblingChangeEvent()
    {
    }

    /// <summary>The live step.</summary>
    public void Open()
    {
        OnLive();
        OnEnableUpdate();
    }

    /// <summary>The counterpart of <see cref="Open"/>; all that closing needs is done by <see cref="OnDead"/>.</summary>
    public void Off()
    {
    }

    public virtual void SetTitle(string v)
    {
        _title = v;

        // A frame without a title has no band for it.
        Node.Find("bg/untitled")?.SetActive(v == "");
        if ((Node.Find("titleTxt") ?? Node.Find("bg/titleTxt"))?.Get<Label>() is not { } label)
            return;

        label.Text = v;
        label.CatchesPointer = false;
    }

    /// <summary>Sets the line under a pop-up, if it has one; its ground shows only while there is a line to read.</summary>
    public void SetNotice(bool useDefaultDes = true, string newDes = "")
    {
        var text = useDefaultDes ? C.c("点击任意区域关闭窗口") : newDes;
        Node.Find("bg/noticeTxt")?.Get<Label>()?.Text = text;
        Node.Find("bg/noticeBack")?.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>The level for a panel just in front of this one.</summary>
    public LayerDistance NextLayer() => panelLv - 1;

    /// <summary>Puts this one level in front of the panel that was on top before it.</summary>
    public void SetLv()
    {
        if (panelList is [.., var below, _])
            panelLv = below.NextLayer();
    }

    /// <summary>Plays the template's opening animation, if it has one.</summary>
    public void TryShowAni()
    {
        if (Node.Get<Timeline>() is { } timeline)
        {
            timeline.Restart();
            return;
        }

        var tweens = Node.GetAll<TweenPlayer>();
        if (tweens.Count == 0)
            return;

        Node.Get<OpacityGroup>()?.Alpha = 1;
        Node.LocalPosition = Vector3.Zero;
        tweens.ForEach(tween => tween.Restart());
    }

    internal static void StopLoads(Predicate<UILoader> match)
    {
        loaderList.FindAll(match).ForEach(loader => loader.Stop());
        loaderList.RemoveAll(match);
    }

    internal void TakeData(PanelData data) => InitData(data);

    /// <summary>Ends a living panel and keeps it for reuse.</summary>
    internal void Die()
    {
        if (Node.IsActiveSelf)
        {
            needDie = true;
            Node.SetActive(false);
            return;
        }

        (isLiving, needLive) = (false, false);
        OnDead();
        Log.Info("关闭{" + title + "界面}");
    }

    /// <summary>Ends the panel for good.</summary>
    internal void Discard()
    {
        needLive = false;
        if (isLiving)
        {
            isLiving = false;
            Log.Guard(OnDead);
        }

        Node.Destroy();
    }

    private protected static bool IsOn(Panel panel) => panel.isLiving && panel.Node.IsActiveSelf;

    private protected static void Report(string change) => InvokeGameMethod(ReportsClass, change);

    /// <summary>At each opening: takes what the panel is to show.</summary>
    protected virtual void InitData(PanelData data)
    {
    }

    /// <summary>Once: finds the nodes and builds the widgets.</summary>
    protected virtual void InitFace()
    {
    }

    /// <summary>A tick after each opening: adds the listeners, fills the face and makes the panel visible.</summary>
    protected virtual void OnLive()
    {
    }

    /// <summary>After <see cref="OnLive"/>, and whenever a covered panel comes back to the top.</summary>
    protected virtual void OnEnableUpdate()
    {
    }

    /// <summary>Once for each opening: removes the listeners and hides the panel.</summary>
    protected virtual void OnDead()
    {
    }

    protected override void InitLayout(LayerDistance distance)
    {
        SetLayout(distance);
        SetVisible(false, isMust: true, isIgnoreEvent: true);
    }

    protected override void InitAwake()
    {
        if ((Node.Find("bg/closeBtn") ?? Node.Find("closeBtn")) is { } closeBtn)
            closeBtn.Require<Button>().Clicked += ClickClose;

        InitFace();
    }

    protected override void OnActive()
    {
        Blocker.Add(this);

        // One that comes back from behind another, or is asked for again while it was covered, was already open.
        if (isLiving)
            ShowOpened();

        if (needLive)
        {
            isLiving = true;
            QueueOpening();
            Log.Info("打开{" + title + "}界面:" + this + "    " + uiName);
        }
        else if (isLiving)
        {
            OnEnableUpdate();
        }

        needLive = false;
    }

    /// <summary>
    /// Stands a panel that comes back from behind another as its opening leaves it. Hidden while that still played,
    /// its animation stopped part-way, the pop-up maybe still clear, and would not play again.
    /// </summary>
    private void ShowOpened()
    {
        // The same motions as the opening plays: the timeline, or else the tweens.
        List<MotionPlayer> opening =
            Node.Get<Timeline>() is { } timeline ? [timeline] : [.. Node.GetAll<TweenPlayer>()];
        foreach (var player in opening)
        {
            if (!player.Loops && !player.IsPlaying)
                player.Seek(player.Duration);
        }
    }

    protected override void Disabled()
    {
        Blocker.Remove(this);
        if (!needDie)
            return;

        // An opening asked for while it was on top, which never took, dies with it.
        (needDie, isLiving, needLive) = (false, false, false);
        OnDead();
        Log.Info("关闭{" + Node.Name + "}界面");
    }

    protected override void VisibleDone(bool bl, bool isIgnoreEvent)
    {
        if (isIgnoreEvent)
            return;

        if (bl)
            TryShowAni();

        Report(bl ? "AnyPanelOpenDone" : "AnyPanelCloseDone");
    }

    /// <summary>Has <see cref="Open"/> called on the next tick.</summary>
    private protected virtual void QueueOpening() => XLater.CallLater(OpenIfLiving);

    /// <summary>A panel closed within the tick of its opening must not add listeners that nobody would remove.</summary>
    private protected void OpenIfLiving()
    {
        if (isLiving)
            Open();
    }
}
