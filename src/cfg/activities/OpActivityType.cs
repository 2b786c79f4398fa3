namespace managers;

/// <summary>The kinds of recharge-reward and ranking activities, as their records' type says.</summary>
public static class OpActivityType
{
    public const int 单日充值 = 1;
    public const int 累计充值 = 2;
    public const int 充值立即获得 = 3;
    public const int 限时排名 = 4;
}
