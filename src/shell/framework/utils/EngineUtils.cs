namespace aot.framework;

/// <summary>Lookups and small chores on the scene tree.</summary>
public static partial class EngineUtils
{
    /// <summary>The component on the node at a name or path, which must be there.</summary>
    public static T GetChild<T>(Node parent, string childName)
        where T : class
    {
        if (parent.Find(childName) is { } child)
            return child.Require<T>();

        Log.Error("找不到" + childName);
        throw new InvalidOperationException($"{parent.Path} has no \"{childName}\".");
    }
}
