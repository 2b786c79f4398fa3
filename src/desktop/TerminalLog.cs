namespace Lanfan.Desktop;

/// <summary>The log of a tool: warnings and errors go to standard error, and the errors are counted.</summary>
public sealed class TerminalLog : ILogSink
{
    private int errors;

    public int Errors => errors;

    public void Write(LogLevel level, string message, Exception? error)
    {
        if (level == LogLevel.Error)
            Interlocked.Increment(ref errors);

        if (level != LogLevel.Info)
            Console.Error.WriteLine(error is null ? $"{level}: {message}" : $"{level}: {message}\n{error}");
    }
}
