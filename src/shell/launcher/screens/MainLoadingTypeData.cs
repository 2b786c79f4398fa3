namespace aot.launcher;

/// <summary>What the loading screen opens with. An empty tip leaves the one that is there.</summary>
public struct MainLoadingTypeData
{
    public string? processDes;

    /// <summary>From 0 to 1.</summary>
    public float processNum;

    public string? tipTitle;
    public string? tipContent;
}
