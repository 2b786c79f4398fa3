namespace Lanfan.Desktop;

/// <summary>Plays the game: opens the log, the settings and the window, and runs the first scene.</summary>
internal static class PlayCommand
{
    private const string FirstScene = "start";

    public static int Run(string dataFolder)
    {
        dataFolder = Folders.PrepareData(dataFolder);
        var settings = new SettingsStore(dataFolder);
        using var log = new RollingLog(dataFolder);
        using var window = Startup.OpenWindow(dataFolder);
        using var stage = new Stage(window, TimeProvider.System, log);
        using var audio = AudioDevice.Open(stage);
        Settings.Use(settings);
        Log.Info($"Started at {window.ScreenSize.X}x{window.ScreenSize.Y} on {window.Renderer}.");

        try
        {
            EnterFirstScene();
            new MainLoop(window, stage).Run();
        }
        catch (Exception error) when (error is not (StartupException or SettingsException))
        {
            Log.Error("The game has stopped on an error.", error);
            return 1;
        }

        Log.Info("Quit.");
        return 0;
    }

    private static void EnterFirstScene()
    {
        if (Assets.Exists<Scene>(FirstScene))
        {
            Assets.Get<Scene>(FirstScene).Enter();
        }
        else
        {
            Assets.Get<Scene>("SampleSea").Enter();
            Assets.Get<Template>("SampleMarket").Instantiate(new Node("Canvas").Add<Canvas>().Node);
        }

        Log.Info($"Entered the scene \"{Assets.SceneName}\".");
    }
}
