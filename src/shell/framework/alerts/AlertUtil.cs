namespace aot.framework.gui;

/// <summary>Shows toasts: red warnings and yellow hints.</summary>
public static class AlertUtil
{
    public static void ShowWarm(string? msg)
    {
        // The player has read it on the screen; the log keeps it among the errors, the terminal does not repeat it.
        InitNotice(msg, WarmData.Warning);
        Log.ErrorShown(msg ?? "");
    }

    /// <summary>
    /// The red toast of something that the player may not do now, as an unticked box or a fight that cannot be cut
    /// short: no fault for anyone to look into, so the log keeps it as a warning.
    /// </summary>
    public static void ShowRefusal(string? msg)
    {
        InitNotice(msg, WarmData.Warning);
        Log.Warning(msg ?? "");
    }

    /// <summary>Warns with a tip of the config tables, its placeholders filled in.</summary>
    public static void ShowWarm(int id, params string[]? paramsList) => ShowWarm(GetPlotStr(id, paramsList ?? []));

    public static void ShowHint(string? msg)
    {
        InitNotice(msg, WarmData.Hint);
        Log.Info(msg ?? "");
    }

    /// <summary>The text of a tip of the config tables; empty when there is no such tip.</summary>
    public static string GetPlotStr(int id, string[] paramList) =>
        ProxiesAot.assembly.InvokeGameFunction("processData.TextData", "GetWarmTip", [id, paramList]) as string ?? "";

    /// <summary>Shows a toast without logging it. An empty text shows none.</summary>
    public static void InitNotice(string? msg, ushort isWarm)
    {
        if (!string.IsNullOrEmpty(msg))
            WarmUI.Init(new WarmData(msg, isWarm));
    }
}
