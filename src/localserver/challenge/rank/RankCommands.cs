/*
 * Answers a player's rank match requests, flags the hub's reply and drives the ladder on each
 * world tick. The rules sit in RankRules; the commands check, charge, pay out and build replies.
 * Each command first requires the function to be open, then calls ProgressOf, which settles a new
 * day, enters a new role at the bottom, resets the daily counters and fills empty offers. That
 * call must precede any use of the role's rank or counters. The ladder is shared by the whole
 * world, while offers, tries and the noted rank belong to the role.
 */
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The rank match: challenge those on offer, free a few times a day and then for gold, climb by beating better
/// places, and take a reward each day for the place held when the day began.
/// </summary>
internal static class RankCommands
{
    [Command]
    public static Down.RaceGameUI Show(Up.RaceGameUI request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        var progress = RankRules.ProgressOf(role);
        var ladder = RankRules.LadderOf(world);
        var reply = new Down.RaceGameUI
        {
            RaceGameStatus = RankRules.StatusOf(world, progress),
            SelfRank = RankRules.RankOf(ladder, role.Number),
            LastDayRank = progress.NotedRank,
        };
        reply.List.Add(RankRules.OffersOf(world, ladder, progress));
        FillReward(world, progress, reply.SelfRank, out var isToday, reply.ItemList);
        reply.IsToday = isToday;
        return reply;
    }

    [Command]
    public static Down.RaceGameList List(Up.RaceGameList request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        // Called for its effects alone: a role new to the ladder gets its rung here, so the list
        // below already includes it.
        RankRules.ProgressOf(role);
        var ladder = RankRules.LadderOf(world);
        var reply = new Down.RaceGameList();
        reply.List.Add(Enumerable.Range(1, ladder.Rungs.Count).Select(rank => RankRules.Describe(world, ladder, rank)));
        return reply;
    }

    [Command]
    public static Down.RaceGameRefresh Refresh(Up.RaceGameRefresh request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        var progress = RankRules.ProgressOf(role);
        var now = world.Now.ToUnixTimeSeconds();
        // With a wait of 60 and a last refresh at 1000, 1059 is refused and 1060 passes. A
        // RefreshTime of 0, never refreshed, lies so far back that the first refresh passes.
        Refusal.If(now < progress.RefreshTime + world.Var(RankRules.RefreshSeconds), RankStatus.RefreshTooSoon);
        progress.RefreshTime = now;
        var ladder = RankRules.LadderOf(world);
        RankRules.Draw(role, ladder, progress);
        var reply = new Down.RaceGameRefresh { RaceGameStatus = RankRules.StatusOf(world, progress) };
        reply.List.Add(RankRules.OffersOf(world, ladder, progress));
        return reply;
    }

    /// <summary>A free challenge while the day's last; after them a bought one, each dearer than the one before.</summary>
    [Command]
    public static Down.RaceGameFight Fight(Up.RaceGameFight request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        var progress = RankRules.ProgressOf(role);
        var ladder = RankRules.LadderOf(world);
        // The rank comes from the client and counts from 1, so it is bounded before it indexes the
        // rungs.
        Refusal.Unless(request.RankIdx >= 1 && request.RankIdx <= ladder.Rungs.Count, RankStatus.NotOnOffer);
        var rival = ladder.Rungs[request.RankIdx - 1].Who;
        // Offers hold who, not which rank. If the ladder has moved since the client saw it, the
        // rank may now name somebody else, who is refused unless also on offer.
        Refusal.Unless(rival != role.Number && progress.Offers.Contains(rival), RankStatus.NotOnOffer);

        if (progress.FreeUsed < world.Var(RankRules.FreeTries))
        {
            progress.FreeUsed++;
        }
        else
        {
            // Consent and the daily limit are checked before payment, so neither refusal costs
            // gold. The price uses BuyNum before it rises, making the first purchase entry 0 of
            // the price list.
            Refusal.Unless(request.MoneySubs == WireFlag.On, RankStatus.NoChallengesLeft);
            Refusal.If(progress.BuyNum >= world.Var(RankRules.Buys), RankStatus.NoBuysLeft);
            var price = Amount.Coin(MoneyId.Gold, PriceOf(world, progress.BuyNum));
            role.Pay(price, exchange: request.ExchangeSubs == WireFlag.On);
            progress.BuyNum++;
        }

        // Must be read before the fight, which swaps the rungs in place: a role at 12 that beats 9
        // stands at 9 afterwards.
        var oldRank = RankRules.RankOf(ladder, role.Number);
        var (record, won) = RankRules.Fight(world, role.Number, rival);
        role.Gain(world.VarGoods(won ? RankRules.WinReward : RankRules.LossReward));
        var selfRank = RankRules.RankOf(ladder, role.Number);
        // Offers are drawn around the role's own rank, so they are replaced only when it moves. A
        // loss, or a win over a worse place, keeps them.
        if (selfRank != oldRank)
            RankRules.Draw(role, ladder, progress);

        var reply = new Down.RaceGameFight
        {
            PkResult = record,
            RaceGameStatus = RankRules.StatusOf(world, progress),
            SelfRank = selfRank,
        };
        reply.List.Add(RankRules.OffersOf(world, ladder, progress));
        return reply;
    }

    [Command]
    public static Down.RaceGameFightRecord Records(Up.RaceGameFightRecord request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        var reply = new Down.RaceGameFightRecord();
        reply.List.Add(RankRules.RecordsOf(world, RankRules.ProgressOf(role)));
        return reply;
    }

