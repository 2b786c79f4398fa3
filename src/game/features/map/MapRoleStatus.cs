namespace managers;

/// <summary>What a fleet on the map is doing: values of <see cref="Down.SceneData.Status"/>.</summary>
public static class MapRoleStatus
{
    public const int normal = 0;
    public const int attackTo = 1;
    public const int beAttacked = 2;
    public const int robTo = 3;
    public const int beRobbed = 4;
    public const int robEnd = 5;
    public const int beRobEnd = 6;
    public const int fishing = 7;
    public const int beProtect = 8;
    public const int Moving = 10;
}
