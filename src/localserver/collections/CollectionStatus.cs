namespace Lanfan.LocalServer;

/// <summary>Why the album refuses a request.</summary>
public static class CollectionStatus
{
    public const ushort AlreadyUnlocked = 9110;
    public const ushort StillLocked = 9111;
    public const ushort AtTopLevel = 9112;
    public const ushort NothingToUpgrade = 9113;
}
