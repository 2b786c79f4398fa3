namespace module.main;

/// <summary>A story marker on the sea-area map: where a story's fleet or city waits, and what for.</summary>
public sealed class MapUIScriptStatusItemData
{
    /// <summary>1 the script can be taken up, 3 it is ready to be handed in.</summary>
    public int status;

    /// <summary>The type and second type of the script's chapter, which give the marker's colour.</summary>
    public int type;

    public int type2;

    public cfg.Pos pos = null!;

    /// <summary>Where the marker stands in the chart's area.</summary>
    public Vector3 targetPos;
}
