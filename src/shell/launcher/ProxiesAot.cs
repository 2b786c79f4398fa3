namespace aot.framework;

/// <summary>The services that exist before the game code is loaded, and that the game goes on using.</summary>
public static class ProxiesAot
{
    public static readonly LocalDataAotProxy localData = new();
    public static readonly VersionProxy version = new();
    public static readonly AssemblyProxy assembly = new();
    public static readonly SoundProxy sound = new();
    public static readonly PointerProxy point = new();

    /// <summary>There from <see cref="Init"/> on, since it needs a running engine.</summary>
    public static AAbAotProxy aab = null!;

    /// <summary>False until the launcher has found the game code.</summary>
    public static bool isLoadedGameDll;

    /// <summary>Reads what the services keep in the data folder.</summary>
    public static void Init()
    {
        aab = new AAbAotProxy();
        localData.ProcessData();
        point.Init();
        sound.Init();
    }
}
