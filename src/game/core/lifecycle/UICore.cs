namespace framework;

/// <summary>Called by name from the panel classes; passes their reports on as events of the menu proxy.</summary>
public static class UICore
{
    public static void AnyPanelOpenDone() => Report(MenuEvent.AnyPanelOpened);

    public static void AnyPanelCloseDone() => Report(MenuEvent.AnyPanelClosed);

    public static void AnyScenePanelOpenDone() => Report(MenuEvent.AnyScenePanelOpened);

    public static void AnyScenePanelCloseDone() => Report(MenuEvent.AnyScenePanelClosed);

    public static void AllScenePanelClosed() => Report(MenuEvent.AllScenePanelCloseed);

    public static void AllScenePanelClear() => Report(MenuEvent.AllScenePanelClear);

    /// <summary>The menu proxy is missing only while the registry is still creating the proxies before it.</summary>
    private static bool CheckMenu() => Proxies.menu is not null;

    private static void Report(string type)
    {
        if (CheckMenu())
            Proxies.menu.DispatchEvent(type);
    }
}
