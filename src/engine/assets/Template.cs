namespace Lanfan.Engine;

/// <summary>A tree of nodes to make copies of: a view, an effect, a model.</summary>
public sealed class Template
{
    private const string SampleSuffix = "[sample]";

    private readonly Lazy<Node> prototype;

    /// <summary>The prototype is built on first use, so that templates may refer to each other.</summary>
    public Template(string name, Func<Node> buildPrototype)
    {
        Name = name;
        prototype = new Lazy<Node>(buildPrototype);
    }

    public string Name { get; }

    /// <summary>The dormant tree that is copied. It is shared: read it, but leave it as it is.</summary>
    public Node Prototype => prototype.Value;

    /// <summary>The address of a view's twin that is filled with sample texts and pictures, if it has one.</summary>
    public static string SampleOf(string address) => address + SampleSuffix;

    public static bool IsSample(string address) => address.EndsWith(SampleSuffix, StringComparison.Ordinal);

    /// <summary>Makes a copy, named after the template plus "(Clone)". Its hooks run inside the call.</summary>
    /// <param name="parent">Where it goes; none makes it a root.</param>
    /// <param name="keepWorldPose">Whether the template's placement counts in the world, not in the parent.</param>
    public Node Instantiate(Node? parent = null, bool keepWorldPose = false)
    {
        var copy = NodeCopier.CopyOf(Prototype);
        copy.Name = Name + Node.CopySuffix;
        copy.SetParent(parent, keepWorldPose);
        return copy;
    }

    private sealed class Loader() : AssetLoader<Template>(AssetKinds.Template)
    {
        protected override Template Load(string address, byte[] data) => new(address, () => TreeReader.Read(data));
    }
}
