namespace cfg;

/// <summary>An item in a reward preview, marked with the VIP level that it needs.</summary>
public sealed partial class VipShowBean : BeanBase
{
    public readonly int Viplevel;

    [Ref(typeof(Item), Required = true)]
    public readonly int Itemid;
}
