using aot.launcher;
using Lanfan.LocalServer;
using managers.plat;

namespace Lanfan.Desktop;

/// <summary>
/// Plays the game: opens the log, the settings, the local server and the window, and runs the first scene.
/// </summary>
internal static class PlayCommand
{
    private const string FirstScene = "start";

    /// <param name="serverUrl">A server that runs elsewhere, in place of the one in the settings.</param>
    public static int Run(string dataFolder, string? serverUrl)
    {
        dataFolder = Folders.PrepareData(dataFolder);
        var settings = new SettingsStore(dataFolder);
        using var log = new RollingLog(dataFolder);
        var hosts = settings.Section<HostSettings>(HostSettings.Name);
        hosts.Server = serverUrl ?? hosts.Server;
        if (hosts.Server != "" && !IsWebAddress(hosts.Server))
            throw new StartupException($"The server \"{hosts.Server}\" is not an address like http://127.0.0.1:8080.");

        // The local server starts while the window opens, since each takes a good part of a second. The settings are
        // the server's alone until it has started: opening the window does not read them.
        var starting = hosts.Server == ""
            ? Task.Run<ServerHost?>(() => ServeCommand.StartServer(dataFolder, settings, log))
            : Task.FromResult<ServerHost?>(null);
        using var window = OpenWindowBeside(starting, dataFolder);
        using var server = starting.GetAwaiter().GetResult();
        using var stage = new Stage(window, TimeProvider.System, log);
        using var audio = AudioDevice.Open(stage);
        Settings.Use(settings);
        if (server is not null)
            HostSettings.UseOwnServer(server.Url, server.Options.SigningKey);
        else
            hosts.PointAt(hosts.Server);

        RequireKnownPlatform();
        Channels.Bridge = new DesktopBridge();
        using var loop = new MainLoop(window, stage);
        Log.Info($"Started at {window.ScreenSize.X}x{window.ScreenSize.Y} on {window.Renderer}.");

        try
        {
            EnterFirstScene();
            loop.Run();
        }
        catch (Exception error) when (error is not (StartupException or SettingsException))
        {
            Log.Error("The game has stopped on an error.", error);
            return 1;
        }

        Log.Info("Quit.");
        return 0;
    }

    /// <summary>Opens the window; if it cannot be opened, the server that was starting meanwhile is stopped.</summary>
    private static GameWindow OpenWindowBeside(Task<ServerHost?> starting, string dataFolder)
    {
        try
        {
            return Startup.OpenWindow(dataFolder);
        }
        catch
        {
            try
            {
                starting.GetAwaiter().GetResult()?.Dispose();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The window's failure is the one to tell.
            }

            throw;
        }
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>
    /// Reads the launcher's settings here, where a mistake in them can still be told on the terminal.
    /// </summary>
    private static void RequireKnownPlatform()
    {
        var name = LauncherSettings.Current.platform;
        if (Plat.GetPlatByName(name) is null)
            throw new StartupException($"The setting launcher.platform names no platform: \"{name}\".");
    }

    private static void EnterFirstScene()
    {
        Assets.Get<Scene>(FirstScene).Enter();
        Log.Info($"Entered the scene \"{Assets.SceneName}\".");
    }
}
