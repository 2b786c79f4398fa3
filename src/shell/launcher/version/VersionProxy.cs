namespace aot.launcher;

/// <summary>Keeps what the start-up learnt from the servers, for the whole run.</summary>
public sealed class VersionProxy
{
    /// <summary>Whether the last download ran without asking the player.</summary>
    public bool silentLoading;

    /// <summary>An empty record until the server's has arrived.</summary>
    public VersionData versionData = new();
}
