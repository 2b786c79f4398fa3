using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Opens boxes and uses other items from the bag, within the limits of the item table.</summary>
internal static class UseCommands
{
    private const int BagFunction = (int)FuncType.背包;

    [Command]
    public static Down.UseItem Use(Up.UseItem request, Role role, World world)
    {
        var entry = role.Bag.Get(request.SnId);
        Refusal.If(entry.ShipId != 0, BagStatus.Worn);
        var row = UseRules.Usable(role, entry.ConfigId);
        var use = world.Tables.VxItemUse.GetOrDefault(row.Id);
        Refusal.If(use is null or { Usetype: ItemUseType.TreasureMap }, BagStatus.CannotUse);
        Refusal.If(request.UseNum < 1 || (row.Maxuse > 0 && request.UseNum > row.Maxuse), Status.BadRequest);
        Refusal.Unless(UseRules.IsReady(role, row), BagStatus.NotReadyToUse);
        Refusal.If(request.UseNum > UseRules.Left(role, row), BagStatus.UsedUp);

        role.Bag.Take(entry, request.UseNum);
        if (ItemUseLimit.CountsPieces(row.Uselimit))
            role.State<ItemUses>().Add(row, world.Today, request.UseNum);

        switch (use!.Usetype)
        {
            case ItemUseType.ChooseBox:
                role.Gain(Chosen(use, request));
                break;
            case ItemUseType.LuckyBox:
                role.Gain(Enumerable.Range(0, request.UseNum).SelectMany(_ => Draw(use, world.Random)));
                break;
            default:
                role.Gain(use.Rewards, request.UseNum);
                break;
        }

        return new Down.UseItem { UseList = { new Down.IdNum { Id = row.Id, Num = request.UseNum } } };
    }

    /// <summary>The items that can be used now, and how many uses the counted ones have left.</summary>
    [Command]
    public static Down.ItemUseList List(Up.ItemUseList request, Role role, World world)
    {
        var reply = new Down.ItemUseList();
        var held = role.Bag.Items.Select(item => item.ConfigId).Distinct();
        foreach (var row in held.Select(world.Tables.VxItem.GetOrDefault).OfType<Item>().Where(row => row.Use == 1))
        {
            if (UseRules.CanUseNow(role, row))
                reply.AvailableList.Add(row.Id);

            if (ItemUseLimit.CountsPieces(row.Uselimit))
            {
                var left = UseRules.Left(role, row);
                reply.ItemList.Add(new Down.ItemUseInfo { ItemId = row.Id, UsedNum = row.Limitnum - left, LeftNum = left });
            }
        }

        return reply;
    }

    /// <summary>The bag wants attention while something in it can be used.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(BagFunction, () => role.Bag.Items
        .Select(item => role.World.Tables.VxItem.GetOrDefault(item.ConfigId))
        .Count(row => row is not null && UseRules.CanUseNow(role, row)));

    /// <summary>The rewards that the player has spread the picks of the boxes over, all of which must be given.</summary>
    private static List<Amount> Chosen(ItemUse use, Up.UseItem request)
    {
        var allowed = (long)request.UseNum * use.Num.FirstOrDefault();
        Refusal.If(request.SelectList.Any(pick => pick.Id < 1 || pick.Id > use.Rewards.Count || pick.Num < 0), Status.BadRequest);
        Refusal.If(request.SelectList.Sum(pick => (long)pick.Num) != allowed, Status.BadRequest);
        return [.. request.SelectList.Select(pick => (Amount)use.Rewards[pick.Id - 1] * pick.Num)];
    }

    /// <summary>A number of different rewards of a box, each drawn by its weight from those left.</summary>
    private static IEnumerable<Amount> Draw(ItemUse use, Random random)
    {
        var left = use.Rewards.Select((reward, i) => (reward, weight: use.Weight.ElementAtOrDefault(i))).ToList();
        for (var n = use.Num.FirstOrDefault(1); n > 0 && left.Sum(one => one.weight) > 0; n--)
        {
            var roll = random.Next(left.Sum(one => one.weight));
            var i = 0;
            while (roll >= left[i].weight)
                roll -= left[i++].weight;

            yield return left[i].reward;
            left.RemoveAt(i);
        }
    }
}
