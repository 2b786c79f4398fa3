namespace Lanfan.LocalServer;

/// <summary>Why a fight at sea, or a step of the robbery after it, is refused.</summary>
public static class OpenSeaStatus
{
    /// <summary>The fleet that is attacked is not on the map any more, or was never there.</summary>
    public const ushort FleetGone = 9450;

    /// <summary>The fleet that is attacked lies beyond the range of a fight.</summary>
    public const ushort OutOfRange = 9451;

    /// <summary>The fleet that is attacked is under protection after a defeat.</summary>
    public const ushort Protected = 9452;

    /// <summary>Players fight each other on the public sea only.</summary>
    public const ushort PeacefulSea = 9453;

    /// <summary>The attacker is in a fight or a robbery still.</summary>
    public const ushort Busy = 9454;

    /// <summary>The fleet that is attacked is in a fight or a robbery.</summary>
    public const ushort RivalBusy = 9455;

    /// <summary>There is no robbery with that party that the role may act in.</summary>
    public const ushort NoRobbery = 9456;

    /// <summary>The slot holds nothing that may be taken.</summary>
    public const ushort NothingThere = 9457;

    /// <summary>The robber's own treasure box has no free slot.</summary>
    public const ushort BoxFull = 9458;

    /// <summary>Only what was taken in this robbery may be put back.</summary>
    public const ushort NotReturnable = 9459;

    /// <summary>The robber's fame does not cover what it has taken from a player.</summary>
    public const ushort NotEnoughFame = 9460;

    /// <summary>A fleet of that kind is not fought on the open map.</summary>
    public const ushort NotAFoe = 9461;
}