    [Command]
    public static Down.RaceGameAward Award(Up.RaceGameAward request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        RankRules.ProgressOf(role);
        var reply = new Down.RaceGameAward { SelfRank = RankRules.RankOf(RankRules.LadderOf(world), role.Number) };
        foreach (var band in RankRules.GroupOf(world).RankRewardList)
        {
            // A band may list one rank or two: [1] becomes 1 to 1, and [4, 10] becomes 4 to 10.
            var item = new Down.RGAwardItem { BeginRank = band.Ranking[0], EndRank = band.Ranking[^1] };
            item.ItemList.Add(RankRules.ToMessages(band));
            reply.List.Add(item);
        }

        return reply;
    }

    /// <summary>The reward of the place held when the day began.</summary>
    [Command]
    public static Down.RaceGameGetReward TakeReward(Up.RaceGameGetReward request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        var progress = RankRules.ProgressOf(role);
        // Has to come before the next check, which also fails for a claimed reward and would give
        // the wrong reason. A role with no noted rank falls through to NothingToClaim.
        Refusal.If(progress.NotedClaimed && progress.NotedRank > 0, RankStatus.RewardTaken);
        Refusal.Unless(RankRules.IsRewardWaiting(world, progress), RankStatus.NothingToClaim);
        // The band cannot be null here, since a waiting reward means that a band with at least one
        // reward covers the noted rank.
        role.Gain(RankRules.BandOf(world, progress.NotedRank)!.Rewards);
        // Stops a second claim and keeps Settle from mailing the same reward. Set before the reply
        // is built, so that it already shows today's place.
        progress.NotedClaimed = true;

        var reply = new Down.RaceGameGetReward { RaceGameStatus = RankRules.StatusOf(world, progress) };
        var selfRank = RankRules.RankOf(RankRules.LadderOf(world), role.Number);
        FillReward(world, progress, selfRank, out var isToday, reply.ItemList);
        reply.IsToday = isToday;
        return reply;
    }

    [Command]
    public static Down.RaceGameRivalDetail Detail(Up.RaceGameRivalDetail request, Role role, World world)
    {
        role.RequireOpen(RankRules.RankFunction);
        RankRules.ProgressOf(role);
        var ladder = RankRules.LadderOf(world);
        // Turns the id sent to clients back into a rung's holder: "npc12" gives -12, "34" gives
        // 34, and text that does not parse gives 0, refused below.
        long who = request.RoleId.StartsWith(RankRules.RivalPrefix, StringComparison.Ordinal)
            && int.TryParse(request.RoleId.AsSpan(RankRules.RivalPrefix.Length), out var team) ? -team
            : long.TryParse(request.RoleId, out var number) ? number : 0;
        var rank = RankRules.RankOf(ladder, who);
        Refusal.If(who == 0 || rank < 1, RankStatus.UnknownRival);

        var reply = new Down.RaceGameRivalDetail { Detail = RankRules.Describe(world, ladder, rank) };
        if (who < 0)
        {
            reply.ShipList.Add(RankRules.RivalShipsOf(world.Tables, world.Tables.VxTeam.Get((int)-who))
                .Select(ship => ship.Blueprint?.Id ?? 0));
        }
        else if (world.FindRole(who) is { } rival)
        {
            reply.ShipList.Add(RankRules.WarShipsOf(rival).Select(ship => ship.ConfigId));
        }

        return reply;
    }

    /// <summary>The hub's flag: 1 while a daily reward waits, 2 while free challenges remain.</summary>
    [On]
    public static void Flag(Replying replying, Role role)
    {
        // Only the hub's summary is touched. Opening the hub is enough to enter a role on the
        // ladder, through ProgressOf below.
        if (replying.Reply is not Down.ChallengeUI summary || !role.IsOpen(RankRules.RankFunction))
            return;

        var world = role.World;
        var progress = RankRules.ProgressOf(role);
        summary.RaceGameAct = RankRules.IsRewardWaiting(world, progress) ? 1
            : RankRules.StatusOf(world, progress).LeftNum > 0 ? 2
            : 0;
    }

    [On]
    public static void Tick(WorldTick tick, World world)
    {
        // A world in which nobody has looked at the rank match has no ladder to settle.
        if (world.Find<RankLadder>("") is null)
            return;

        // Settling first notes the ranks as the day begins, before a rival's challenge in the same
        // tick can move them.
        RankRules.Settle(world);
        RankRules.ChallengeNowAndThen(world);
    }

    /// <summary>The price of the next bought challenge: the list's last entry for every buy beyond it.</summary>
    public static long PriceOf(World world, int buyNum)
    {
        var prices = world.Tables.VxVar.Get(RankRules.Prices).Value;
        // With prices 10, 20, 50, a buyNum of 0 costs 10, and 2 or 7 costs 50. An empty list makes
        // it free, and halves round to the even number.
        return prices.Count == 0 ? 0 : (long)Math.Round(prices[Math.Min(buyNum, prices.Count - 1)]);
    }

    /// <summary>While yesterday's reward waits it is shown; otherwise what today's place will earn.</summary>
    private static void FillReward(
        World world,
        RankProgress progress,
        int selfRank,
        out int isToday,
        Google.Protobuf.Collections.RepeatedField<Down.IdNumType> items)
    {
        var waiting = RankRules.IsRewardWaiting(world, progress);
        isToday = waiting ? 0 : 1;
        // A rank that no band covers yields a null band, which adds no items.
        items.Add(RankRules.ToMessages(RankRules.BandOf(world, waiting ? progress.NotedRank : selfRank)));
    }
}
