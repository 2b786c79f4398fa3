/*
 * Plays the rank match through raw clients and compares replies and status codes with the ladder,
 * the role's state and the test clock. A test logs in with Enter and opens the match with
 * RaceGameUI; with two roles, they do so in the order in which they expect their places. Draws and
 * fights depend on chance, so Offer puts a chosen place within reach and MakeStrong settles who
 * wins. Daily rules are reached by advancing the clock, and raising WorldTick runs the work that
 * no request sets off.
 */
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The rank match at level 10: a ladder of 30 made-up rivals (teams 9201 to 9230, the first the best) which roles
/// enter at the bottom; five free challenges a day, then five bought ones at 20, 20, 40, 40 and 60 gold.
/// </summary>
public sealed class RankMatchTests : ServerTest
{
    /// <summary>
    /// Places count from 1, so the first role to enter stands at Rivals + 1 = 31 and the second at
    /// 32. The expected ranks below are written from this number.
    /// </summary>
    private const int Rivals = 30;

    /// <summary>
    /// The name matters where two roles meet, because ladder rows, rival details and fight records
    /// are told apart by it there.
    /// </summary>
    private RawClient Enter(string name = "远帆")
    {
        var client = Connect();
        client.Ask<Down.PlayGame>(new Up.PlayGame());
        As(client, role => role.Profile.Level = 10);
        As(client, role => role.Profile.Name = name);
        return client;
    }

    /// <summary>
    /// Written as text, this number is the RoleId by which a rival detail request finds a player.
    /// </summary>
    private long Number(RawClient client) => As(client, role => role.Number);

    /// <summary>
    /// Reads the state on the server, for values that the tests don't take from a reply.
    /// </summary>
    private RankProgress Progress(RawClient client) => As(client, role => role.State<RankProgress>());

    /// <summary>Puts a place on offer, whatever the draw said.</summary>
    private void Offer(RawClient client, int rank) => Server.Run(world =>
    {
        // Places count from 1 and the list from 0, so place 31 is Rungs[30]. The offer holds who
        // stands there, not the place itself, so call this after the last change to the ladder and
        // right before the fight.
        var who = RankRules.LadderOf(world).Rungs[rank - 1].Who;
        var progress = world.FindRole(client.RoleId)!.State<RankProgress>();
        // The draw may have picked this rival already; the check keeps it from being listed twice.
        if (!progress.Offers.Contains(who))
            progress.Offers.Add(who);

        return 0;
    });

    /// <summary>Rebuilds the war fleet as the strongest blueprint, so that a fight's outcome is sure.</summary>
    private void MakeStrong(RawClient client) => As(client, role =>
    {
        // Takes the ships that RankRules counts as the war fleet, and has to run before the fight
        // is asked for. Only the blueprint id is replaced.
        foreach (var ship in RankRules.WarShipsOf(role))
            ship.ConfigId = 1081;

        return 0;
    });

