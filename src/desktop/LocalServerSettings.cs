namespace Lanfan.Desktop;

/// <summary>The section "localServer" of the settings.</summary>
public sealed class LocalServerSettings
{
    public const string SectionName = "localServer";

    /// <summary>Lets every player of this server use the game master's commands.</summary>
    public bool GameMaster { get; set; }
}
