namespace cfg;

/// <summary>The rule by which the server picks the goods of an order.</summary>
public sealed partial class NeedGoodsBean : BeanBase
{
    public readonly int Type;
    public readonly IReadOnlyList<int> Params1;
    public readonly IReadOnlyList<int> Params2;
    public readonly int Params3;
}
