namespace managers;

/// <summary>One ship of the player: the server's latest record together with its blueprint.</summary>
public sealed class ShipVo(Down.Ship ship, cfg.ShipMake cShip)
{
    public Down.Ship ship = ship;
    public cfg.ShipMake CShip = cShip;

    /// <summary>The power that counts for this type of ship, and a label with {0} for it.</summary>
    public (ulong value, string label) GetPowerStr() => CShip.Type == ShipType.fight
        ? (ship?.Power ?? 0, C.c("战力：{0}"))
        : (ship?.TradeAbility ?? 0, C.c("贸易能力：{0}"));
}
