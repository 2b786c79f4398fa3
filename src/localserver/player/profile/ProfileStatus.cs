namespace Lanfan.LocalServer;

/// <summary>Why a request about a name, a title or a gift code is refused.</summary>
public static class ProfileStatus
{
    public const ushort BadName = 9180;
    public const ushort NameTaken = 9181;
    public const ushort TitleNotOwned = 9182;
    public const ushort NoSuchPlayer = 9183;
    public const ushort UnknownGiftCode = 9184;
}
