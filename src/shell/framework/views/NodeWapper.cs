namespace aot.framework.gui;

/// <summary>The base of every view that is a component: it gives the engine's calls the shape that views use.</summary>
public class NodeWapper : NodeEventDispatcher
{
    /// <summary>Whether the first frame has come.</summary>
    public bool isStart;

    /// <summary>True from <see cref="OnActive"/> to the next <see cref="Disabled"/>.</summary>
    public bool isActive;

    /// <summary>The depth of a visible view, and the level by which panels are closed. Smaller is in front.</summary>
    public enum LayerDistance
    {
        Lv0 = 4,
        Lv1 = 3,
        Lv2 = 2,
        Lv3 = 1,
        Lv4 = 0,
        触发弹窗 = -1,
        获取信息弹窗 = -2,
        信息详情弹窗 = -3,
        提示弹窗弹窗 = -4,
        LvTop = -10,
    }

    public static UILoader GetView(string v, Node? parent) => new(v, parent, LayerDistance.Lv1);

    /// <summary>Makes a copy of a template under a parent and hands it to an action when it is ready.</summary>
    public static AssetHandle<Node> GetView(string v, Node? parent, Action<Node> action)
    {
        var handle = AABUtils.InstantiateNode(v, parent);
        handle.Completed += loaded =>
        {
            if (loaded.Result is { } node)
                action(node);
            else if (parent is not { IsDestroyed: true })
                AABUtils.GetDownloadError(loaded);
        };
        return handle;
    }

    /// <summary>Treats the view as active, if it is not already.</summary>
    public void OnActive1()
    {
        if (isActive)
            return;

        OnActive();
        isActive = true;
    }

    /// <summary>Treats the view as inactive, whether or not its node is switched off.</summary>
    public void Disabled1()
    {
        isActive = false;
        Disabled();
    }

    /// <summary>The node at a name or path below this view, which must be there.</summary>
    public Node Find(string childName) =>
        Node.Find(childName) ?? throw new ArgumentOutOfRangeException(childName + " 没找到");

    public T GetChild<T>(string childName)
        where T : class => Find(childName).Require<T>();

    /// <summary>When the component is made.</summary>
    protected virtual void AwakeSelf()
    {
    }

    /// <summary>Once for each spell of activity, the first time after <see cref="InitStart"/>.</summary>
    protected virtual void OnActive()
    {
    }

    /// <summary>At every enabling, the first one included.</summary>
    protected virtual void OnEnable1()
    {
    }

    /// <summary>At every disabling after the first frame.</summary>
    protected virtual void Disabled()
    {
    }

    /// <summary>Once, before the first frame.</summary>
    protected virtual void InitStart()
    {
    }

    /// <summary>When the component is destroyed.</summary>
    protected virtual void OnDispose()
    {
    }

    protected sealed override void OnCreate() => AwakeSelf();

    protected sealed override void OnEnable()
    {
        if (isStart)
            OnActive1();

        OnEnable1();
    }

    protected sealed override void OnStart()
    {
        isStart = true;
        InitStart();
        OnActive1();
    }

    protected sealed override void OnDisable()
    {
        if (isStart)
            Disabled1();
    }

    protected sealed override void OnDestroy() => OnDispose();
}
