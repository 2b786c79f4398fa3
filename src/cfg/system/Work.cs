namespace cfg;

/// <summary>A date that is a working day.</summary>
[Table("TChildPlay", 39)]
public sealed partial class Work : BeanBase
{
    public readonly int Id;
    public readonly int Year;
    public readonly int Month;
    public readonly int Day;
}
