namespace module.treasure;

/// <summary>The steps of a fishing round, as the server reports them.</summary>
public enum HarpoonGiftUIType
{
    未探查 = 0,
    已探查 = 1,
    钓宝中 = 2,
    结算中 = 3,
}
