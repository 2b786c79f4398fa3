namespace Lanfan.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where the log lines of a stage go. It may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? error);

    /// <summary>
    /// A line for whoever reads the log, which a terminal need not repeat: detail of the game's working, or an error
    /// that the player has just been shown on the screen. Sinks without a terminal take it as any other line.
    /// </summary>
    void WriteDetail(LogLevel level, string message, Exception? error) => Write(level, message, error);
}
