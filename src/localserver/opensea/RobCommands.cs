using System.Globalization;
using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// The robbery after a fight on the public sea: it opens once the fight is over, the winner takes and puts back, and
/// it settles when the winner ends it or when its window closes. An NPC robber takes a treasure every two seconds.
/// </summary>
internal static class RobCommands
{
    public const string WindowVariable = "rob_time";

    private const long NpcTakesEveryMs = 2000;
    private const int Take = 0;

    /// <summary>How a role is named as a party of a robbery.</summary>
    public static string PartyOf(Role role) => $"{role.Number}";

    /// <summary>Plans the robbery of a fight's loser, if it carries anything; a beaten NPC fleet that carries nothing leaves.</summary>
    public static void Plan(World world, string fightId, string winner, string loser, long beginMs)
    {
        var loserItems = ItemsOf(world, loser);
        if (loserItems.Count == 0)
        {
            if (SeaRaiders.Find(world, loser) is { } beaten)
                SeaRaiders.Beaten(world, beaten, world.NowMs());

            return;
        }

        world.State<Robberies>().Running.Add(new Robbery
        {
            FightId = fightId,
            Winner = winner,
            Loser = loser,
            WinnerIsNpc = IsNpc(winner),
            LoserIsNpc = IsNpc(loser),
            WinnerBox = BoxOf(world, ItemsOf(world, winner), SlotsOf(world, winner)),
            LoserBox = BoxOf(world, loserItems, SlotsOf(world, loser)),
            BeginMs = beginMs,
            StopMs = beginMs + world.Var(WindowVariable) * 1000L,
            NextTakeMs = beginMs + NpcTakesEveryMs,
        });
    }

    [Command]
    public static Down.RobPickupItem RobPickupItem(Up.RobPickupItem request, Role role, World world)
    {
        var me = PartyOf(role);
        var robbery = RunningOf(world, me, request.RoleId);
        if (request.Drawback == Take)
            TakeOut(role, robbery, request.ItemIndex);
        else
            PutBack(robbery, request.ItemIndex);

        TellLoser(world, robbery);
        return new()
        {
            RoleId = robbery.Loser,
            Drawback = request.Drawback,
            SelfItemList = { Robbery.Describe(robbery.WinnerBox) },
            RivalItemList = { Robbery.Describe(robbery.LoserBox) },
        };
    }

    [Command]
    public static Down.RobSettleDown RobSettleDown(Up.RobSettleDown request, Role role, World world)
    {
        var me = PartyOf(role);
        var robbery = RunningOf(world, me, request.RoleId);
        Settle(world, robbery, except: me);
        return new() { Rob = 1, SelfItemList = { Robbery.Describe(robbery.WinnerBox) }, Result = 1 };
    }

    /// <summary>The running robbery of the role, to resume it after a reconnection.</summary>
    [Command]
    public static Down.LastRobDetail LastRobDetail(Up.LastRobDetail request, Role role, World world)
    {
        var me = PartyOf(role);
        var robbery = world.State<Robberies>().Of(me);
        Refusal.If(robbery is not { Begun: true }, OpenSeaStatus.NoRobbery);
        var rival = robbery.RivalOf(me);
        return new()
        {
            RivalId = rival,
            Rivalfoo = robbery.IsNpc(rival) ? 1 : 0,
            Win = robbery.Winner == me,
            RobStop = robbery.StopMs,
            RivalTreasuresBag = robbery.RivalBoxOf(me).Count,
            SelfItemList = { Robbery.Describe(robbery.BoxOf(me)) },
            RivalItemList = { Robbery.Describe(robbery.RivalBoxOf(me)) },
        };
    }

