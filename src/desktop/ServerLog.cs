using Lanfan.LocalServer;

namespace Lanfan.Desktop;

/// <summary>Writes the local server's lines into a log of the engine's kind.</summary>
public sealed class ServerLog(ILogSink sink) : IServerLog
{
    private const string Prefix = "[server] ";

    public void Info(string message) => sink.Write(LogLevel.Info, Prefix + message, null);

    public void Warning(string message) => sink.Write(LogLevel.Warning, Prefix + message, null);

    public void Error(string message, Exception? error = null) => sink.Write(LogLevel.Error, Prefix + message, error);
}
