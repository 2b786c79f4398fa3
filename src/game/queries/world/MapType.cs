namespace processData;

/// <summary>The kinds of sea: values of <see cref="cfg.Map.Maptype"/>.</summary>
public static class MapType
{
    public const int peaceMap = 1;
    public const int warMap = 2;
    public const int publicSea = 3;
}
