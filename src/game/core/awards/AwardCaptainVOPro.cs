namespace managers;

/// <summary>A captain who joined the player.</summary>
public sealed class AwardCaptainVOPro(cfg.Captain? captain, bool isLost) : AwardItemVoBase(1, isLost)
{
    public readonly cfg.Captain? captain = captain;
}
