using processData;

namespace cfg;

/// <summary>
/// Spending a captain's orientation points. Each point is one use: the free uses left go first, then orientation cards,
/// then the price of the use's number among all of the captain's uses. The orient tab shows the cost before the
/// player confirms and the server charges it, so both read it from here.
/// </summary>
public static class Orientation
{
    /// <summary>The attributes that a war captain's points may go to, in the tab's order.</summary>
    public static readonly IReadOnlyList<int> WarAttributes = [AttrType.Atk, AttrType.Def, AttrType.Hp, AttrType.Speed];

    /// <summary>The attributes that a trade captain's points may go to, in the tab's order.</summary>
    public static readonly IReadOnlyList<int> TradeAttributes = [AttrType.Movespeed, AttrType.Charm];

    /// <summary>
    /// The variable that tells what one point adds to an attribute, or null for an attribute without one, to which a
    /// point adds 1. Load has one, though no captain's points may go there.
    /// </summary>
    public static string? GainVariableOf(int attribute) => attribute switch
    {
        AttrType.Atk => "atkadd",
        AttrType.Def => "defadd",
        AttrType.Hp => "hpadd",
        AttrType.Speed => "speedadd",
        AttrType.Movespeed => "movespeedadd",
        AttrType.Load => "loadadd",
        AttrType.Charm => "charmadd",
        _ => null,
    };

    /// <summary>
    /// What one point adds to an attribute: the first value of its variable, narrowed to single precision and rounded
    /// with halves going to the even neighbour, as the game reads a whole-number variable; 1 without a variable.
    /// </summary>
    /// <param name="firstValue">The first value of a variable of the tables, by its name.</param>
    public static int GainOf(int attribute, Func<string, double> firstValue) =>
        GainVariableOf(attribute) is { } name ? (int)MathF.Round((float)firstValue(name)) : 1;

    /// <summary>The price of a captain's use, counted from 1: that of the first row whose range holds it, else null.</summary>
    public static TypeIdNumBean? PriceOf(IEnumerable<OrientCost> rows, int use) =>
        rows.FirstOrDefault(row => row.Time[0] <= use && use <= row.Time[1])?.Money;

    /// <summary>What placing points spends.</summary>
    /// <param name="placed">The points placed.</param>
    /// <param name="free">The free uses left.</param>
    /// <param name="usedBefore">The captain's uses so far.</param>
    /// <param name="cards">The cards that may be spent: those held if the player chose to pay with them, else none.</param>
    /// <returns>The free uses and the cards spent, and the price of each further use in turn (null for an unpriced one).</returns>
    public static (int Free, int Cards, IReadOnlyList<TypeIdNumBean?> Prices) CostOf(
        IEnumerable<OrientCost> rows, int placed, int free, int usedBefore, long cards)
    {
        var freeSpent = Math.Clamp(free, 0, Math.Max(placed, 0));
        var cardsSpent = (int)Math.Clamp(cards, 0, Math.Max(placed, 0) - freeSpent);
        var prices = new List<TypeIdNumBean?>();
        for (var use = usedBefore + freeSpent + cardsSpent + 1; use <= usedBefore + placed; use++)
            prices.Add(PriceOf(rows, use));

        return (freeSpent, cardsSpent, prices);
    }
}
