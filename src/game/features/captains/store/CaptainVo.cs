namespace managers;

/// <summary>One captain: the server's latest record together with the captain's table row.</summary>
public class CaptainVo
{
    /// <summary>Null only in the records that the captain list makes for captains whom the player lacks.</summary>
    public Down.CaptainDetail captain = null!;

    public cfg.Captain C_Captain = null!;

    public CaptainVo()
    {
    }

    public CaptainVo(Down.CaptainDetail detail, cfg.Captain row)
    {
        captain = detail;
        C_Captain = row;
    }

    /// <summary>The power that counts for this type of captain, and a label with {0} for it.</summary>
    public (ulong value, string label) GetPowerStr() => C_Captain.Type == CaptainType.fight
        ? (captain?.Power ?? 0, C.c("战力：{0}"))
        : (captain?.TradeAbility ?? 0, C.c("贸易能力：{0}"));
}
