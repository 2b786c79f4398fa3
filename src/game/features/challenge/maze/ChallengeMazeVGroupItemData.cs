using cfg;

namespace module.challenge;

/// <summary>One cell of the layer strip: a layer with its state, or a spacer that leaves room for the information.</summary>
public sealed class ChallengeMazeVGroupItemData
{
    /// <summary>The layer's place in table order, from 1; -1 for a spacer.</summary>
    public int dataIdx = -1;

    /// <summary>1 for a spacer.</summary>
    public int isNull;

    public MazeLayers plot = null!;

    /// <summary>The layer's exploring state: 0 not started, 1 or more started, 2 completed.</summary>
    public int mazeStatus;

    /// <summary>0 locked, 1 or more open, 2 first clear taken.</summary>
    public int layerStatus;
}
