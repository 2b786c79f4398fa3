namespace module.map;

/// <summary>The pools of the loaded map scene, one for each resource name.</summary>
public static class ObjectPoolMgr
{
    private const string RootName = "ObjectPoolRoot";

    private static Dictionary<string, ObjectPool> poolList = [];
    private static Node? poolRoot;

    /// <summary>Starts afresh for a new scene: the nodes of the earlier pools have gone with the old one.</summary>
    public static void Init()
    {
        poolList = [];
        poolRoot = Node.FindActive(RootName) ?? new Node(RootName);
        Log.Warning("创建新的池子管理");
    }

    public static ObjectPool RegisterPool(string resName, string keyName)
    {
        var pool = new ObjectPool(resName, new Node(keyName, poolRoot), keyName);
        poolList.Add(keyName, pool);
        return pool;
    }

    /// <summary>Takes a node that shows a resource, and hangs it under a parent or at the root of the scene.</summary>
    public static T Obtain<T>(string name, object? data, Node? parent = null)
        where T : Component, IObjectPool, new()
    {
        var pool = poolList.GetValueOrDefault(name) ?? RegisterPool(name, name);
        var item = pool.Obtain<T>(data);
        item.Node.SetParent(parent, keepWorldPose: true);
        return item;
    }

    /// <summary>Gives a node back. One that belongs to no pool here stays as it is.</summary>
    public static void Recovery(Node node)
    {
        if (node.Get<IObjectPool>() is { } item && poolList.TryGetValue(item.poolName, out var pool))
            pool.Recovery(node);
    }
}
