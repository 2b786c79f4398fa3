namespace Lanfan.LocalServer;

/// <summary>Why a game master's command is refused.</summary>
public static class GmStatus
{
    public const ushort NotAGameMaster = 9115;
    public const ushort UnknownCommand = 9116;
    public const ushort BadArguments = 9117;
}
