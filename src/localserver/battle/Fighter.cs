namespace Lanfan.LocalServer;

/// <summary>One ship in a fight, with the attributes it fights with and what happens to it.</summary>
public sealed class Combatant
{
    public required int Side { get; init; }

    public required ulong ShipId { get; init; }

    /// <summary>0 for a player's ship; otherwise an NPC ship, whose row is <see cref="FooId"/>.</summary>
    public int Foo { get; init; }

    public int FooId { get; init; }

    public int ConfigId { get; init; }

    /// <summary>The seat, from 1.</summary>
    public int Pos { get; init; }

    public List<int> CaptainIds { get; init; } = [];

    public long Atk { get; init; }

    public long Def { get; init; }

    public long MaxHp { get; init; }

    public long Speed { get; init; }

    /// <summary>Chances and the critical multiplier, in ten-thousandths.</summary>
    public long Hit { get; init; }

    public long Dodge { get; init; }

    public long Crit { get; init; }

    public long Critratio { get; init; }

    /// <summary>The shield the ship starts with, and at most holds.</summary>
    public long MaxShield { get; init; }

    /// <summary>The fight effects of the skills that it may use.</summary>
    public List<int> Skills { get; init; } = [];

    public long Hp { get; set; }

    public long Shield { get; set; }

    public bool IsAfloat => Hp > 0;

    /// <summary>The enemy that it must fire at, after a taunt; 0 for none.</summary>
    public ulong TauntedBy { get; set; }

    public int BurnTurns { get; set; }

    public int Gathered { get; set; }
}

/// <summary>One side of a fight.</summary>
public sealed record FightSide(int Id, int Foo, int FooId, string Name, long Power, List<Combatant> Ships);
