namespace cfg;

/// <summary>A count with its weight in a random choice.</summary>
public sealed partial class NumWeightBean : BeanBase
{
    public readonly int Num;
    public readonly int Weight;
}
