namespace module.map;

/// <summary>Keeps the nodes of one resource hidden for reuse, so that it need not be loaded again.</summary>
public sealed class ObjectPool
{
    /// <summary>The most free nodes that are kept.</summary>
    public const int maxPoolNum = 50;

    private readonly string loadRes;
    private readonly Node root;
    private readonly Stack<Node> _objectList = [];
    private readonly string poolName;

    /// <summary>What new nodes are copies of, if anything.</summary>
    private Node? _template;

    /// <param name="res">The resource that new nodes show.</param>
    /// <param name="node">The node under which the free ones hang.</param>
    /// <param name="poolName">The name by which a node finds its way back.</param>
    public ObjectPool(string res, Node node, string poolName)
    {
        loadRes = res;
        root = node;
        root.Name = poolName + "Pool";
        this.poolName = poolName;
    }

    /// <summary>Whether new nodes are copies of the root's first child, which is hidden, or empty.</summary>
    public void SetUseCopy(bool useCopy)
    {
        _template = useCopy && root.ChildCount > 0 ? root.Child(0) : null;
        _template?.SetActive(false);
    }

    /// <summary>Shows the node that was given back last, or else a new one.</summary>
    public T Obtain<T>(object? data)
        where T : Component, IObjectPool, new()
    {
        var item = _objectList.TryPop(out var free) ? free.Require<T>() : Create<T>(data);
        item.OnObtain(data);
        item.Node.SetActive(true);
        return item;
    }

    public void Recovery(Node node)
    {
        node.SetActive(false);
        node.SetParent(root);
        node.Get<IObjectPool>()?.OnRecovery();
        if (_objectList.Count >= maxPoolNum)
            node.Destroy();
        else
            _objectList.Push(node);
    }

    private T Create<T>(object? data)
        where T : Component, IObjectPool, new()
    {
        var item = (_template?.Clone(root) ?? new Node(loadRes, root)).GetOrAdd<T>();
        item.poolName = poolName;
        item.resName = loadRes;
        item.OnInit(data);
        return item;
    }
}
