namespace aot.framework.gui;

/// <summary>The plain wrapper of one node of a view, and the base of every element that screens build over nodes.</summary>
public class UIElement
{
    /// <summary>The wrapped node. An element made without one must be given one before it is used.</summary>
    public Node node = null!;

    public NodeRect rect = null!;

    private UIInteractiveObject? _mouse;

    public UIElement(Node? t = null)
    {
        if (t is not null)
            SetTransform(t);
    }

    public Node transform => node;

    /// <summary>The node's click catcher, added when first asked for.</summary>
    public UIInteractiveObject mouse => _mouse ??= node.GetOrAdd<UIInteractiveObject>();

    public void SetTransform(Node transformV)
    {
        node = transformV;
        rect = transformV.Rect;
    }

    /// <summary>Sends clicks on the node to <see cref="OnClickHandler"/>. Some graphic there must catch the pointer.</summary>
    public virtual void UseClick() => mouse.onClick = OnClickHandler;

    public virtual void OnClickHandler()
    {
    }

    public virtual void SetActive(bool bl)
    {
        if (node.IsActiveSelf != bl)
            node.SetActive(bl);
    }

    public virtual void Show()
    {
    }

    public virtual void Close() => SetActive(false);

    /// <summary>The node's own switch, whatever those of its parents.</summary>
    public bool isShow() => node.IsActiveSelf;

    public Node? Find(string childName) => node.Find(childName);

    /// <summary>The component on the node at a name or path, which must be there.</summary>
    public T GetChild<T>(string childName)
        where T : class => EngineUtils.GetChild<T>(node, childName);
}
