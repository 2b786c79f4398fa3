namespace cfg;

/// <summary>One condition of a tutorial step.</summary>
public sealed partial class GuideFactorBean : BeanBase
{
    public readonly int FactorId;
    public readonly int Param1;
    public readonly int Param2;
}