    /// <summary>Opens the robberies whose fight is over, lets NPC robbers take, and settles those whose window has closed.</summary>
    [On]
    public static void Run(WorldTick tick, World world)
    {
        var now = world.NowMs();
        foreach (var robbery in world.State<Robberies>().Running.ToList())
        {
            if (!robbery.Begun && now >= robbery.BeginMs)
                Begin(world, robbery);

            if (!robbery.Begun)
                continue;

            if (now >= robbery.StopMs)
            {
                Settle(world, robbery, except: null);
                continue;
            }

            if (robbery.WinnerIsNpc && now >= robbery.NextTakeMs)
            {
                robbery.NextTakeMs = now + NpcTakesEveryMs;
                if (robbery.LoserBox.FirstOrDefault(slot => slot.Status == RobSlot.Held) is { } slot
                    && robbery.WinnerBox.FirstOrDefault(free => free.IsFree) is { } free)
                {
                    Move(slot, free);
                    TellLoser(world, robbery);
                }
            }
        }
    }

    private static void Begin(World world, Robbery robbery)
    {
        robbery.Begun = true;
        var push = new Down.RobBegin
        {
            FightId = robbery.FightId,
            Winner = robbery.Winner,
            Loser = robbery.Loser,
            WinnerItem = { Robbery.Describe(robbery.WinnerBox) },
            LoserItem = { Robbery.Describe(robbery.LoserBox) },
            RobStop = robbery.StopMs,
            WinnerTreasuresBag = robbery.WinnerBox.Count,
            LoserTreasuresBag = robbery.LoserBox.Count,
        };
        foreach (var (party, role) in Players(world, robbery))
        {
            var seen = push.Clone();
            seen.Rivalfoo = robbery.IsNpc(robbery.RivalOf(party)) ? 1 : 0;
            role.Push(seen);
            SeaFights.Announce(role);
        }
    }

    private static void TakeOut(Role role, Robbery robbery, int index)
    {
        var slot = robbery.LoserBox.Find(slot => slot.Index == index);
        Refusal.If(slot is not { Status: RobSlot.Held or RobSlot.Moved, ItemId: > 0 }, OpenSeaStatus.NothingThere);
        var free = robbery.WinnerBox.FirstOrDefault(free => free.IsFree) ?? throw new Refusal(OpenSeaStatus.BoxFull);
        var owed = robbery.LoserIsNpc ? 0 : robbery.FameOwed + slot.ReqFame;
        Refusal.If(owed > role.Count(ItemTypeEnum.COIN, MoneyId.Fame), OpenSeaStatus.NotEnoughFame);
        Move(slot, free);
    }

    private static void PutBack(Robbery robbery, int index)
    {
        var slot = robbery.WinnerBox.Find(slot => slot.Index == index);
        Refusal.If(slot is { Status: RobSlot.Held }, OpenSeaStatus.NotReturnable);
        Refusal.If(slot is not { Status: RobSlot.Moved }, OpenSeaStatus.NothingThere);
        var origin = robbery.LoserBox.Find(origin => origin.Index == slot.Origin) ?? throw new Refusal(OpenSeaStatus.NothingThere);
        origin.Hold(slot.Treasure);
        origin.Status = RobSlot.Held;
        slot.Hold(null);
        slot.ReqFame = 0;
        slot.Status = RobSlot.Empty;
        slot.Origin = -1;
    }

    private static void Move(RobSlot from, RobSlot to)
    {
        to.Hold(from.Treasure);
        to.ReqFame = from.ReqFame;
        to.Status = RobSlot.Moved;
        to.Origin = from.Index;
        from.Status = RobSlot.Gone;
    }

    /// <summary>
    /// Ends a robbery: the winner pays the fame it owes, each side carries what is left in its box, and the players
    /// other than the one who asked are told. A beaten NPC fleet leaves the map.
    /// </summary>
    private static void Settle(World world, Robbery robbery, string? except)
    {
        world.State<Robberies>().Running.Remove(robbery);
        var now = world.NowMs();
        if (!robbery.WinnerIsNpc && FindRole(world, robbery.Winner) is { } robber)
        {
            var owed = Math.Min(robbery.FameOwed, robber.Count(ItemTypeEnum.COIN, MoneyId.Fame));
            if (owed > 0)
                robber.Pay(Amount.Coin(MoneyId.Fame, owed));
        }

        var kept = robbery.WinnerBox.Where(slot => slot is { ItemId: > 0, Status: RobSlot.Held or RobSlot.Moved });
        SetItems(world, robbery.Winner, [.. kept.Select(slot => slot.Treasure)]);
        var left = robbery.LoserBox.Where(slot => slot is { ItemId: > 0, Status: RobSlot.Held });
        SetItems(world, robbery.Loser, [.. left.Select(slot => slot.Treasure)]);
        if (robbery.LoserIsNpc && SeaRaiders.Find(world, robbery.Loser) is { } beaten)
            SeaRaiders.Beaten(world, beaten, now);

        foreach (var (party, role) in Players(world, robbery))
        {
            if (party != except)
                role.Push(new Down.RobSettleDown { Rob = 1, SelfItemList = { Robbery.Describe(robbery.BoxOf(party)) }, Result = 1 });

            SeaFights.Announce(role);
        }
    }

