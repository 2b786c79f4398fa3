using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Gives rewards to a role. One that the tables do not know is refused.</summary>
public static class Gains
{
    /// <summary>The most ships, captains or unstacked items that one reward may make.</summary>
    private const int MostSeparateThings = 1000;

    public static void Gain(this Role role, IEnumerable<TypeIdNumBean> rewards, long times = 1) =>
        role.Gain(Amount.ListOf(rewards, times));

    /// <summary>
    /// Gives rewards, or refuses with <see cref="HoldingsStatus.Full"/> before giving any where one would take a balance,
    /// a stack or the experience past the most that it can count, so that nothing is lost there.
    /// </summary>
    public static void Gain(this Role role, params IEnumerable<Amount> rewards)
    {
        var given = rewards.Where(reward => reward.Type != ItemTypeEnum.NULL && reward.Num != 0).ToList();
        Refusal.If(given.Any(reward => reward.Num < 0), Status.BadRequest);
        Refusal.Unless(HasRoomFor(role, given), HoldingsStatus.Full);
        foreach (var reward in given)
        {
            Add(role, reward);
            role.Raise(new Gained(reward));
        }
    }

    /// <summary>Whether the counts that the rewards add to, each with all that the rewards add to it, stay countable.</summary>
    private static bool HasRoomFor(Role role, List<Amount> rewards)
    {
        var added = new Dictionary<(ItemTypeEnum Type, int Id), Int128>();
        foreach (var (type, id, num) in rewards)
            added[(type, id)] = added.GetValueOrDefault((type, id)) + num;

        foreach (var ((type, id), num) in added)
        {
            var (held, most) = type switch
            {
                ItemTypeEnum.COIN => (role.Purse.Balances.GetValueOrDefault(id), long.MaxValue),
                ItemTypeEnum.FUNCTIONTIME => (role.Purse.Tries.GetValueOrDefault(id), long.MaxValue),
                ItemTypeEnum.EXP => (role.Profile.Exp, int.MaxValue),
                ItemTypeEnum.ITEM when role.World.Tables.VxItem.GetOrDefault(id) is { } row && IsStacked(row) =>
                    (role.Bag.Spare(id) is [var stack, ..] ? stack.Count : 0, long.MaxValue),
                _ => (0L, long.MaxValue),
            };
            if (held + num > most)
                return false;
        }

        return true;
    }

    private static void Add(Role role, Amount reward)
    {
        var tables = role.World.Tables;
        var (type, id, num) = reward;
        switch (type)
        {
            case ItemTypeEnum.COIN:
                Increase(role.Purse.Balances, Known(tables.VxMoney.GetOrDefault(id)).Id, num);
                break;
            case ItemTypeEnum.ITEM:
                AddItems(role, Known(tables.VxItem.GetOrDefault(id)), num);
                break;
            case ItemTypeEnum.SHIP:
                Repeat(num, () => role.Harbour.Add(Known(tables.VxShipMake.GetOrDefault(id))));
                break;
            case ItemTypeEnum.CAPTAIN:
                Repeat(num, () => AddCaptain(role, Known(tables.VxCaptain.GetOrDefault(id))));
                break;
            case ItemTypeEnum.COLLECTION:
                AddCollectibles(role, Known(tables.VxCollection.GetOrDefault(id)), num);
                break;
            case ItemTypeEnum.TITLE:
                AddTitle(role, Known(tables.VxTitle.GetOrDefault(id)));
                break;
            case ItemTypeEnum.EXP:
                role.SetExp(role.Profile.Exp + num);
                break;
            case ItemTypeEnum.FUNCTIONTIME:
                Increase(role.Purse.Tries, id, num);
                Ledger.Of(role).Tries.Add(new Down.IdNum { Id = id, Num = int.CreateSaturating(num) });
                break;
            default:
                throw new ArgumentException($"A role cannot hold {reward}.", nameof(reward));
        }
    }

    private static void AddItems(Role role, Item row, long num)
    {
        if (!IsStacked(row))
            Repeat(num, () => AddEntry(role, row, count: 1));
        else if (role.Bag.Spare(row.Id) is [var stack, ..])
            stack.Count = Sum(stack.Count, num);
        else
            AddEntry(role, row, num);
    }

    /// <summary>Equipment, cores and items held one at a time take an entry each; the others pile up.</summary>
    private static bool IsStacked(Item row) => row.Type is not (ItemCigType.装备 or ItemCigType.核心) && row.Max != 1;

    private static void AddEntry(Role role, Item row, long count)
    {
        var entry = new Down.Item { Id = ++role.Bag.LastId, ConfigId = row.Id, Count = count };
        role.Bag.Items.Add(entry);
        role.Raise(new ItemCreated(entry, row));
    }

    /// <summary>A captain who already serves comes as cards instead.</summary>
    private static void AddCaptain(Role role, Captain row)
    {
        if (role.Captains.Find(row.Id) is { } known)
        {
            known.ObtainNum++;
            role.Gain(row.Exchange);
        }
        else
        {
            role.Captains.Add(row, role.World.Tables);
        }
    }

    /// <summary>Pieces beyond the most that can be held turn into other things.</summary>
    private static void AddCollectibles(Role role, Collection row, long num)
    {
        var piece = role.Album.Find(row.Id) ?? role.Album.Add(row);
        var room = Math.Max(0, (row.Max > 0 ? row.Max : int.MaxValue) - piece.Count);
        piece.Count += (int)Math.Min(num, room);
        if (num <= room)
            return;

        var instead = Amount.ListOf(row.Exchange, times: num - room);
        role.Gain(instead);
        Ledger.Of(role).Conversions.Add(new Down.CollectExchangeItem
        {
            ConfigId = row.Id,
            ExchangeList = { instead.Select(amount => amount.ToMessage()) },
        });
    }

    private static void AddTitle(Role role, Title row)
    {
        if (!role.Profile.Titles.Contains(row.Id))
            role.Profile.Titles.Add(row.Id);
    }

    private static void Increase(Dictionary<int, long> counts, int id, long num) =>
        counts[id] = Sum(counts.GetValueOrDefault(id), num);

    /// <summary>A sum that <see cref="HasRoomFor"/> has let through; one that it has not is a fault of the server's.</summary>
    private static long Sum(long held, long gain) => checked(held + gain);

    private static void Repeat(long times, Action add)
    {
        Refusal.If(times > MostSeparateThings, Status.BadRequest);
        for (var i = 0; i < times; i++)
            add();
    }

    private static T Known<T>(T? row)
        where T : class => row ?? throw new Refusal(Status.BadRequest);
}
