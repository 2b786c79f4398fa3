using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>Writes the contents and prices of offers as the client lists them.</summary>
internal static class Rewards
{
    public static IEnumerable<Down.IdNumType> ToMessages(this IEnumerable<TypeIdNumBean> rewards) =>
        rewards.Select(reward => ((Amount)reward).ToMessage());

    /// <summary>Rewards as the text of a message's string field (<see cref="RewardText"/>).</summary>
    public static string ToText(this IEnumerable<TypeIdNumBean> rewards) =>
        RewardText.Write(rewards.Select(reward => ((int)reward.Type, reward.Id, (long)reward.Num)));

    /// <summary>The store product of an offer for real money, or null for one in game currency.</summary>
    public static Down.IapProductInfo? ProductOf(string iapid, int fee, string feeType, string label) =>
        fee > 0 ? new Down.IapProductInfo { IapId = iapid, Fee = fee, FeeType = feeType, PriceLable = label } : null;

    /// <summary>A price in game currency; a free offer has one with nothing in it.</summary>
    public static Down.IdNumType PriceOf(TypeIdNumBean price) => price.Num > 0
        ? ((Amount)price).ToMessage()
        : new Down.IdNumType { Type = (int)ItemTypeEnum.COIN };

    public static void PayIfPriced(this Role role, TypeIdNumBean price)
    {
        if (price.Num > 0)
            role.Pay(price);
    }
}
