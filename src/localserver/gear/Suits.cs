using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// A role's equipment suits: which of each suit's pieces it has ever had, and the level of each entry of the tiers
/// that this opens. Taking a piece apart loses nothing here.
/// </summary>
public sealed class SuitRecords
{
    public List<Down.EquipSuitInfo> List { get; } = [];
}

/// <summary>Keeps the suit records as pieces come in, refines their entries and resets them to the first level.</summary>
internal static class Suits
{
    /// <summary>A suit's four tiers: how many pieces each needs (0: no such tier) and the entry types it grants.</summary>
    public static (int Need, IReadOnlyList<int> Types)[] TiersOf(cfg.Suit suit) =>
        [(suit.Num1, suit.Strip1), (suit.Num2, suit.Strip2), (suit.Num3, suit.Strip3), (suit.Num4, suit.Strip4)];

    [On]
    public static void Collect(ItemCreated created, Role role)
    {
        if (Collect(role, created.Item.ConfigId) is { } record)
            role.Push(record.Clone());
    }

    /// <summary>Pieces that came before the records did count as collected too.</summary>
    [On]
    public static void Enter(Down.PlayGame snapshot, Role role)
    {
        foreach (var item in role.Bag.Items.ToList())
            Collect(role, item.ConfigId);

        snapshot.SuitList.Add(role.State<SuitRecords>().List.Select(record => record.Clone()));
    }

    [Command]
    public static Down.EntryPurify Purify(Up.EntryPurify request, Role role, World world)
    {
        var (pair, entry) = HeldEntry(role, request.RealId);
        var next = world.Tables.VxEntry.GetOrDefault(entry.Nextid);
        Refusal.If(next is null, GearStatus.EntryAtTop);

        role.Pay([.. entry.Itemcost, .. entry.Moneycost], exchange: true);
        pair.Num = next!.Realid;
        return new() { RealId = next.Realid, EntryId = entry.Id };
    }

    [Command]
    public static Down.EntryReset Reset(Up.EntryReset request, Role role, World world)
    {
        var (pair, entry) = HeldEntry(role, request.RealId);
        var first = FirstLevel(world.Tables, entry.Id)!;
        Refusal.If(first.Realid == entry.Realid, GearStatus.EntryAtFirst);

        role.Pay(entry.Resetcost, exchange: true);
        pair.Num = first.Realid;
        role.Gain([.. entry.Moneyreturn, .. entry.Itemreturn]);
        return new() { RealId = first.Realid, EntryId = entry.Id };
    }

    /// <summary>The level that a suit's entry of a type has reached, or its first level while it has none.</summary>
    public static Entry? LevelOf(Role role, int suitId, int type)
    {
        var record = role.State<SuitRecords>().List.Find(one => one.SuitId == suitId);
        var realId = record?.EntryList.FirstOrDefault(pair => pair.Id == type)?.Num ?? 0;
        return role.World.Tables.VxEntry.GetOrDefault(realId) ?? FirstLevel(role.World.Tables, type);
    }

    /// <summary>Counts a piece and opens the tiers that it completes; returns the record if it changed.</summary>
    private static Down.EquipSuitInfo? Collect(Role role, int configId)
    {
        var tables = role.World.Tables;
        var suitId = tables.VxEquip.GetOrDefault(configId)?.Suit ?? 0;
        if (suitId < 1 || tables.VxSuit.GetOrDefault(suitId) is not { } suit)
            return null;

        var records = role.State<SuitRecords>().List;
        var record = records.Find(one => one.SuitId == suitId);
        if (record?.EquipList.Contains(configId) == true)
            return null;

        if (record is null)
        {
            record = new Down.EquipSuitInfo { SuitId = suitId };
            records.Add(record);
        }

        record.EquipList.Add(configId);
        foreach (var (need, types) in TiersOf(suit))
        {
            if (need < 1 || record.EquipList.Count < need)
                continue;

            foreach (var type in types.Where(type => record.EntryList.All(pair => pair.Id != type)))
            {
                if (FirstLevel(tables, type) is { } first)
                    record.EntryList.Add(new Down.IdNum { Id = type, Num = first.Realid });
            }
        }

        return record;
    }

    private static (Down.IdNum Pair, Entry Entry) HeldEntry(Role role, int realId)
    {
        var entry = role.World.Tables.VxEntry.GetOrDefault(realId) ?? throw new Refusal(Status.BadRequest);
        var pair = role.State<SuitRecords>().List.Find(one => one.SuitId == entry.Belong)?.EntryList
            .FirstOrDefault(one => one.Id == entry.Id && one.Num == realId);
        Refusal.If(pair is null, GearStatus.EntryInactive);
        return (pair!, entry);
    }

    private static Entry? FirstLevel(Tables tables, int type) => tables.VxEntry.DataList.FirstOrDefault(row => row.Id == type);
}
