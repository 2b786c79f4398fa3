using cfg;

namespace processData;

/// <summary>Queries of the kinds of experience.</summary>
public sealed class ExpData : ProcessData
{
    public const int TradeExp = 1;

    public static Exp? GetExpById(int id) => tables.VxExp.GetOrDefault(id);
}
