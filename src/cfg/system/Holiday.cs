namespace cfg;

/// <summary>A date that is a holiday.</summary>
[Table("TChildPlay", 38)]
public sealed partial class Holiday : BeanBase
{
    public readonly int Id;
    public readonly int Year;
    public readonly int Month;
    public readonly int Day;
}
