namespace module.ui;

/// <summary>Lookups of nodes that a view must have.</summary>
public static class NodeLookup
{
    /// <summary>The node at a name or path. A view without it is faulty.</summary>
    public static Node Need(this Node parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"{parent.Path} has no \"{path}\".");

    /// <summary>The first node of a name at any depth below another.</summary>
    public static Node? FindDescendant(this Node parent, string name) =>
        parent.SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);
}
