namespace managers;

/// <summary>The hub of all purchases, and of the offers that come and go.</summary>
public sealed class PayProxy : Model
{
    /// <summary>Triggered gifts that the player has not been shown yet: the gift's id, and its trigger as the number.</summary>
    public List<Down.IdNum> needShowTriGift = [];

    /// <summary>Whole yuan for an amount counted in gold, at ten to one; halves go to the even neighbour.</summary>
    public static int GetPriceCentForGoldNum(long goldNum) => (int)MathF.Round(goldNum / 10f);

    public void Init()
    {
        needShowTriGift = [];
        NotBuilt.Feature("purchase notices");
    }

    /// <summary>Asks for today's payout of the month cards. The caller merges the reply.</summary>
    public void GetMonthCardDayAward(Action<Down.IapCardRewardNotice> done) =>
        conn.Request(CMD.IapCardRewardNotice, new Up.IapCardRewardNotice(), done);

    /// <summary>Shows the gifts that these triggers have newly brought.</summary>
    public void GetTriGiftNum(int[]? triFuncId) => NotBuilt.Feature("triggered gifts");
}
