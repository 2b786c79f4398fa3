namespace Lanfan.Engine;

/// <summary>The debug log of the current stage. On a thread without a stage, lines go to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A warning of detail, for the log alone: what the game met on its way, which the player need not know.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, detail: true);

    /// <summary>A warning that whoever runs the game should see, also on the terminal: a file, a peer, the system.</summary>
    public static void Notice(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? error = null) => Write(LogLevel.Error, message, error);

    /// <summary>An error that the player has been shown on the screen already: the log keeps it, the terminal not.</summary>
    public static void ErrorShown(string message) => Write(LogLevel.Error, message, detail: true);

    public static void Error(Exception error) => Write(LogLevel.Error, error.Message, error);

    /// <summary>Runs a callback of the game; its failure is logged and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(static callback => callback?.Invoke(), action);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    private static void Write(LogLevel level, string message, Exception? error = null, bool detail = false)
    {
        var sink = Stage.CurrentOrNull?.LogSink;
        if (sink is null)
            Console.Error.WriteLine($"{level}: {message} {error}");
        else if (detail)
            sink.WriteDetail(level, message, error);
        else
            sink.Write(level, message, error);
    }
}
