namespace aot.launcher;

/// <summary>The client's entry point.</summary>
public sealed class Luancher : Component
{
    public static bool useLocalServerHttp;
    public static string HttpServer = "";
    public static string PostServer = "";
    public static bool useGuide;
    public static bool useOpenAllFunc;
    public static bool useJumpVersionChecker;
    public static bool useLogShow;
}
