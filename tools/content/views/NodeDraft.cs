namespace Lanfan.Content.Views;

/// <summary>A node while pieces, styles and overrides are being laid over one another.</summary>
internal sealed class NodeDraft(string key, NodeDraft? parent)
{
    /// <summary>The name as written, where "#2" and the like tell nodes of the same name apart.</summary>
    public string Key => key;

    public string Name { get; set; } = WithoutMark(key);

    public NodeDraft? Parent => parent;

    public List<NodeDraft> Children { get; } = [];

    public List<ComponentDraft> Components { get; } = [];

    public Placement Placement { get; } = new();

    /// <summary>The node that takes the children which the user of a piece adds.</summary>
    public NodeDraft? Slot { get; set; }

    public string? Tag { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>The child indices that lead here from the root.</summary>
    public IEnumerable<int> Indices => parent is null ? [] : parent.Indices.Append(parent.Children.IndexOf(this));

    private bool IsRenamed => Name != WithoutMark(key);

    private NodeDraft Root => parent?.Root ?? this;

    public static string WithoutMark(string key) => key.Split('#')[0];

    /// <summary>A renamed child answers to its old name too, so that the references of its piece still hold.</summary>
    public NodeDraft? Child(string name) =>
        Children.Find(child => child.Key == name) ?? Children.Find(child => child.Name == name && child.IsRenamed);

    /// <summary>The node at a path from here: names, "." and ".."; a leading "/" starts at the root.</summary>
    public NodeDraft Follow(string path, Place place)
    {
        var node = path.StartsWith('/') ? Root : this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = step switch
            {
                "." => node,
                ".." => node.Parent,
                _ => node.Child(step),
            };
            node = next ?? throw new ContentException(place, $"\"{node.Name}\" has no node \"{step}\"."
                + Spelling.Hint(step, node.Children.Select(child => child.Key)));
        }

        return node;
    }
}
