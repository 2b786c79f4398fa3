namespace aot.framework;

/// <summary>Decides whether the application may quit, and quits it.</summary>
public static class QuitHelp
{
    /// <summary>False until the launcher has read its configuration; a request to quit is refused meanwhile.</summary>
    public static bool IsWantsToQuit;

    /// <summary>Runs when a request to quit is refused.</summary>
    public static Action? WantsToQuitActions;

    public static void RunOnStart() => Stage.Current.QuitCheck = WantsToQuit;

    public static bool WantsToQuit()
    {
        if (!IsWantsToQuit)
            WantsToQuitActions?.Invoke();

        Log.Info($"WantsToQuit{IsWantsToQuit}");
        return IsWantsToQuit;
    }

    public static void Quit()
    {
        Log.Info("QuitHelper.Quit()");
        IsWantsToQuit = true;
        Log.Info("真正的退出");
        Stage.Current.Quit();
    }
}
