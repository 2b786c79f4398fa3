namespace module.ui;

/// <summary>A cost whose owned amount the screen has counted itself.</summary>
public class IconCostData
{
    /// <summary>The source to show.</summary>
    public object? data;

    /// <summary>What the player has.</summary>
    public long curNum;

    /// <summary>What is needed.</summary>
    public long totalNum;

    public bool onlyShowCurNum;
}