    [Fact]
    public void Newcomers_enter_at_the_bottom_and_every_place_names_real_rows()
    {
        var first = Enter("远帆");
        var second = Enter("沧海");
        var mine = first.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        var theirs = second.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        // The two RaceGameUI requests above were sent in the order of entry, which gives 31 and
        // 32.
        Assert.Equal((Rivals + 1, Rivals + 2), (mine.SelfRank, theirs.SelfRank));
        Assert.Equal(5, mine.RaceGameStatus.LeftNum);
        Assert.Contains(mine.List, item => item.Rank == 1);
        // Five rivals are on offer. Place 1 is among them even for a role at the bottom, and none
        // stands at or below the role's own place.
        Assert.Equal(5, mine.List.Count);
        Assert.All(mine.List, item => Assert.True(item.Rank < mine.SelfRank));

        var ladder = first.Ask<Down.RaceGameList>(new Up.RaceGameList());
        // The full ladder has 32 rows without a gap or a shared place, and the two roles close it
        // in the order they entered.
        Assert.Equal(Enumerable.Range(1, Rivals + 2), ladder.List.Select(item => item.Rank));
        Assert.Equal(["远帆", "沧海"], ladder.List.TakeLast(2).Select(item => item.UserName));
        // The tables are reached through the world, so the rows are checked inside Server.Run.
        Server.Run(world =>
        {
            Assert.All(ladder.List, item =>
            {
                Assert.NotNull(world.Tables.VxShipMake.GetOrDefault(item.TopShip));
                Assert.True(item.Power > 0);
            });
            // Only the 30 made-up rivals are held to a captain that exists in the table; the two
            // roles' rows are left out.
            Assert.All(
                ladder.List.Take(Rivals), item => Assert.NotNull(world.Tables.VxCaptain.GetOrDefault(item.TopCaptain)));
            return 0;
        });
        Assert.True(ladder.List[0].Power > ladder.List[Rivals - 1].Power);

        // A made-up rival is asked for by the RoleId that its ladder row carries, a player by its
        // number as text. "npc1" names neither and is answered with UnknownRival.
        var rival = first.Ask<Down.RaceGameRivalDetail>(new Up.RaceGameRivalDetail { RoleId = ladder.List[0].RoleId });
        Assert.Equal(ladder.List[0].UserName, rival.Detail.UserName);
        Assert.Equal(3, rival.ShipList.Count);
        var player = first.Ask<Down.RaceGameRivalDetail>(new Up.RaceGameRivalDetail { RoleId = $"{Number(second)}" });
        Assert.Equal("沧海", player.Detail.UserName);
        Assert.NotEmpty(player.ShipList);
        Assert.Equal(RankStatus.UnknownRival, first.StatusOf(new Up.RaceGameRivalDetail { RoleId = "npc1" }));
    }

    [Fact]
    public void Rivals_are_drawn_anew_at_once_and_then_only_after_the_waiting_time()
    {
        var client = Enter();
        client.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        // The list was drawn a moment ago by RaceGameUI, yet this refresh passes: opening the
        // screen does not start the waiting time, a refresh does.
        var first = client.Ask<Down.RaceGameRefresh>(new Up.RaceGameRefresh());
        // RefreshTime is the second of this refresh, not the one from which the next is allowed.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeSeconds(), first.RaceGameStatus.RefreshTime);
        Assert.Contains(first.List, item => item.Rank == 1);
        Assert.Equal(RankStatus.RefreshTooSoon, client.StatusOf(new Up.RaceGameRefresh()));
        // Nine seconds are too few and the tenth is enough. The refusals at 0 and 9 seconds don't
        // start the wait again, or the request at 10 would fail too.
        Clock.Advance(TimeSpan.FromSeconds(9));
        Assert.Equal(RankStatus.RefreshTooSoon, client.StatusOf(new Up.RaceGameRefresh()));
        Clock.Advance(TimeSpan.FromSeconds(1));
        client.Ask<Down.RaceGameRefresh>(new Up.RaceGameRefresh());
    }

