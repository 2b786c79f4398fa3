namespace cfg;

/// <summary>One privilege of a VIP level, applied by the server.</summary>
public sealed partial class VipPrivilegeBean : BeanBase
{
    public readonly int PrivilegeType;
    public readonly int Param1;
    public readonly int Param2;
}
