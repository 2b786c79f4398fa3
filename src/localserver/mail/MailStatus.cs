namespace Lanfan.LocalServer;

/// <summary>Why a request about mail is refused.</summary>
public static class MailStatus
{
    public const ushort NoSuchMail = 9410;
    public const ushort AttachmentWaiting = 9411;
    public const ushort NothingToTake = 9412;
    public const ushort NoSuchTab = 9413;
    public const ushort CodeUsed = 9414;
}
