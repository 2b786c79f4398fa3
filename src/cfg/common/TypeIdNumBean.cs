namespace cfg;

/// <summary>An amount of something: one reward or cost.</summary>
public sealed partial class TypeIdNumBean : BeanBase
{
    /// <summary>Says which table <see cref="Id"/> names a row of.</summary>
    public readonly ItemTypeEnum Type;

    [RefWhen(nameof(Type), ItemTypeEnum.COIN, typeof(Money))]
    [RefWhen(nameof(Type), ItemTypeEnum.ITEM, typeof(Item))]
    [RefWhen(nameof(Type), ItemTypeEnum.SHIP, typeof(ShipMake))]
    [RefWhen(nameof(Type), ItemTypeEnum.CAPTAIN, typeof(Captain))]
    [RefWhen(nameof(Type), ItemTypeEnum.GOODS, typeof(Goods))]
    [RefWhen(nameof(Type), ItemTypeEnum.COLLECTION, typeof(Collection))]
    [RefWhen(nameof(Type), ItemTypeEnum.TITLE, typeof(Title))]
    [RefWhen(nameof(Type), ItemTypeEnum.EXP, typeof(Exp))]
    public readonly int Id;

    public readonly int Num;
}
