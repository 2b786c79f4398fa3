namespace cfg;

/// <summary>One port.</summary>
[Table("TTrade", 41)]
public sealed partial class City : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1 a big city, which buys cargo; 2 a normal one.</summary>
    public readonly int Type;

    [Ref(typeof(Map), Required = true)]
    public readonly int Belongmap;

    /// <summary>The point that fleets sail to.</summary>
    public readonly vector2 Findpos;

    /// <summary>A fleet nearer to that point than this enters the city.</summary>
    public readonly int Range;

    /// <summary>Where a leaving fleet appears.</summary>
    public readonly vector2 Leavepos;
}
