/*
 * ChatCommands.Say checks NoChannel, ChatLocked, Empty, TooLong, LevelTooLow, then TooSoon; the
 * first that applies is reported.
 */
namespace Lanfan.LocalServer;

/// <summary>Why a chat line is refused.</summary>
public static class ChatStatus
{
    public const ushort NoChannel = 9400;
    public const ushort Empty = 9401;
    public const ushort TooLong = 9402;
    public const ushort TooSoon = 9403;
    public const ushort LevelTooLow = 9404;
    public const ushort ChatLocked = 9405;
}
