namespace managers;

/// <summary>The names of effects that are placed on the world map.</summary>
public static class MapResData
{
    /// <summary>The vortex that leads to another map.</summary>
    public const string VFX_Map_Door = "VFX_传送漩涡";

    public const string TaskMapPointHint = "TaskMapPointHint";
}
