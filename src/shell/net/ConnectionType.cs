namespace aot.service;

/// <summary>The names of sockets. The client opens only the main one; the others belong to sea areas.</summary>
public static class ConnectionType
{
    public const string main = "main";
    public const string carib = "carib";
    public const string india = "india";
    public const string empire = "empire";
    public const string indies = "indies";
}
