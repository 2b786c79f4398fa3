namespace Lanfan.Engine;

/// <summary>A set of root nodes that takes the place of the present ones when it is entered.</summary>
public sealed class Scene
{
    private readonly Node prototype;

    private Scene(string name, Node prototype)
    {
        Name = name;
        this.prototype = prototype;
    }

    public string Name { get; }

    /// <summary>Replaces the present scene inside the call. Games go through <see cref="Assets.LoadScene"/>.</summary>
    /// <param name="prepare">Gets the dormant parent of the new roots, before any of their hooks has run.</param>
    public void Enter(Action<Node>? prepare = null)
    {
        var copy = NodeCopier.CopyOf(prototype);
        prepare?.Invoke(copy);
        Stage.Current.ClearScene();
        Stage.Current.Get<AssetStore>().SceneName = Name;
        copy.WakeChildrenAsRoots();
    }

    private sealed class Loader() : AssetLoader<Scene>(AssetKinds.Scene)
    {
        protected override Scene Load(string address, byte[] data) => new(address, TreeReader.Read(data));
    }
}
