namespace cfg;

/// <summary>One weighted section of the range in which the server rolls a part's attributes.</summary>
[Table("TCore", 104)]
public sealed partial class PartRandom : BeanBase
{
    public readonly int Section;
    public readonly int Rangequality;
    public readonly int Partquality;
    public readonly IReadOnlyList<int> Range;
    public readonly int Weight;
}
