using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The growth funds: ladders of goals that the role reaches by its live measures, each goal with a free reward and one
/// for the owners of the fund's pass, which is bought on the road of real-money orders. A fund is listed from its first
/// day; once it has ended it comes as closed (status 0) and takes no claim.
/// </summary>
public static class FundCommands
{
    private const int Closed = 0;
    private const int Running = 1;

    [Command]
    public static Down.IapEventFund List(Up.IapEventFund request, Role role, World world)
    {
        var reply = new Down.IapEventFund();
        reply.Funds.Add(world.ServerTables.VxEventFund.DataList
            .Where(fund => RunOf(fund, world).Start <= world.Now.ToUnixTimeSeconds())
            .Select(fund => Describe(fund, role)));
        return reply;
    }

    /// <summary>
    /// Claims a row's free reward (type 1), its pass reward (type 2, with the pass) or everything open (type 3). What
    /// cannot be claimed is answered with result 0, and nothing is given.
    /// </summary>
    [Command]
    public static Down.IapEventFundReward Claim(Up.IapEventFundReward request, Role role, World world)
    {
        var reply = new Down.IapEventFundReward
        {
            FundId = request.FundId,
            ItemId = request.ItemId,
            Type = request.Type,
            Result = ReplyResult.Refused,
        };
        if (world.ServerTables.VxEventFund.GetOrDefault(request.FundId) is not { } fund || !IsRunning(fund, world))
            return reply;

        var state = role.State<FundState>();
        var owned = state.Passes.Contains(fund.Id);
        var rows = RowsOf(fund, world).Where(row => IsReached(fund, row, role)).ToList();
        var claims = request.Type switch
        {
            FundClaim.Free => rows.Where(row => row.Id == request.ItemId && !state.FreeClaimed.Contains(row.Id))
                .Select(row => (row, paid: false)),
            FundClaim.Pass when owned => rows.Where(row => row.Id == request.ItemId && !state.PaidClaimed.Contains(row.Id))
                .Select(row => (row, paid: true)),
            FundClaim.Everything => rows.Where(row => !state.FreeClaimed.Contains(row.Id)).Select(row => (row, paid: false))
                .Concat(rows.Where(row => owned && !state.PaidClaimed.Contains(row.Id)).Select(row => (row, paid: true))),
            _ => [],
        };
        var taken = claims.ToList();
        if (taken.Count == 0)
            return reply;

        foreach (var (row, paid) in taken)
        {
            (paid ? state.PaidClaimed : state.FreeClaimed).Add(row.Id);
            role.Gain(paid ? row.PayReward : row.Reward);
        }

        reply.Result = ReplyResult.Done;
        reply.Items.Add(taken.Select(claim => claim.row).Distinct().Select(row => Describe(fund, row, role)));
        return reply;
    }

    /// <summary>
    /// Orders a running fund's pass; a pass that the role owns already is refused, and one that it has ordered and not
    /// yet paid is answered with that order again, so that only one order of it can be paid.
    /// </summary>
    [Command]
    public static Down.IapEventFundPay Order(Up.IapEventFundPay request, Role role, World world)
    {
        var fund = world.ServerTables.VxEventFund.GetOrDefault(request.FundId);
        Refusal.Unless(fund is { Fee: > 0 } && IsRunning(fund, world), FundStatus.Ended);
        Refusal.If(role.State<FundState>().Passes.Contains(fund!.Id), FundStatus.PassOwned);
        var offer = new PayOffer(ProductKind.FundPass, fund.Id, fund.Name, fund.Fee, fund.FeeType);
        var order = PayOrders.OpenUnlessSoldOut(role, offer, request.PayChan, left: 1, FundStatus.PassOwned);
        return new Down.IapEventFundPay
        {
            FundId = fund.Id,
            Result = ReplyResult.Done,
            PayChan = request.PayChan,
            OrderNum = order.Number,
            PayReqStr = order.PayReqStr,
            IapId = fund.Iapid,
        };
    }

    /// <summary>
    /// Hands over a paid pass: the role owns it from now on, also when the fund has ended meanwhile. A pass that the
    /// role owns already, by another order, is withheld.
    /// </summary>
    [On]
    public static void Deliver(OrderPaid paid, Role role) => paid.Settle(
        ProductKind.FundPass,
        fundId => fundId,
        FundStatus.Ended,
        fundId => role.State<FundState>().Passes.Contains(fundId) ? FundStatus.PassOwned : null,
        fundId =>
        {
            role.State<FundState>().Passes.Add(fundId);
            return new Down.BuyIapEventFundNotice { FundId = fundId, Result = PurchaseResult.Bought };
        },
        order => new Down.BuyIapEventFundNotice { FundId = order.ProductId });

