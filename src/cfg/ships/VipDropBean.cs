namespace cfg;

/// <summary>A drop that applies from a VIP level on.</summary>
public sealed partial class VipDropBean : BeanBase
{
    public readonly int Viplevel;

    [Ref(typeof(Drop))]
    public readonly int Dropid;
}
