namespace BattleTest;

/// <summary>What the skill test scene knows of the ship in one slot.</summary>
public sealed class ShipData(int shipId, int hP, int attack, long shield)
{
    public const int FullHp = 9999;
    public const int HalfHp = 4999;
    public const int NormalAttack = 100;

    /// <summary>The ship model in the slot; 0 for an empty slot.</summary>
    public int ShipId = shipId;

    /// <summary>The durability.</summary>
    public int HP = hP;

    /// <summary>The damage of one normal attack.</summary>
    public int Attack = attack;

    /// <summary>The shield points.</summary>
    public long Shield = shield;

    /// <summary>An empty slot with full durability.</summary>
    public static ShipData Empty() => new(0, FullHp, NormalAttack, 0);

    /// <summary>Back to an empty slot with full durability.</summary>
    public void Reset()
    {
        ShipId = 0;
        HP = FullHp;
        Attack = NormalAttack;
        Shield = 0;
    }
}

/// <summary>A buff and its count, as a test might give it to a ship.</summary>
public sealed class BuffData
{
    public int BUffId;
    public int Number;
}
