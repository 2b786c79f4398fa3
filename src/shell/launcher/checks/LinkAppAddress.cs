namespace aot.launcher;

/// <summary>Opens the place where the application is updated.</summary>
public static class LinkAppAddress
{
    public static void LinkToApp() =>
        URLBrowser.OpenURL(Config.plat.appurl.Length > 0 ? Config.plat.appurl : URLData.Client);
}
