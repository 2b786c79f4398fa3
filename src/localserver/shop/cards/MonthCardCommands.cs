using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The month cards: the list with the role's own state, the purchase's delivery, and the payout of each running card
/// once a server day. A card runs its days from the moment of purchase; one bought again while it runs adds its days.
/// </summary>
public static class MonthCardCommands
{
    /// <summary>A card with this many days left or fewer is shown in the warning colour.</summary>
    private const int WarningDays = 3;

    [Command]
    public static Down.IapCardUI List(Up.IapCardUI request, Role role, World world) =>
        new() { CardList = { role.World.ServerTables.VxIapCard.DataList.Select(card => Describe(card, role, world)) } };

    [Command]
    public static Down.IapCardRewardNotice PayOut(Up.IapCardRewardNotice request, Role role, World world)
    {
        var reply = new Down.IapCardRewardNotice { RewardDay = world.Today.ToString("yyyy-MM-dd") };
        foreach (var card in role.World.ServerTables.VxIapCard.DataList)
        {
            if (!IsRunning(card, role, world) || role.State<MonthCards>().Of[card.Id] is not { } owned)
                continue;

            if (owned.PaidDay == world.Today)
                continue;

            owned.PaidDay = world.Today;
            role.Gain(card.LoopReward);
            reply.CardIdList.Add(Describe(card, role, world));
        }

        return reply;
    }

    /// <summary>Opens the order of a card, which its notice hands over once paid.</summary>
    [Command]
    public static Down.BuyIapCard Buy(Up.BuyIapCard request, Role role, World world)
    {
        var card = world.ServerTables.VxIapCard.DataList.FirstOrDefault(card => card.Iapid == request.IapId)
            ?? throw new Refusal(OfferStatus.NoSuchOffer);
        Refusal.Unless(MayBuy(role, card), OfferStatus.CardOwned);
        var offer = new PayOffer(ProductKind.MonthCard, card.Id, card.Name, card.Fee, card.FeeType);
        var order = PayOrders.OpenUnlessSoldOut(
            role, offer, request.PayChan, IsSoldAgain(card) ? null : 1, OfferStatus.CardOwned);
        return new Down.BuyIapCard
        {
            CardId = card.Id,
            BuyType = PayKind.Money,
            PayChan = request.PayChan,
            OrderNum = order.Number,
            PayReqStr = order.PayReqStr,
            IapId = card.Iapid,
        };
    }

    /// <summary>
    /// Hands over a paid card, unless it is one that is not sold again and the role owns it already. Its notice names
    /// the order's VIP score among what the card gave at once, since the card's pop-up shows only those and the daily
    /// reward.
    /// </summary>
    [On]
    public static void Deliver(OrderPaid paid, Role role, World world) => paid.Settle(
        ProductKind.MonthCard,
        world.ServerTables.VxIapCard.GetOrDefault,
        OfferStatus.NoSuchOffer,
        card => MayBuy(role, card) ? null : OfferStatus.CardOwned,
        card =>
        {
            var notice = Deliver(role, card);
            if (Recharges.ScoreOf(paid.Order) is > 0 and var score)
                notice.CardReward.Add(Amount.Coin(MoneyId.VipScore, score).ToMessage());

            return notice;
        },
        order => new Down.BuyIapCardNotice { CardId = order.ProductId });

    /// <summary>
    /// Hands over a paid card: its reward at once, and today's daily reward, which the purchase's pop-up shows.
    /// </summary>
    public static Down.BuyIapCardNotice Deliver(Role role, IapCard card)
    {
        var world = role.World;
        var now = world.Now.ToUnixTimeMilliseconds();
        var cards = role.State<MonthCards>().Of;
        var running = IsRunning(card, role, world);
        var owned = cards.TryGetValue(card.Id, out var kept) ? kept : cards[card.Id] = new MonthCards.Owned();
        var from = running ? owned.DueTime : DayTurnOf(world);
        owned.BuyTime = now;
        var length = (long)TimeSpan.FromDays(Math.Max(card.Days, 0)).TotalMilliseconds;
        owned.DueTime = card.Days < 0 ? 0 : from + length;
        role.Gain(card.Reward);
        if (owned.PaidDay != world.Today)
        {
            owned.PaidDay = world.Today;
            role.Gain(card.LoopReward);
        }

        return new Down.BuyIapCardNotice
        {
            CardId = card.Id,
            Result = PurchaseResult.Bought,
            IapCardInfo = Describe(card, role, world),
            CardReward = { card.Reward.ToMessages() },
            LoopReward = { card.LoopReward.ToMessages() },
        };
    }

    /// <summary>
    /// Unix milliseconds of the day's turn, on the server's calendar day of now. The game counts a card bought before
    /// it, in the small hours, one day short, so its days run from the turn of the day of purchase.
    /// </summary>
    private static long DayTurnOf(World world)
    {
        var local = world.Now.ToOffset(World.Zone);
        return GameDay.TurnOn(local).ToUnixTimeMilliseconds();
    }

    /// <summary>Whether a card may be bought now: not owned, or owned and sold again.</summary>
    public static bool MayBuy(Role role, IapCard card) => IsSoldAgain(card) || !IsRunning(card, role, role.World);

    /// <summary>Whether a card may be bought again while it runs, which adds its days.</summary>
    private static bool IsSoldAgain(IapCard card) => card.ReBuy == 1;

    public static bool IsRunning(IapCard card, Role role, World world) =>
        role.State<MonthCards>().Of.TryGetValue(card.Id, out var owned)
        && (owned.DueTime == 0 || owned.DueTime > world.Now.ToUnixTimeMilliseconds());

    private static Down.IapCardInfo Describe(IapCard card, Role role, World world)
    {
        var info = new Down.IapCardInfo
        {
            CardId = card.Id,
            Name = card.Name,
            Reward = { card.Reward.ToMessages() },
            LoopReward = { card.LoopReward.ToMessages() },
            Days = card.Days,
            SupperTxt = card.Tag,
            Order = card.Order,
            PriceLable = card.PriceLable,
            FeeType = card.FeeType,
            Fee = card.Fee,
            Iapid = card.Iapid,
            Pic = $"{card.Face},{card.AwardFace}",
            PrivilegeTxt = card.Privileges,
            ReBuy = card.ReBuy,
        };
        if (IsRunning(card, role, world))
        {
            var owned = role.State<MonthCards>().Of[card.Id];
            info.BuyTime = owned.BuyTime;
            info.DueTime = owned.DueTime;
            var left = owned.DueTime - world.Now.ToUnixTimeMilliseconds();
            var nearEnd = owned.DueTime != 0 && left <= TimeSpan.FromDays(WarningDays).TotalMilliseconds;
            info.Status = nearEnd ? MonthCardState.NearItsEnd : MonthCardState.Running;
        }
        else
        {
            info.Status = MonthCardState.NotOwned;
        }

        return info;
    }
}
