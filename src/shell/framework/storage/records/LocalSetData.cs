namespace aot.framework;

/// <summary>The display settings; 1 means on.</summary>
public sealed class LocalSetData
{
    /// <summary>Other players' fleets are faded on the map.</summary>
    public int isFadeOtherRole;

    public int isUseHighFPS;
}
