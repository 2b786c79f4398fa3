using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Takes costs from a role. If anything is lacking, the command is refused and so undone as a whole.</summary>
public static class Payments
{
    /// <inheritdoc cref="Pay(Role, IEnumerable{Amount}, bool, bool)"/>
    public static void Pay(
        this Role role, IEnumerable<TypeIdNumBean> costs, bool exchange = false, bool buyItems = false) =>
        role.Pay(Amount.ListOf(costs), exchange, buyItems);

    /// <inheritdoc cref="Pay(Role, IEnumerable{Amount}, bool, bool)"/>
    public static void Pay(this Role role, Amount cost, bool exchange = false, bool buyItems = false) =>
        role.Pay([cost], exchange, buyItems);

    /// <param name="exchange">The player has agreed to buy a lacking currency with the one that buys it.</param>
    /// <param name="buyItems">The player has agreed to pay the gold price of lacking items.</param>
    public static void Pay(this Role role, IEnumerable<Amount> costs, bool exchange = false, bool buyItems = false)
    {
        foreach (var cost in costs.Where(cost => cost.Type != ItemTypeEnum.NULL && cost.Num != 0))
        {
            Refusal.If(cost.Num < 0, Status.BadRequest);
            var missing = Math.Max(0, cost.Num - role.Count(cost.Type, cost.Id));
            if (missing > 0 && exchange && cost.Type == ItemTypeEnum.COIN)
                BuyMoney(role, cost.Id, missing);

            if (missing > 0 && buyItems && cost.Type == ItemTypeEnum.ITEM)
            {
                PayGoldPrice(role, cost.Id, missing, exchange);
                Take(role, cost with { Num = cost.Num - missing });
            }
            else
            {
                Take(role, cost);
            }

            role.Raise(new Paid(cost));
        }
    }

    /// <summary>Whether the role holds all of the costs, without any exchange.</summary>
    public static bool CanPay(this Role role, IEnumerable<TypeIdNumBean> costs) => costs
        .GroupBy(cost => (cost.Type, cost.Id))
        .All(same => role.Count(same.Key.Type, same.Key.Id) >= same.Sum(cost => (long)cost.Num));

    /// <summary>Buys in whole units of the dearer currency; what is left over stays in the purse.</summary>
    private static void BuyMoney(Role role, int id, long missing)
    {
        var buyer = role.World.Tables.VxMoney.DataList.FirstOrDefault(money => money.Exchange == id);
        if (buyer is not { Exchangeratio: > 0 })
            return;

        var units = ((missing - 1) / buyer.Exchangeratio) + 1;
        role.Pay(Amount.Coin(buyer.Id, units), exchange: true);
        role.Purse.Balances[id] = role.Count(ItemTypeEnum.COIN, id) + (units * buyer.Exchangeratio);
    }

    private static void PayGoldPrice(Role role, int itemId, long missing, bool exchange)
    {
        var price = role.World.Tables.VxItem.GetOrDefault(itemId)?.Goldprice ?? 0;
        Refusal.If(price < 1, HoldingsStatus.LacksItems);
        role.Pay(Amount.Coin(MoneyId.Gold, price) * missing, exchange);
    }

    private static void Take(Role role, Amount cost)
    {
        if (role.Count(cost.Type, cost.Id) < cost.Num)
            throw new Refusal(LackOf(cost));

        switch (cost.Type)
        {
            case ItemTypeEnum.COIN:
                role.Purse.Balances[cost.Id] -= cost.Num;
                break;
            case ItemTypeEnum.ITEM:
                TakeItems(role.Bag, cost.Id, cost.Num);
                break;
            case ItemTypeEnum.COLLECTION:
                role.Album.Find(cost.Id)!.Count -= (int)cost.Num;
                break;
            case ItemTypeEnum.FUNCTIONTIME:
                role.Purse.Tries[cost.Id] -= cost.Num;
                break;
        }
    }

    private static void TakeItems(Bag bag, int configId, long due)
    {
        foreach (var entry in bag.Spare(configId).TakeWhile(_ => due > 0))
        {
            var taken = Math.Min(due, entry.Count);
            bag.Take(entry, taken);
            due -= taken;
        }
    }

    private static ushort LackOf(Amount cost) => (cost.Type, cost.Id) switch
    {
        (ItemTypeEnum.COIN, MoneyId.Silver) => HoldingsStatus.LacksSilver,
        (ItemTypeEnum.COIN, MoneyId.Gold) => HoldingsStatus.LacksGold,
        (ItemTypeEnum.COIN, MoneyId.Diamond) => HoldingsStatus.LacksDiamonds,
        (ItemTypeEnum.COIN, _) => HoldingsStatus.LacksMoney,
        (ItemTypeEnum.ITEM, _) => HoldingsStatus.LacksItems,
        (ItemTypeEnum.COLLECTION, _) => HoldingsStatus.LacksCollectibles,
        (ItemTypeEnum.FUNCTIONTIME, _) => HoldingsStatus.LacksTries,
        _ => throw new ArgumentException($"A role cannot pay {cost}.", nameof(cost)),
    };
}
