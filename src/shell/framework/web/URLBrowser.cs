namespace aot.framework;

/// <summary>Hands web pages to the system's browser.</summary>
public static class URLBrowser
{
    public static void OpenURL(string? url) => Platform.OpenLink(url);
}