    /// <summary>Shows the loser, if it is a player, both boxes after a move.</summary>
    private static void TellLoser(World world, Robbery robbery)
    {
        if (robbery.LoserIsNpc || FindRole(world, robbery.Loser) is not { } loser)
            return;

        loser.Push(new Down.RobLoseItem
        {
            RoleId = robbery.Winner,
            SelfItemList = { Robbery.Describe(robbery.LoserBox) },
            RivalItemList = { Robbery.Describe(robbery.WinnerBox) },
        });
    }

    /// <summary>The robbery between the role as the winner and the party that it names, while its window is open.</summary>
    private static Robbery RunningOf(World world, string me, string loser)
    {
        var robbery = world.State<Robberies>().Of(me);
        Refusal.If(robbery is null || !robbery.Begun || robbery.Winner != me || robbery.Loser != loser, OpenSeaStatus.NoRobbery);
        Refusal.If(world.NowMs() >= robbery.StopMs, OpenSeaStatus.NoRobbery);
        return robbery;
    }

    private static IEnumerable<(string Party, Role Role)> Players(World world, Robbery robbery)
    {
        foreach (var party in new[] { robbery.Winner, robbery.Loser })
        {
            if (!robbery.IsNpc(party) && FindRole(world, party) is { } role)
                yield return (party, role);
        }
    }

    private static bool IsNpc(string party) => !long.TryParse(party, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static Role? FindRole(World world, string party) =>
        long.TryParse(party, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? world.FindRole(number) : null;

    private static List<HeldTreasure> ItemsOf(World world, string party) =>
        FindRole(world, party)?.Hold.Items
        ?? [.. SeaRaiders.Find(world, party)?.Treasures.Select(HeldTreasure.Item) ?? []];

    private static void SetItems(World world, string party, List<HeldTreasure> items)
    {
        if (FindRole(world, party) is { } role)
            role.Hold.Items = items;
        else if (SeaRaiders.Find(world, party) is { } fleet)
            fleet.Treasures = [.. items.Where(item => item.Type == (int)ItemTypeEnum.ITEM).Select(item => item.Id)];
    }

    private static int SlotsOf(World world, string party) => SeaRaiders.Find(world, party) is { } fleet
        ? world.Tables.VxTeam.Get(fleet.TeamId).Treasuresbag
        : world.Var(Treasures.BoxVariable);

    /// <summary>A box of so many slots with the carried treasures in the first of them; none is lost if there are more.</summary>
    private static List<RobSlot> BoxOf(World world, List<HeldTreasure> items, int slots) =>
    [
        .. Enumerable.Range(0, Math.Max(slots, items.Count)).Select(i => i < items.Count
            ? Held(world, i, items[i])
            : new RobSlot { Index = i }),
    ];

    /// <summary>A slot with a treasure in it. Only items carry a fame for taking them.</summary>
    private static RobSlot Held(World world, int index, HeldTreasure treasure)
    {
        var slot = new RobSlot { Index = index, Status = RobSlot.Held };
        slot.Hold(treasure);
        if (treasure.Type == (int)ItemTypeEnum.ITEM)
            slot.ReqFame = world.Tables.VxItem.GetOrDefault(treasure.Id)?.RobValue ?? 0;

        return slot;
    }
}
