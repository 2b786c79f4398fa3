namespace aot.framework;

/// <summary>The services that exist before the game code is loaded, and that the game goes on using.</summary>
public static class ProxiesAot
{
    public static readonly VersionProxy version = new();
    public static readonly AssemblyProxy assembly = new();
    public static readonly LocalDataAotProxy localData = new();
    public static readonly SoundProxy sound = new();

    /// <summary>False until the launcher has found the game code.</summary>
    public static bool isLoadedGameDll;
}