    [Fact]
    public void Free_challenges_come_first_then_bought_ones_at_a_rising_price_until_none_is_left()
    {
        var client = Enter();
        var state = client.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        // The highest number is the lowest place on offer. It is read again after each fight,
        // since a win moves the role and offers must lie above its own place.
        var rank = state.List.Max(item => item.Rank);
        // Neither the role's own place nor 99, far below the end of the ladder, can be fought. The
        // refusals cost nothing: the first real fight below still leaves 4 of 5.
        Assert.Equal(RankStatus.NotOnOffer, client.StatusOf(new Up.RaceGameFight { RankIdx = state.SelfRank }));
        Assert.Equal(RankStatus.NotOnOffer, client.StatusOf(new Up.RaceGameFight { RankIdx = 99 }));

        // Five free fights leave 4, 3, 2, 1 and 0. The outcome isn't fixed here, so the count has
        // to fall after a loss as well as after a win.
        for (var left = 4; left >= 0; left--)
        {
            Offer(client, rank);
            var fight = client.Ask<Down.RaceGameFight>(new Up.RaceGameFight { RankIdx = rank });
            Assert.Equal(left, fight.RaceGameStatus.LeftNum);
            rank = client.Ask<Down.RaceGameUI>(new Up.RaceGameUI()).List.Max(item => item.Rank);
        }

        // With the place on offer, the refusal can only come from the used-up challenges. A
        // request without MoneySubs is refused and not charged.
        Offer(client, rank);
        Assert.Equal(RankStatus.NoChallengesLeft, client.StatusOf(new Up.RaceGameFight { RankIdx = rank }));
        // The five bought challenges cost 20 + 20 + 40 + 40 + 60 = 180 gold, so at least 320
        // remain and the last refusal is not for want of money.
        As(client, role => { role.Gain(Amount.Coin(MoneyId.Gold, 500)); return 0; });
        var gold = As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold));
        var paid = new List<long>();
        for (var buy = 1; buy <= 5; buy++)
        {
            Offer(client, rank);
            var reply = client.Ask<Down.RaceGameFight>(new Up.RaceGameFight { RankIdx = rank, MoneySubs = 1 });
            Assert.Equal(buy, reply.RaceGameStatus.BuyNum);
            var now = As(client, role => role.Count(cfg.ItemTypeEnum.COIN, MoneyId.Gold));
            // The price is the drop in the balance since the last reading, so gold has to be moved
            // up to the new balance each time round.
            paid.Add(gold - now);
            gold = now;
            rank = reply.List.Max(item => item.Rank);
        }

        Assert.Equal([20, 20, 40, 40, 60], paid);
        Offer(client, rank);
        Assert.Equal(RankStatus.NoBuysLeft, client.StatusOf(new Up.RaceGameFight { RankIdx = rank, MoneySubs = 1 }));

        // A new day gives back the five free challenges and sets the bought ones to 0, which
        // brings the price back to its start.
        Clock.Advance(TimeSpan.FromDays(1));
        var next = client.Ask<Down.RaceGameUI>(new Up.RaceGameUI()).RaceGameStatus;
        Assert.Equal((5, 0), (next.LeftNum, next.BuyNum));
    }

    [Fact]
    public void A_win_over_a_better_place_swaps_the_two_and_both_sides_keep_a_record_they_can_watch()
    {
        var strong = Enter("远帆");
        var weak = Enter("沧海");
        // The order of these two requests puts the strong role at 31 and the weak one at 32, right
        // below it.
        strong.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        weak.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        MakeStrong(weak);
        // Place 31 need not be among the five that were drawn for the weak role.
        Offer(weak, Rivals + 1);

        var reply = weak.Ask<Down.RaceGameFight>(new Up.RaceGameFight { RankIdx = Rivals + 1 });
        // The challenger is Fighter1, so this says that the attack succeeded.
        Assert.Equal(reply.PkResult.Fighter1.Id, reply.PkResult.WinId);
        Assert.Equal(Rivals + 1, reply.SelfRank);
        Assert.Equal(Rivals + 2, strong.Ask<Down.RaceGameUI>(new Up.RaceGameUI()).SelfRank);

        var won = weak.Ask<Down.RaceGameFightRecord>(new Up.RaceGameFightRecord()).List.Single();
        var lost = strong.Ask<Down.RaceGameFightRecord>(new Up.RaceGameFightRecord()).List.Single();
        // Each record is told from its holder's side: the other's name, the holder's own new
        // place, then 1 or 0 for having attacked and for having won.
        Assert.Equal(("远帆", Rivals + 1, 1, 1), (won.RivalName, won.NewRank, won.InitAttack, won.IsWinner));
        Assert.Equal(("沧海", Rivals + 2, 0, 0), (lost.RivalName, lost.NewRank, lost.InitAttack, lost.IsWinner));
        // Fight times are in milliseconds, unlike RefreshTime, which is in seconds.
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), lost.FightTime);
        // The loser opens the fight with the id from its own record and gets the very fight that
        // the winner was shown.
        var watched = strong.Ask<Down.PkLook>(new Up.PkLook { FightId = lost.FightId });
        Assert.Equal(reply.PkResult.FightId, watched.PkResult.FightId);

        // Once the archive has let the fight go, the record stays but offers nothing to watch.
        Server.Run(world => { world.State<FightArchive>().Fights.Clear(); return 0; });
        Assert.Equal("", strong.Ask<Down.RaceGameFightRecord>(new Up.RaceGameFightRecord()).List.Single().FightId);
    }

    [Fact]
    public void The_place_held_when_the_day_begins_pays_once_and_a_reward_left_waiting_comes_by_mail()
    {
        var client = Enter();
        var today = client.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        // On the day of entry no place was held when the day began, so LastDayRank is 0 and there
        // is nothing to claim.
        Assert.Equal((1, 0), (today.IsToday, today.LastDayRank));
        Assert.Equal(RankStatus.NothingToClaim, client.StatusOf(new Up.RaceGameGetReward()));
        Assert.Equal(2, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).RaceGameAct);

        Clock.Advance(TimeSpan.FromDays(1));
        var next = client.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        // The day has turned: place 31 is now the one that pays, and its reward is not yet taken.
        Assert.Equal((0, Rivals + 1, 0), (next.IsToday, next.LastDayRank, next.RaceGameStatus.LastDayRewardGet));
        Assert.Equal([20, 3000], next.ItemList.Select(item => item.Num));
        Assert.Equal(1, client.Ask<Down.ChallengeUI>(new Up.ChallengeUI()).RaceGameAct);

        var silver = Silver(client);
        var claim = client.Ask<Down.RaceGameGetReward>(new Up.RaceGameGetReward());
        // The claim switches both flags to 1. The 3000 of the item list arrives as silver, and a
        // second claim is refused.
        Assert.Equal((1, 1), (claim.IsToday, claim.RaceGameStatus.LastDayRewardGet));
        Assert.Equal(silver + 3000, Silver(client));
        Assert.Equal(RankStatus.RewardTaken, client.StatusOf(new Up.RaceGameGetReward()));

        // A day not claimed is mailed when the next begins, with the place it was for.
        Clock.Advance(TimeSpan.FromDays(1));
        // This tick begins the second day, whose reward nobody claims; the tick a day later finds
        // it waiting and mails it. No request is sent in between, so the ticks do this alone.
        // Assert.Single also shows that the first day, already claimed, is not mailed.
        Server.Run(world => world.Raise(new WorldTick()));
        Clock.Advance(TimeSpan.FromDays(1));
        Server.Run(world => world.Raise(new WorldTick()));
        var letters = As(client, role => role.State<Mailbox>().Letters.Where(letter => letter.ConfigId == 2).ToList());
        var letter = Assert.Single(letters);
        // The letter carries the place as its argument, 31, and the same two amounts that a claim
        // would have paid.
        Assert.Equal([Rivals + 1], letter.IntArgs);
        Assert.Equal([20, 3000], letter.Attachments.Select(item => item.Num));
    }

    [Fact]
    public void Now_and_then_a_rival_from_below_challenges_an_online_role()
    {
        var client = Enter();
        client.Ask<Down.RaceGameUI>(new Up.RaceGameUI());
        Server.Run(world =>
        {
            // Put a made-up rival below the role.
            var ladder = RankRules.LadderOf(world);
            // Who is above zero for a role. The only role entered at the bottom, index 30, so own
            // - 1 exists; after the swap it holds place 30 with a rival at 31.
            var own = ladder.Rungs.FindIndex(rung => rung.Who > 0);
            (ladder.Rungs[own], ladder.Rungs[own - 1]) = (ladder.Rungs[own - 1], ladder.Rungs[own]);
            return 0;
        });
        Clock.Advance(TimeSpan.FromMinutes(61));
        Server.Run(world => world.Raise(new WorldTick()));
        // Single fails on no challenge as well as on two. Who won is left open, since the fight is
        // not fixed here.
        var record = client.Ask<Down.RaceGameFightRecord>(new Up.RaceGameFightRecord()).List.Single();
        Assert.Equal(0, record.InitAttack);
        // The next challenge has been set to a later time, so the following tick does not bring
        // another at once.
        Assert.True(Progress(client).NextChallengeMs > Clock.GetUtcNow().ToUnixTimeMilliseconds());
    }
}
