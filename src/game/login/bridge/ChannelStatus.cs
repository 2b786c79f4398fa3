namespace managers.plat;

/// <summary>The statuses that channels report. Any other is a failure or a cancellation.</summary>
public static class ChannelStatus
{
    public const int Success = 0;

    // The answers of the real-name check, which are also the adult states.
    public const int Adult = 0;
    public const int Minor = 12;
    public const int NotVerified = 13;

    public const int ShareCanceled = 16;
}
