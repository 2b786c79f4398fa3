namespace Lanfan.Content.Views;

/// <summary>The trees of the views, effects and scenes as the game copies them, by address, for checks across kinds.</summary>
internal sealed class ViewTrees
{
    private readonly Dictionary<string, NodeDraft> trees = [];

    public static ViewTrees Of(ContentBuild build) => build.Shared(() => new ViewTrees());

    public void Add(string address, NodeDraft root) => trees[address] = root;

    public NodeDraft? this[string address] => trees.GetValueOrDefault(address);
}
