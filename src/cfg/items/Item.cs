namespace cfg;

/// <summary>One kind of item in the bag.</summary>
[Table("TitemBag", 7)]
public sealed partial class Item : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    [Asset(AssetType.Picture)]
    public readonly string Icon;

    /// <summary>Picks the bag tab and the detail view: 6 is equipment, 14 a core.</summary>
    [Ref(typeof(ItemType), Required = true)]
    public readonly int Type;

    [Ref(typeof(ItemKind))]
    public readonly int Kind;

    public readonly int Stage;
    public readonly int Quality;

    /// <summary>Gold that stands in for one missing piece of a cost.</summary>
    public readonly int Goldprice;

    public readonly int Max;

    /// <summary>1: can be used from the bag, and has an <see cref="ItemUse"/> row.</summary>
    public readonly int Use;

    /// <summary>
    /// What Limitnum limits: 1 the least ship stage; 2 to 4 the pieces of one use; 6 the least level.
    /// </summary>
    public readonly int Uselimit;

    public readonly int Limitnum;

    /// <summary>The most pieces that one use takes.</summary>
    public readonly int Maxuse;

    public readonly int Transfer;

    /// <summary>1: can be sold from the bag.</summary>
    public readonly int Sell;

    /// <summary>The first entry is what one piece sells for.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Price;

    /// <summary>1: can be synthesised from Composeitem and Composemoney.</summary>
    public readonly int Compose;

    public readonly IReadOnlyList<TypeIdNumBean> Composeitem;
    public readonly IReadOnlyList<TypeIdNumBean> Composemoney;

    /// <summary>1: can be decomposed.</summary>
    public readonly int Decompose;

    /// <summary>The cost of decomposing one piece. An item without one is not offered for it.</summary>
    public readonly IReadOnlyList<TypeIdNumBean> Decomposeitem;

    public readonly IReadOnlyList<TypeIdNumBean> Decomposerewards;

    /// <summary>
    /// First entry: a captain card's experience (kind 201), a strengthening material's added chance in ten-thousandths
    /// (kind 901), or an equipment's suit (type 6).
    /// </summary>
    public readonly IReadOnlyList<int> Param1;

    public readonly IReadOnlyList<int> Param2;
    public readonly IReadOnlyList<int> Param3;
    public readonly IReadOnlyList<int> Param4;
    public readonly string Des;

    /// <summary>1: the detail header shows the stage.</summary>
    public readonly int Showstage;

    public readonly int Sort;

    /// <summary>The ways to obtain the item.</summary>
    [Ref(typeof(Jumps))]
    public readonly IReadOnlyList<int> Jumpid;

    public readonly int Showeffect;

    /// <summary>Fame that one piece is worth on the public sea.</summary>
    public readonly int RobValue;
}
