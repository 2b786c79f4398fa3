namespace aot.framework.gui;

/// <summary>
/// One of several contents that a screen shows in the same place. Its body is the first child of a host node, or is
/// loaded there when it is first shown.
/// </summary>
public class ViewPanel
{
    private const float HiddenDepth = 10000;

    public readonly Node hostNode;
    public Node bodyNode = null!;
    public string resName;

    private bool live;

    /// <summary>
    /// True from <see cref="OnLive"/> to <see cref="OnDead"/>, and never once the host has been destroyed with its
    /// screen, so that a reply that comes after a change of scene finds the content gone.
    /// </summary>
    public bool isOnLive
    {
        get => live && hostNode.IsAlive() && (!isInitDone || bodyNode.IsAlive());
        set => live = value;
    }

    public bool isInitDone;
    public bool isLoading;

    private UILoader? _loader;

    /// <summary>A body that is there already gets its <see cref="InitFace"/> before a subclass's constructor runs.</summary>
    public ViewPanel(string bodyResName, Node host)
    {
        resName = bodyResName;
        hostNode = host;
        if (host.ChildCount == 0)
            return;

        bodyNode = host.Child(0);
        InitFace();
        isInitDone = true;
    }

    /// <summary>The data of the present showing.</summary>
    public object? Data { get; set; }

    /// <summary>
    /// Shows the content with new data. The host is switched on first, so that the content goes live (at once when
    /// its body is there) inside a host that is on, and what it reports of itself then holds.
    /// </summary>
    public virtual void ShowData(object? data = null)
    {
        Data = data;
        SetActive(true);
        GetView();
    }

    public virtual void Close() => SetActive(false);

    /// <summary>Moves the content into or out of sight. It stays live either way.</summary>
    public virtual void SetVisible(bool bl)
    {
        hostNode.LocalPosition = hostNode.LocalPosition with { Z = bl ? 0 : HiddenDepth };
        if (bl && bodyNode.IsAlive())
            bodyNode.Get<Timeline>()?.Restart();
    }

    public virtual void SetActive(bool bl)
    {
        if (hostNode.IsActiveSelf == bl)
            return;

        if (!bl && isOnLive)
        {
            OnDead();
            Release();
            isOnLive = false;
        }

        hostNode.SetActive(bl);
    }

    /// <summary>Makes the content live, after loading its body if need be.</summary>
    public void GetView()
    {
        SetVisible(false);
        if (isLoading)
            return;

        if (isInitDone && bodyNode.IsAlive())
        {
            GoLive();
            return;
        }

        isLoading = true;
        _loader = new UILoader(resName, hostNode, NodeWapper.LayerDistance.Lv0);
        _loader.Completed += LoadDone;
    }

    /// <summary>Gives up a pending load and the data.</summary>
    public void Release()
    {
        if (isLoading)
        {
            _loader?.Stop();
            _loader = null;
            isLoading = false;
        }

        Data = null;
    }

    public bool IsActive() => hostNode.IsActiveSelf;

    public bool IsValid() => isInitDone && !isLoading;

    public Node? Find(string childName) => bodyNode.Find(childName);

    /// <summary>The component on a node below the body, which must be there.</summary>
    public T GetChild<T>(string childName)
        where T : class => EngineUtils.GetChild<T>(bodyNode, childName);

    protected virtual void InitFace()
    {
    }

    protected virtual void OnLive()
    {
    }

    protected virtual void OnDead()
    {
    }

    protected virtual void OnShow() => SetVisible(true);

    private void LoadDone(UILoader loader)
    {
        bodyNode = loader.node;

        // A body with a group fades itself in.
        bodyNode.Get<OpacityGroup>()?.Alpha = 0;
        bodyNode.LocalScale = Vector3.One;
        bodyNode.LocalPosition = Vector3.Zero;
        InitFace();
        isInitDone = true;
        isLoading = false;
        if (IsActive())
            GoLive();
    }

    private void GoLive()
    {
        OnLive();
        OnShow();
        isOnLive = true;
    }
}
