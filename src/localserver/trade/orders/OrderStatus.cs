namespace Lanfan.LocalServer;

/// <summary>Why the order boards refuse a request; each is a row of the tips table.</summary>
public static class OrderStatus
{
    /// <summary>The slot's conditions are not all met.</summary>
    public const ushort SlotLocked = 2441;

    /// <summary>No free, item or paid refresh is left today.</summary>
    public const ushort NoRefreshLeft = 2442;

    /// <summary>The city has no order board.</summary>
    public const ushort NoBoardHere = 2443;
}
