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
}
