namespace Lanfan.Engine;

/// <summary>Shows one of several looks of a model, such as the whole ship (0) or its silhouette (1).</summary>
public sealed class DetailLevels : Component
{
    /// <summary>The node of each level.</summary>
    [Setting]
    public List<Node> Levels { get; set; } = [];

    /// <summary>Switches the node of one level on and those of the others off.</summary>
    public void Show(int level)
    {
        for (var i = 0; i < Levels.Count; i++)
            Levels[i].SetActive(i == level);
    }
}
