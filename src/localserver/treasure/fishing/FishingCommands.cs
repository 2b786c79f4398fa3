/*
 * Drives one round of fishing, held in role.Fishing.Info, from NotProbed through Probed, Fishing
 * and Settling back to NotProbed. Probe draws the cave, Begin and End move the step on through
 * Advance, and Hunt turns struck cells into entries of TmpItemList. In Settling, Transit may send
 * entries home any number of times before Complete stores the picked ones and closes the round.
 * Entries are known by an Idx that runs from 1 without gaps, which Hunt and Transit keep up and
 * the picks of both settling commands rely on.
 */
using cfg;
using Messages;
using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Treasure fishing on the public sea: probe a cave of the nearest stage, throw harpoons at its cells, then keep the
/// catch in the treasure box or send it home for gold. Every reply carries the whole state.
/// </summary>
internal static class FishingCommands
{
    private const int FishingFunction = (int)FuncType.钓宝;

    [Command]
    public static Down.DiaobaoUI Show(Up.DiaobaoUI request, Role role)
    {
        role.RequireOpen(FishingFunction);
        var info = role.Fishing.Info;
        // The stage follows the role only until a probe; after that it must stay the one the cave
        // was drawn for.
        if (info.Status == FishingRecord.NotProbed)
            info.StageId = FishingRules.NearestStage(role, info.StageId).Id;

        // Info is the live state that later commands go on changing, so the reply gets a clone.
        return new() { DiaobaoInfo = info.Clone(), GonghaiStatus = role.DescribeTreasures() };
    }

    /// <summary>
    /// Changes nothing: step, cave and catch stay as they are, so the round can be taken up again
    /// later.
    /// </summary>
    [Command]
    public static Down.ExitDiaobaoUI Exit(Up.ExitDiaobaoUI request, Role role) =>
        new() { DiaobaoInfo = role.Fishing.Info.Clone(), GonghaiStatus = role.DescribeTreasures() };

    [Command]
    public static Down.ProbeTreasure Probe(Up.ProbeTreasure request, Role role, World world)
    {
        role.RequireOpen(FishingFunction);
        var info = role.Fishing.Info;
        // A probed cave may be probed again and is then replaced; once Begin has run, the cave is
        // settled until the round is over.
        Refusal.Unless(info.Status is FishingRecord.NotProbed or FishingRecord.Probed, FishingStatus.WrongStep);
        if (request.MoneySubs == WireFlag.On)
        {
            Refusal.If(info.MoneyRefreshNum >= world.Var(FishingRules.PaidProbes), FishingStatus.NoPaidProbe);
            // The price goes by the paid probes made before this one, so the first is priced at
            // count 0; the count must rise only afterwards.
            var price = FishingRules.PriceOf(world, FishingRules.ProbePrices, info.MoneyRefreshNum);
            role.Pay(Amount.Coin(MoneyId.Gold, price), exchange: request.ExchangeSubs == WireFlag.On);
            info.MoneyRefreshNum++;
        }
        else
        {
            // A free probe moves one from FreeNum to FreeRefreshNum: 3 left and 0 used become 2
            // and 1.
            Refusal.If(info.FreeNum < 1, FishingStatus.NoFreeProbe);
            info.FreeNum--;
            info.FreeRefreshNum++;
        }

        var stage = FishingRules.NearestStage(role, info.StageId);
        // Kept with the cave, because Hunt measures the role's distance to this stage and not to
        // whichever is nearest by then.
        info.StageId = stage.Id;
        info.Cave.Clear();
        info.Cave.Add(FishingRules.CaveOf(world, stage));
        info.TmpItemList.Clear();
        info.Status = FishingRecord.Probed;
        return new() { DiaobaoInfo = info.Clone() };
    }

    [Command]
    public static Down.BeginDiaobao Begin(Up.BeginDiaobao request, Role role) =>
        new() { DiaobaoInfo = Advance(role, FishingRecord.Probed, FishingRecord.Fishing) };

