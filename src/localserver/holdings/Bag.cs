namespace Lanfan.LocalServer;

/// <summary>A role's items. Most kinds share one entry; each piece of equipment and each core has its own.</summary>
public sealed class Bag
{
    public List<Down.Item> Items { get; } = [];

    /// <summary>Ids are never used twice.</summary>
    public ulong LastId { get; set; }

    /// <summary>The entry that a request names; it is refused if there is none.</summary>
    public Down.Item Get(ulong id) => Items.Find(item => item.Id == id) ?? throw new Refusal(HoldingsStatus.LacksItems);

    /// <summary>The entries of a kind that no ship wears, the least improved first.</summary>
    public List<Down.Item> Spare(int configId) =>
        [.. Items.Where(item => item.ConfigId == configId && item.ShipId == 0).OrderBy(item => item.Level)];

    /// <summary>Takes pieces out of one entry, which goes with its last piece.</summary>
    public void Take(Down.Item entry, long count)
    {
        Refusal.If(count < 1, Status.BadRequest);
        Refusal.If(count > entry.Count, HoldingsStatus.LacksItems);
        entry.Count -= count;
        if (entry.Count == 0)
            Items.Remove(entry);
    }
}
