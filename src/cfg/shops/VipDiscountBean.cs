namespace cfg;

/// <summary>The price, in hundredths of the list price, from a VIP level on.</summary>
public sealed partial class VipDiscountBean : BeanBase
{
    public readonly int Vip;
    public readonly int Rate;
}