    /// <summary>A throw costs a harpoon whether it strikes a cell or the water (row and column 0).</summary>
    [Command]
    public static Down.HuntTreasure Hunt(Up.HuntTreasure request, Role role, World world)
    {
        var info = role.Fishing.Info;
        Refusal.Unless(info.Status == FishingRecord.Fishing, FishingStatus.WrongStep);
        var stage = world.Tables.VxHighSeastage.GetOrDefault(info.StageId) ?? throw new Refusal(FishingStatus.NoStage);
        // Checked at each throw, so a role that sails off in the middle of a round cannot go on
        // throwing.
        Refusal.Unless(FishingRules.IsNear(role, stage), FishingStatus.TooFar);
        Refusal.If(info.HarpoonNum < 1, FishingStatus.NoHarpoon);
        info.HarpoonNum--;

        var reply = new Down.HuntTreasure();
        if (request.Row != 0 || request.Col != 0)
        {
            var cell = info.Cave.FirstOrDefault(cell => cell.Row == request.Row && cell.Col == request.Col);
            // Refuses three cases at once: no such cell, one already captured, and one with no
            // reward.
            Refusal.If(cell is not { Capture: false, RewardId: > 0 }, FishingStatus.CellEmpty);
            cell!.Capture = true;
            // With the switch on, the cell is still used up but yields no entries.
            var caught = world.Switches.Of<FishingSwitches>().EmptyCatches
                ? []
                : FishingRules.CatchOf(world, world.Tables.VxRewards.Get(cell.RewardId));
            // The count is read before the entry is added: with 2 entries in the catch, the next
            // gets Idx 3.
            foreach (var item in caught)
                info.TmpItemList.Add(new Down.IndexIdNumType { Idx = info.TmpItemList.Count + 1, Item = item });

            reply.DropItem.Add(caught);
        }

        reply.DiaobaoInfo = info.Clone();
        return reply;
    }

    [Command]
    public static Down.PurchaseHarpoon Purchase(Up.PurchaseHarpoon request, Role role, World world)
    {
        role.RequireOpen(FishingFunction);
        // One purchase a request, since the price is looked up anew for each count of purchases.
        Refusal.Unless(request.PurchaseNum == 1, Status.BadRequest);
        var info = role.Fishing.Info;
        Refusal.If(info.HarpoonBuy >= world.Var(FishingRules.HarpoonPurchases), FishingStatus.NoHarpoonPurchase);
        var price = FishingRules.PriceOf(world, FishingRules.HarpoonPrices, info.HarpoonBuy);
        role.Pay(Amount.Coin(MoneyId.Gold, price), exchange: request.ExchangeSubs == WireFlag.On);
        info.HarpoonBuy++;
        // HarpoonBuy counts purchases and HarpoonNum harpoons, and one purchase may bring several.
        info.HarpoonNum += world.Var(FishingRules.HarpoonsPerPurchase);
        return new() { DiaobaoInfo = info.Clone() };
    }

    /// <summary>
    /// Harpoons need not be used up first; what is left stays in HarpoonNum.
    /// </summary>
    [Command]
    public static Down.EndDiaobao End(Up.EndDiaobao request, Role role) =>
        new() { DiaobaoInfo = Advance(role, FishingRecord.Fishing, FishingRecord.Settling) };

    /// <summary>Moves the fishing on from one step to the next, refusing it at any other step.</summary>
    private static Down.DiaobaoInfo Advance(Role role, int from, int to)
    {
        var info = role.Fishing.Info;
        Refusal.Unless(info.Status == from, FishingStatus.WrongStep);
        info.Status = to;
        return info.Clone();
    }

