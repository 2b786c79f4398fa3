namespace aot.framework;

/// <summary>The three volumes, from 0 to 100.</summary>
public sealed class LocalMusicData
{
    /// <summary>1 once the player has changed a volume; until then the others mean nothing.</summary>
    public int isAdjusted;

    public int music;
    public int sound;
    public int sysSound;
}
