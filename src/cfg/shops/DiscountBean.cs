namespace cfg;

/// <summary>A discount with its weight in the server's random choice.</summary>
public sealed partial class DiscountBean : BeanBase
{
    public readonly int Rate;
    public readonly int Weight;
}
