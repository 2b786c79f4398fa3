using Lanfan.Desktop;
using Lanfan.LocalServer;

namespace Lanfan.Driver;

/// <summary>
/// The server's lines in a journey's log. Every client of a journey is the game's own, so what the server warns of
/// there, as a command that it has no handler for, is a fault of the game, and fails the journey as an error does.
/// </summary>
internal sealed class JourneyServerLog(JourneyLog log) : IServerLog
{
    private readonly ServerLog lines = new(log);

    public void Info(string message) => lines.Info(message);

    public void Warning(string message) => lines.Error(message);

    public void Error(string message, Exception? error = null) => lines.Error(message, error);
}