    /// <summary>Marks a listed fund's tab as seen; a repeated mark is answered as the first.</summary>
    [Command]
    public static Down.ClickEventFundLabel Seen(Up.ClickEventFundLabel request, Role role, World world)
    {
        var listed = world.ServerTables.VxEventFund.GetOrDefault(request.FundId) is { } fund
            && RunOf(fund, world).Start <= world.Now.ToUnixTimeSeconds();
        if (listed)
            role.State<FundState>().Seen.Add(request.FundId);

        return new Down.ClickEventFundLabel
        {
            FundId = request.FundId,
            Result = listed ? ReplyResult.Done : ReplyResult.Refused,
        };
    }

    /// <summary>The funds' dot: each running fund that is unseen or has a reward to claim.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(Programme.Fund, () =>
    {
        var world = role.World;
        if (!role.IsOpen(Programme.Fund))
            return 0;

        var state = role.State<FundState>();
        return world.ServerTables.VxEventFund.DataList.Count(fund => IsRunning(fund, world)
            && (!state.Seen.Contains(fund.Id) || RowsOf(fund, world).Any(row => IsReached(fund, row, role)
                && (!state.FreeClaimed.Contains(row.Id) || (state.Passes.Contains(fund.Id) && !state.PaidClaimed.Contains(row.Id))))));
    });

    /// <summary>When a fund runs, in Unix seconds.</summary>
    public static ActivityRun RunOf(EventFund fund, World world) => ActivityRun.OfDays(world, fund.StartDay, fund.Days);

    /// <summary>Whether the role has reached a goal, by the fund's measure read where it lives.</summary>
    public static bool IsReached(EventFund fund, EventFundRow row, Role role) => fund.Type switch
    {
        FundType.等级 => role.Level >= row.Target,
        FundType.造船 => RoleMeasures.HighestStage(role) >= row.Target,
        FundType.累计登录 => role.Profile.LoginDays >= row.Target,
        FundType.主线 => RoleMeasures.HasFinished(role, row.Target),
        FundType.无尽航路 => RoleMeasures.EndlessFloors(role) >= row.Target,
        FundType.钓宝 => RoleMeasures.Fishings(role) >= row.Target,
        _ => false,
    };

    private static bool IsRunning(EventFund fund, World world) => RunOf(fund, world).IsNow(world);

    private static IEnumerable<EventFundRow> RowsOf(EventFund fund, World world) =>
        world.ServerTables.VxEventFundRow.DataList.Where(row => row.Fund == fund.Id);

    private static Down.IapEventFundInfo Describe(EventFund fund, Role role)
    {
        var world = role.World;
        var state = role.State<FundState>();
        var (start, stop) = RunOf(fund, world);
        var info = new Down.IapEventFundInfo
        {
            Id = fund.Id,
            Name = fund.Name,
            Type = fund.Type,
            Pic = fund.Pic,
            StartTime = start,
            EndTime = stop,
            Order = fund.Order,
            CountDown = fund.CountDown,
            Intro = fund.Intro,
            Status = IsRunning(fund, world) ? Running : Closed,
            Paid = state.Passes.Contains(fund.Id),
            Clicked = state.Seen.Contains(fund.Id) ? SeenMark.Seen : SeenMark.Unseen,
        };
        if (fund.Fee > 0)
        {
            info.IapProduct = new Down.IapProductInfo
            {
                IapId = fund.Iapid,
                PriceLable = fund.PriceLable,
                FeeType = fund.FeeType,
                Fee = fund.Fee,
            };
        }

        info.Items.Add(RowsOf(fund, world).Select(row => Describe(fund, row, role)));
        return info;
    }

    private static Down.IapEventFundItem Describe(EventFund fund, EventFundRow row, Role role)
    {
        var state = role.State<FundState>();
        var item = new Down.IapEventFundItem
        {
            Id = row.Id,
            Reward = row.Reward.ToText(),
            PayReward = row.PayReward.ToText(),
            Achieve = IsReached(fund, row, role),
            RewardGet = state.FreeClaimed.Contains(row.Id),
            PayRewardGet = state.PaidClaimed.Contains(row.Id),
        };
        switch (fund.Type)
        {
            case FundType.等级:
                item.TradeLevel = row.Target;
                break;
            case FundType.造船:
                item.ShipStage = row.Target;
                break;
            case FundType.累计登录:
                item.LoginDays = row.Target;
                break;
            case FundType.主线:
                item.ScriptId = row.Target;
                break;
            case FundType.无尽航路:
                item.EndlessRate = row.Target;
                break;
            default:
                item.DiaobaoNum = row.Target;
                break;
        }

        return item;
    }
}
