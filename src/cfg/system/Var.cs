namespace cfg;

/// <summary>A named number, list of numbers or item that tunes the game.</summary>
[Table("TVar", 6, Key = nameof(Name))]
public sealed partial class Var : BeanBase
{
    public readonly int Id;

    /// <summary>The key; letter case matters.</summary>
    public readonly string Name;

    /// <summary>A variable that is a single number uses the first entry.</summary>
    public readonly IReadOnlyList<double> Value;

    /// <summary>A variable that is an item uses the first entry.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Goods;
}
