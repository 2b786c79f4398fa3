namespace Lanfan.Engine;

// Putting a loaded scene on the stage.
public sealed partial class Node
{
    /// <summary>Makes the children of a dormant node roots of the stage. All stand before any hook runs.</summary>
    internal void WakeChildrenAsRoots()
    {
        var affected = new List<Component>();
        foreach (var child in children)
        {
            child.Parent = null;
            Stage.Current.RootNodes.Add(child);
            child.InvalidateWorld();
            child.SpreadActivity(affected);
        }

        children.Clear();
        foreach (var component in affected)
            component.Refresh();
    }
}
