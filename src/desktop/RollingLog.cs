using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Lanfan.Desktop;

/// <summary>Writes the log to a file a day in the data folder, and repeats warnings and errors on the terminal.</summary>
public sealed class RollingLog(string dataFolder) : ILogSink, IDisposable
{
    private const int FilesKept = 7;
    private const long LargestFile = 8 * 1024 * 1024;

    private readonly Logger logger = new LoggerConfiguration()
        .WriteTo.File(
            Path.Combine(dataFolder, "logs", "lanfan-.log"),
            rollingInterval: RollingInterval.Day,
            retainedFileCountLimit: FilesKept,
            fileSizeLimitBytes: LargestFile,
            rollOnFileSizeLimit: true,
            shared: true)
        .WriteTo.Console(LogEventLevel.Warning, standardErrorFromLevel: LogEventLevel.Warning)
        .CreateLogger();

    public void Write(LogLevel level, string message, Exception? error)
    {
        var severity = level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };

        // As an argument, because braces in the message itself would be taken for placeholders.
        logger.Write(severity, error, "{Text:l}", message);
    }

    public void Dispose() => logger.Dispose();
}
