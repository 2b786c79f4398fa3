namespace Lanfan.Engine;

/// <summary>The debug log of the current stage. On a thread without a stage, lines go to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? error = null) => Write(LogLevel.Error, message, error);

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

    private static void Write(LogLevel level, string message, Exception? error = null)
    {
        if (Stage.CurrentOrNull is { } stage)
            stage.LogSink.Write(level, message, error);
        else
            Console.Error.WriteLine($"{level}: {message} {error}");
    }
}
