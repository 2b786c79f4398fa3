using cfg;

namespace Lanfan.LocalServer;

/// <summary>So many of one thing: a reward or a cost. An entry of the tables converts to one by itself.</summary>
public readonly record struct Amount(ItemTypeEnum Type, int Id, long Num)
{
    private const int TradeExp = 1;

    public static implicit operator Amount(TypeIdNumBean entry) => new(entry.Type, entry.Id, entry.Num);

    public static Amount operator *(Amount amount, long times) => amount with { Num = checked(amount.Num * times) };

    /// <summary>Whether the amount can be taken a number of times, which a count from a client is checked by.</summary>
    public bool CanBeTaken(long times) => Int128.Abs((Int128)Num * times) <= long.MaxValue;

    public static Amount Coin(int id, long num) => new(ItemTypeEnum.COIN, id, num);

    public static Amount Item(int id, long num = 1) => new(ItemTypeEnum.ITEM, id, num);

    public static Amount Exp(long num) => new(ItemTypeEnum.EXP, TradeExp, num);

    /// <summary>A list of the tables, taken a number of times.</summary>
    public static List<Amount> ListOf(IEnumerable<TypeIdNumBean> entries, long times = 1) =>
        [.. entries.Select(entry => (Amount)entry * times)];

    public Down.IdNumType ToMessage() => new() { Type = (int)Type, Id = Id, Num = Num };
}
