namespace cfg;

/// <summary>One set of a tier's rewards to choose from.</summary>
public sealed partial class RechPickBean : BeanBase
{
    public readonly int PickIndex;

    public readonly IReadOnlyList<TypeIdNumBean> Reward;
}
