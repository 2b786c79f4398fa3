namespace cfg;

/// <summary>A named place that the story refers to.</summary>
[Table("TTrade", 42)]
public sealed partial class Pos : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1 a point on a map, 2 a city, 3 a fight.</summary>
    public readonly int Type;

    /// <summary>The map (type 1) or the city (type 2).</summary>
    [RefWhen(nameof(Type), 1, typeof(Map))]
    [RefWhen(nameof(Type), 2, typeof(City))]
    public readonly int SceneId;

    public readonly int X;
    public readonly int Z;
    public readonly int Y;
    public readonly string Des;
}
