namespace Lanfan.Engine;

/// <summary>An object of the scene tree: a name, a transform, ordered children and the components on it.</summary>
public sealed partial class Node : SceneObject
{
    internal const string CopySuffix = "(Clone)";

    private readonly List<Node> children = [];
    private bool isDormantRoot;
    private bool isBeingDestroyed;

    /// <summary>Makes an active node as the last child of a parent, or as a root of the current stage.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent, isDormantRoot: false)
    {
    }

    private Node(string name, Node? parent, bool isDormantRoot)
    {
        parent?.RequireAlive();
        Name = name;
        Parent = parent;
        this.isDormantRoot = isDormantRoot;
        IsActive = ShouldBeActive;
        Siblings?.Add(this);
        parent?.Notify(Hook.ChildrenChanged);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The node's own switch.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether this node and all above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether a scene load spares this node. It counts on root nodes only.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; a later sibling is drawn over an earlier one.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || IsDestroyed)
                return;

            var index = Math.Clamp(value, 0, siblings.Count - 1);
            if (siblings[index] == this)
                return;

            siblings.Remove(this);
            siblings.Insert(index, this);
            Parent?.Notify(Hook.ChildrenChanged);
        }
    }

    private List<Node>? Siblings => Parent?.children ?? (isDormantRoot ? null : Stage.Current.RootNodes);

    private bool ShouldBeActive => IsActiveSelf && !isBeingDestroyed && (Parent?.IsActive ?? !isDormantRoot);

    /// <summary>Makes a root that is outside every stage and runs no hook: the prototype of a template.</summary>
    public static Node CreateDormant(string name) => new(name, null, isDormantRoot: true);

    /// <summary>The first active node of the stage with that name, or at that path below a node so named.</summary>
    public static Node? FindActive(string path)
    {
        var steps = path.Split('/', 2);
        return Stage.Current.Roots
            .SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is { IsActive: true });
    }

    public Node Child(int index) => (uint)index < (uint)children.Count
        ? children[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"{Path} has no child {index}.");

    /// <summary>The node at a child name or a path of names separated by "/", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This node and all below it, parents before their children.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Whether this is the other node or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Switches the node on or off. The hooks of the subtree run inside the call.</summary>
    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDestroyed)
            return;

        IsActiveSelf = active;
        RefreshActivity();
        Parent?.Notify(Hook.ChildrenChanged);
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of another node, keeping its local values unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent && !isDormantRoot)
            return;

        RequireAlive();
        parent?.RequireAlive();
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put below itself.");

        var pose = CapturePose();
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        isDormantRoot = false;
        Siblings!.Add(this);

        InvalidateWorld();
        rect?.Update();
        if (keepWorldPose)
            RestorePose(pose);

        NotifyTree(Hook.ParentChanged);
        RefreshActivity();
        oldParent?.Notify(Hook.ChildrenChanged);
        parent?.Notify(Hook.ChildrenChanged);
    }

    /// <summary>
    /// Copies this subtree under a parent, with its local values and the settings of its components. The hooks of the
    /// copy run inside the call, once all of it stands.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        RequireAlive();
        var copy = NodeCopier.CopyOf(this);
        copy.Name = Name + CopySuffix;
        copy.SetParent(parent);
        return copy;
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        isBeingDestroyed = true;
        RefreshActivity();
        DestroyTree();

        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        parent?.Notify(Hook.ChildrenChanged);
    }

    public override string ToString() => Name;

    internal Node CopyAlone(Node? parent)
    {
        var copy = new Node(Name, parent, isDormantRoot: parent is null) { Tag = Tag, IsActiveSelf = IsActiveSelf };
        copy.CopyTransform(this);
        return copy;
    }

    private void RequireAlive()
    {
        if (IsDestroyed)
            throw new ObjectDisposedException(Name, "The node has been destroyed.");
    }

    private void DestroyTree()
    {
        // The destroy hooks still see their subtree whole, and may rearrange it.
        isBeingDestroyed = true;
        foreach (var component in components)
            component.DestroyNow();

        IsDestroyed = true;
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this)
                child.DestroyTree();
        }
    }

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // All flags change before any hook runs, so that each hook sees a consistent tree.
        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    private void NotifyTree(Hook hook)
    {
        if (!IsActive)
            return;

        Notify(hook);
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyTree(hook);
    }
}
