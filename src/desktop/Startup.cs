namespace Lanfan.Desktop;

/// <summary>The start that the game and the tools share: what must be there, and how its absence is reported.</summary>
public static class Startup
{
    private const int FailureExitCode = 1;

    /// <summary>Runs a command. What the machine or the settings lack ends it with one line on standard error.</summary>
    public static int Run(Func<int> command)
    {
        try
        {
            return command();
        }
        catch (Exception error) when (error is StartupException or SettingsException)
        {
            Console.Error.WriteLine(error.Message);
            return FailureExitCode;
        }
    }

    /// <summary>Opens the window on the content that came with the executable.</summary>
    /// <exception cref="StartupException">The content, a Chinese font, a display or OpenGL 3.3 is missing.</exception>
    public static GameWindow OpenWindow(string dataFolder)
    {
        if (!File.Exists(Path.Combine(Folders.Content, Catalogue.FileName)))
            throw new StartupException($"The game's content is missing from {Folders.Content}. Build the game again.");

        if (Fonts.FindProblem() is { } problem)
            throw new StartupException(problem);

        return new GameWindow(dataFolder, Folders.Content);
    }
}
