namespace managers;

/// <summary>A ship gained, lost, or rebuilt into this design.</summary>
public sealed class AwardShipVOPro(cfg.ShipMake? ship, bool isLost) : AwardItemVoBase(1, isLost)
{
    public readonly cfg.ShipMake? ship = ship;
}
