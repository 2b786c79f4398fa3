namespace cfg;

/// <summary>An amount of something: one reward or cost.</summary>
public sealed partial class TypeIdNumBean : BeanBase
{
    /// <summary>Says which table <see cref="Id"/> names a row of.</summary>
    public readonly ItemTypeEnum Type;

    public readonly int Id;
    public readonly int Num;
}
