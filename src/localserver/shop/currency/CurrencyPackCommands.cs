/*
 * Lists the currency packs, opens a real-money order for one, and hands over its reward once that
 * order is paid. Buy only opens the order; the role gains nothing until Deliver runs on OrderPaid.
 * The role's PackPurchases set ties the ends together: Deliver adds the pack's id to it, and List
 * reads it to tell whether the first-purchase bonus is still open.
 */
using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>The packs of currency sold for real money, each with a bonus on its first purchase.</summary>
internal static class CurrencyPackCommands
{
    [Command]
    public static Down.IapCurrencyUI List(Up.IapCurrencyUI request, Role role, World world)
    {
        var bought = role.State<PackPurchases>().Bought;
        var reply = new Down.IapCurrencyUI();
        reply.CurrList.Add(world.ServerTables.VxIapPack.DataList.Select(pack => Describe(pack, !bought.Contains(pack.Id))));
        return reply;
    }

    [Command]
    public static Down.BuyIapCurrency Buy(Up.BuyIapCurrency request, Role role, World world)
    {
        // An unknown pack id is refused here, before any order is opened.
        var pack = world.ServerTables.VxIapPack.GetOrDefault(request.CurrId) ?? throw new Refusal(PayStatus.NotOnSale);
        var offer = new PayOffer(ProductKind.CurrencyPack, pack.Id, pack.Name, pack.Fee, pack.FeeType);
        var order = PayOrders.Open(role, offer, request.PayChan);
        return new Down.BuyIapCurrency
        {
            CurrId = pack.Id,
            PayChan = request.PayChan,
            OrderNum = order.Number,
            PayReqStr = order.PayReqStr,
            IapId = pack.Iapid,
        };
    }

    /// <summary>The pack's deliverer: its reward, multiplied the first time. A pack no longer sold is withheld.</summary>
    [On]
    public static void Deliver(OrderPaid paid, Role role, World world) => paid.Settle(
        ProductKind.CurrencyPack,
        world.ServerTables.VxIapPack.GetOrDefault,
        PayStatus.NotOnSale,
        _ => null,
        pack =>
        {
            // HashSet.Add returns true only when the id was absent, so this one call both tests
            // for a first purchase and spends its bonus.
            var isFirst = role.State<PackPurchases>().Bought.Add(pack.Id);
            role.Gain(Amount.ListOf(pack.Reward).Select(amount => amount with { Num = Times(amount.Num, isFirst, pack) }));
            return new Down.BuyIapCurrNotice { CurrId = pack.Id, Result = PurchaseResult.Bought };
        },
        order => new Down.BuyIapCurrNotice { CurrId = order.ProductId });

    /// <summary>
    /// With a ratio of 1.5, a first purchase turns 100 into 150; a repeat purchase, or a ratio of 1
    /// or less, leaves 100. Math.Round takes halves to the even number, so 3 gives 4.5 and then 4.
    /// </summary>
    private static long Times(long num, bool isFirst, IapPack pack) =>
        isFirst && pack.Ratio > 1 ? (long)Math.Round(num * (double)pack.Ratio) : num;

    private static Down.IapCurrInfo Describe(IapPack pack, bool isFirstOpen)
    {
        var info = new Down.IapCurrInfo
        {
            CurrId = pack.Id,
            Iapid = pack.Iapid,
            Name = pack.Name,
            Icon = pack.Icon,
            Ratio = pack.Ratio,
            Order = pack.Order,
            FirstRecharge = isFirstOpen ? WireFlag.On : WireFlag.Off,
            PriceLable = pack.PriceLable,
            FeeType = pack.FeeType,
            Fee = pack.Fee,
        };
        info.Reward.Add(Amount.ListOf(pack.Reward).Select(amount => amount.ToMessage()));
        return info;
    }
}