    /// <summary>Sends chosen entries of the catch home for their fee; what is left is numbered from 1 again.</summary>
    [Command]
    public static Down.TransitTreasure Transit(Up.TransitTreasure request, Role role, World world)
    {
        var info = role.Fishing.Info;
        Refusal.Unless(info.Status == FishingRecord.Settling, FishingStatus.WrongStep);
        var picks = request.PickList;
        // An entry picked twice would be charged and gained twice.
        Refusal.If(picks.Count == 0 || picks.Distinct().Count() != picks.Count, Status.BadRequest);
        // Every pick must match an entry, which is what lets First below find one each time.
        Refusal.Unless(picks.All(idx => info.TmpItemList.Any(entry => entry.Idx == idx)), FishingStatus.NotInCatch);
        var picked = picks.Select(idx => info.TmpItemList.First(entry => entry.Idx == idx)).ToList();

        // The fees are added up and paid in one go before anything is gained: 3 pieces at a
        // Transfer of 20 cost 60.
        var fee = picked.Sum(entry => FeeOf(world, entry.Item));
        if (fee > 0)
            role.Pay(Amount.Coin(MoneyId.Gold, fee), exchange: request.ExchangeSubs == WireFlag.On);

        role.Gain(picked.Select(entry => HeldTreasure.Of(entry.Item).Amount));
        // Numbering again closes the gaps: sending 2 out of 1 to 4 leaves 1, 3 and 4, which become
        // 1, 2 and 3, so that Complete can take picks as positions.
        var left = info.TmpItemList.Except(picked).OrderBy(entry => entry.Idx).ToList();
        info.TmpItemList.Clear();
        for (var i = 0; i < left.Count; i++)
        {
            var entry = left[i];
            info.TmpItemList.Add(new Down.IndexIdNumType { Idx = i + 1, Item = entry.Item, Status = entry.Status });
        }

        return new() { DiaobaoInfo = info.Clone() };
    }

    /// <summary>Fills free slots of the treasure box with the picked entries, in order, and lets the rest go.</summary>
    [Command]
    public static Down.CompleteDiaobao Complete(Up.CompleteDiaobao request, Role role, World world)
    {
        var info = role.Fishing.Info;
        Refusal.Unless(info.Status == FishingRecord.Settling, FishingStatus.WrongStep);
        var catchList = info.TmpItemList.OrderBy(entry => entry.Idx).ToList();
        var picks = request.PickList;
        // Unlike Transit, no picks at all are accepted here: the round then ends with nothing
        // kept.
        Refusal.If(picks.Distinct().Count() != picks.Count, Status.BadRequest);
        Refusal.If(picks.Any(position => position < 1 || position > catchList.Count), FishingStatus.NotInCatch);
        var hold = role.Hold;
        // Checked for all the picks together, so none is stored when they do not all fit: with
        // room for 10 and 8 held, 2 picks pass and 3 are refused.
        Refusal.If(hold.Items.Count + picks.Count > world.Var(Treasures.BoxVariable), FishingStatus.HoldFull);

        // Picks are positions from 1, hence the minus 1, and they are stored in the order picked.
        hold.Items.AddRange(picks.Select(position => HeldTreasure.Of(catchList[position - 1].Item)));
        info.TmpItemList.Clear();
        info.Cave.Clear();
        // StageId and the harpoon and probe counts are left alone and carry over to the next
        // round.
        info.Status = FishingRecord.NotProbed;
        // Watchers are told only when the box has gained something.
        if (request.PickList.Count > 0)
            Sight.TellWatchers(role);

        return new() { DiaobaoInfo = info.Clone(), GonghaiStatus = role.DescribeTreasures() };
    }

    /// <summary>The fee of sending an entry home: so much a piece of an item or collectible, else nothing.</summary>
    private static long FeeOf(World world, Down.IdNumType item) => (ItemTypeEnum)item.Type switch
    {
        ItemTypeEnum.ITEM => (world.Tables.VxItem.GetOrDefault(item.Id)?.Transfer ?? 0) * item.Num,
        ItemTypeEnum.COLLECTION => (world.Tables.VxCollection.GetOrDefault(item.Id)?.Transfer ?? 0) * item.Num,
        _ => 0,
    };
}
