using System.Text;

namespace module.story;

/// <summary>
/// Reads off the path of the node it sits on, from the interface's canvas down to its parent, as a tutorial step
/// names its control.
/// </summary>
public sealed class GuideItemHandler : Component
{
    private const string CanvasName = "uiCanvas";

    /// <summary>The path: the canvas's name, then the names of the nodes down to the parent, joined by "/".</summary>
    public string rootRes = "";

    /// <summary>The names of the parent and its ancestors, nearest first.</summary>
    public readonly List<string> strB = [];

    private readonly StringBuilder _stringBuilder = new();

    /// <summary>The name of the parent when the path was last read.</summary>
    public string? curParent;

    protected override void OnUpdate()
    {
        var parentName = Node.Parent?.Name;
        if (parentName == curParent)
            return;

        curParent = parentName;
        strB.Clear();
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            strB.Add(node.Name);
            if (node.Name.Contains(CanvasName, StringComparison.Ordinal))
                break;
        }

        _stringBuilder.Clear();
        for (var i = strB.Count - 1; i >= 0; i--)
            _stringBuilder.Append(strB[i]).Append(i > 0 ? "/" : "");

        rootRes = _stringBuilder.ToString();
    }
}
