using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Lanfan.Desktop;

/// <summary>
/// Writes the whole log to a file a day in the data folder, and repeats on the terminal the warnings and errors that
/// are not detail (<see cref="ILogSink.WriteDetail"/>).
/// </summary>
public sealed class RollingLog(string dataFolder) : ILogSink, IDisposable
{
    private const int FilesKept = 7;
    private const long LargestFile = 8 * 1024 * 1024;

    private readonly Logger file = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(dataFolder, "logs", "lanfan-.log"),
            rollingInterval: RollingInterval.Day,
            retainedFileCountLimit: FilesKept,
            fileSizeLimitBytes: LargestFile,
            rollOnFileSizeLimit: true,
            shared: true)
        .CreateLogger();

    private readonly Logger terminal = new LoggerConfiguration()
        .MinimumLevel.Warning()
        .WriteTo.Console(standardErrorFromLevel: LogEventLevel.Warning)
        .CreateLogger();

    public void Write(LogLevel level, string message, Exception? error)
    {
        WriteDetail(level, message, error);
        terminal.Write(SeverityOf(level), error, "{Text:l}", message);
    }

    public void WriteDetail(LogLevel level, string message, Exception? error) =>
        // As an argument, because braces in the message itself would be taken for placeholders.
        file.Write(SeverityOf(level), error, "{Text:l}", message);

    public void Dispose()
    {
        file.Dispose();
        terminal.Dispose();
    }

    private static LogEventLevel SeverityOf(LogLevel level) => level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    };
}
