namespace processData;

/// <summary>The two kinds of city: values of <see cref="cfg.City.Type"/>.</summary>
public static class CityType
{
    /// <summary>Only big cities buy cargo.</summary>
    public const int BigCity = 1;

    public const int normalCity = 2;
}
