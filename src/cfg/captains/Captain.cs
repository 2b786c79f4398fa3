namespace cfg;

/// <summary>One captain. The "Base" fields and Showpower describe a captain whom the player does not own.</summary>
[Table("TShipMaster", 47)]
public sealed partial class Captain : BeanBase
{
    public readonly int Id;
    public readonly string Name;

    /// <summary>1 a battle captain, 2 a trade captain.</summary>
    public readonly int Type;

    /// <summary>The layout of the talent board, 1 to 3.</summary>
    public readonly int Gifttype;

    public readonly int Quality;
    public readonly int Combo;
    public readonly int Baselevel;
    public readonly int Extra;
    public readonly int Maxlevel;
    public readonly int Basestar;
    public readonly int Maxstar;
    public readonly int Showpower;

    /// <summary>The talent that, at Basegiftlevel, gives the skill shown.</summary>
    [Ref(typeof(CaptainGift))]
    public readonly int Basegift;

    public readonly int Basegiftlevel;

    [Asset(AssetType.Picture)]
    public readonly string Head;

    [Asset(AssetType.Picture)]
    public readonly string Half;

    public readonly string Des;

    /// <summary>The offset of the half-body picture on a card.</summary>
    public readonly vector2 Position;

    /// <summary>The card item given in place of a captain who is already owned.</summary>
    public readonly TypeIdNumBean Exchange;

    /// <summary>How often the captain can be recruited.</summary>
    public readonly int Maxget;

    /// <summary>The first entry leads to where the captain can be won.</summary>
    public readonly IReadOnlyList<JumpBean> Jump;
}
