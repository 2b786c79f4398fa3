namespace Lanfan.LocalServer;

/// <summary>Why a talent is not unlocked or raised.</summary>
public static class TalentStatus
{
    public const ushort NotUnlockable = 21410;
    public const ushort AlreadyUnlocked = 21411;
    public const ushort TopLevel = 21412;
    public const ushort NotUnlocked = 21413;
}
