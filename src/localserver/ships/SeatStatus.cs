namespace Lanfan.LocalServer;

/// <summary>Why a change to a fleet's seats is refused.</summary>
public static class SeatStatus
{
    public const ushort SeatLocked = 9270;
    public const ushort SeatTaken = 9271;
    public const ushort AlreadySeated = 9272;
    public const ushort NotOnThatSeat = 9273;
    public const ushort LastShip = 9274;
    public const ushort NoShipChosen = 9275;
    public const ushort WrongFleet = 9276;
    public const ushort EmptyFleet = 9277;
}
