namespace cfg;

/// <summary>What using an item does.</summary>
[Table("TitemBag", 8)]
public sealed partial class ItemUse : BeanBase
{
    [Ref(typeof(Item), Required = true)]
    public readonly int Id;

    /// <summary>4 a box from which the player picks; 6 a treasure map; any other value a plain use.</summary>
    public readonly int Usetype;

    /// <summary>For a box to pick from, the first entry is the number of picks that one piece gives.</summary>
    public readonly IReadOnlyList<int> Num;

    /// <summary>For a box to pick from, the choices; a pick is sent as its position, from 1.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Rewards;

    public readonly IReadOnlyList<int> Weight;
    public readonly int Autouse;
}
