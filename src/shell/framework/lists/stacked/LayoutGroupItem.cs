namespace aot.framework.gui;

/// <summary>The cell of a list whose entries differ in size. It switches its own node, so that a layout skips it.</summary>
public class LayoutGroupItem
{
    public Node t = null!;
    public NodeRect rect = null!;

    /// <summary>The element shown; null while closed.</summary>
    public object? data;

    public int idx;

    /// <summary>The list's callbacks. The first is for a click on the cell.</summary>
    public Action<LayoutGroupItem>?[]? callList;

    public virtual void Init(Node transform, Action<LayoutGroupItem>?[]? callList, int idx)
    {
        t = transform;
        rect = transform.Rect;
        this.callList = callList;
        this.idx = idx;
        InitFace();
    }

    public virtual void SetCallList(Action<LayoutGroupItem>?[]? callList) => this.callList = callList;

    /// <summary>Binds the widgets of the node. It runs once.</summary>
    public virtual void InitFace()
    {
    }

    public virtual void Show(object p)
    {
        data = p;
        t.SetActive(true);
    }

    public virtual void Close()
    {
        t.SetActive(false);
        data = null;
    }

    /// <summary>Refreshes the element in place.</summary>
    public virtual void ShowUpdate(object p)
    {
    }

    public virtual void Click() => callList?.FirstOrDefault()?.Invoke(this);

    /// <summary>Carries out a command that the list gives to all its cells.</summary>
    public virtual void DoSomething()
    {
    }

    public virtual void SetActive(bool bl) => t.SetActive(bl);

    public bool IsValid() => data is not null;

    public Vector3 GetAncPos() => new(rect.AnchoredPosition, 0);

    public void SetAncPos(Vector2 vector2) => rect.AnchoredPosition = vector2;

    public Vector3 GetLocalPos() => t.LocalPosition;

    public Node? Find(string childName) => t.Find(childName);

    /// <summary>The component on the node at a name or path, which must be there.</summary>
    public T GetChild<T>(string childName)
        where T : class => EngineUtils.GetChild<T>(t, childName);

    internal static LayoutGroupItem Over<T>(Node node, Action<LayoutGroupItem>?[]? callList, int idx)
        where T : LayoutGroupItem, new()
    {
        var item = new T();
        item.Init(node, callList, idx);
        return item;
    }

    internal static List<LayoutGroupItem> Over<T>(Node[] nodes, Action<LayoutGroupItem>?[]? callList)
        where T : LayoutGroupItem, new() => [.. nodes.Select((node, index) => Over<T>(node, callList, index))];

    /// <summary>Shows elements in cells, and closes the cells left over.</summary>
    internal static void ShowAll<TData>(List<LayoutGroupItem> items, IReadOnlyList<TData> elements)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (i < elements.Count)
                items[i].Show(elements[i]!);
            else
                items[i].Close();
        }
    }
}
