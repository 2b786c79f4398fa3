namespace processData;

/// <summary>
/// The two kinds of city, values of <see cref="cfg.City.Type"/>: the sea chart marks them apart, and only a big city
/// has an order board and pays a premium for goods from another sea.
/// </summary>
public static class CityType
{
    public const int BigCity = 1;

    public const int normalCity = 2;
}
