using cfg;

namespace module.challenge;

/// <summary>One cell of the board as the layer's state shows it.</summary>
public sealed class ChallengeMazeBoxItemData
{
    public MazeGridBean plot = null!;

    /// <summary>0 cell, 1 boss cell, 2 and 3 obstacles.</summary>
    public SpritePickerList allSprite = null!;

    public int layerId;

    /// <summary>The layer is the last of the table: no door opens on it.</summary>
    public bool isLastLayer;

    public bool isCompleteLayer;

    /// <summary>The finished exit of a completed layer that is not the last: the door to the next layer.</summary>
    public bool isNextDoor;

    public bool isExplore;

    public bool isDone;

    /// <summary>The record of a cell: start and empty cells are always done, others once the server lists them.</summary>
    public static ChallengeMazeBoxItemData Of(
        MazeGridBean cell, int layerId, bool isLastLayer, Down.MazeInfo info, ISet<int> seen, ISet<int> clean)
    {
        var isDone = cell.Type is (int)MazeGridType.BornPos or (int)MazeGridType.Null || clean.Contains(cell.Position);
        var isComplete = info.Status == MazeLayerState.Completed;
        return new ChallengeMazeBoxItemData
        {
            plot = cell,
            layerId = layerId,
            isLastLayer = isLastLayer,
            isCompleteLayer = isComplete,
            isDone = isDone,
            isExplore = seen.Contains(cell.Position),
            isNextDoor = !isLastLayer && isDone && isComplete && cell.Islast == 1,
        };
    }
}
