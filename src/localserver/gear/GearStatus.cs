namespace Lanfan.LocalServer;

/// <summary>
/// Why putting captains, equipment or cores on a ship or taking them off is refused, or the furnace's work, strengthening
/// or the work on cores.
/// </summary>
public static class GearStatus
{
    public const ushort CrewFull = 9460;
    public const ushort CaptainElsewhere = 9461;
    public const ushort CaptainWrongType = 9462;
    public const ushort CaptainNotAboard = 9463;
    public const ushort NoCaptainFree = 9464;
    public const ushort NoPlaceForKind = 9465;
    public const ushort AlreadyWorn = 9466;
    public const ushort NotWornHere = 9467;
    public const ushort NothingToWear = 9468;
    public const ushort NoCoreRoom = 9469;
    public const ushort WrongKind = 9470;
    public const ushort SlotLocked = 9471;
    public const ushort PartNotInSlot = 9472;
    public const ushort NoCore = 9473;
    public const ushort AtTopStrength = 9474;
    public const ushort NotAMaterial = 9475;
    public const ushort CannotCompose = 9476;
    public const ushort CannotDecompose = 9477;
    public const ushort NotStrengthened = 9478;
    public const ushort EntryInactive = 9479;
    public const ushort EntryAtTop = 9480;
    public const ushort EntryAtFirst = 9481;
    public const ushort CoreAtTop = 9482;
    public const ushort RollPending = 9483;
    public const ushort NoRollPending = 9484;
    public const ushort NotAPart = 9485;
}
