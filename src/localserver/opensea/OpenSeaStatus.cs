namespace Lanfan.LocalServer;

/// <summary>Why a fight at sea, or a step of the robbery after it, is refused.</summary>
public static class OpenSeaStatus
{
    /// <summary>The fleet that is attacked is not on the map any more, or was never there.</summary>
    public const ushort FleetGone = 9520;

    /// <summary>The fleet that is attacked lies beyond the range of a fight.</summary>
    public const ushort OutOfRange = 9521;

    /// <summary>The fleet that is attacked is under protection after a defeat.</summary>
    public const ushort Protected = 9522;

    /// <summary>Players fight each other on the public sea only.</summary>
    public const ushort PeacefulSea = 9523;

    /// <summary>The attacker is in a fight or a robbery still.</summary>
    public const ushort Busy = 9524;

    /// <summary>The fleet that is attacked is in a fight or a robbery.</summary>
    public const ushort RivalBusy = 9525;

    /// <summary>There is no robbery with that party that the role may act in.</summary>
    public const ushort NoRobbery = 9526;

    /// <summary>The slot holds nothing that may be taken.</summary>
    public const ushort NothingThere = 9527;

    /// <summary>The robber's own treasure box has no free slot.</summary>
    public const ushort BoxFull = 9528;

    /// <summary>Only what was taken in this robbery may be put back.</summary>
    public const ushort NotReturnable = 9529;

    /// <summary>The robber's fame does not cover what it has taken from a player.</summary>
    public const ushort NotEnoughFame = 9530;

    /// <summary>A fleet of that kind is not fought on the open map.</summary>
    public const ushort NotAFoe = 9531;

    /// <summary>An attack on an NPC fleet costs a fight paper, and the role has none.</summary>
    public const ushort NoFightPapers = 9610;
}
