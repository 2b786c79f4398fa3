namespace processData;

/// <summary>
/// The kinds of recharge-reward and ranking activities, as their rows' and records' type says: the screens pick an
/// activity's page by it and the server counts its tiers by it, so the kinds live here where both reach them.
/// </summary>
public static class OpActivityType
{
    public const int 单日充值 = 1;
    public const int 累计充值 = 2;
    public const int 充值立即获得 = 3;
    public const int 限时排名 = 4;
}
