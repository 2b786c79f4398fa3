namespace Lanfan.LocalServer;

/// <summary>Writes the contents of an offer as the client lists them.</summary>
internal static class Rewards
{
    public static IEnumerable<Down.IdNumType> ToMessages(this IEnumerable<Amount> amounts) =>
        amounts.Select(amount => amount.ToMessage());
}
