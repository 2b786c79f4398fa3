namespace cfg;

/// <summary>
/// What taking an item apart costs and gives back. The furnace shows it before the player confirms, and the server pays
/// it, so both read it from here.
/// </summary>
public static class Decomposition
{
    /// <summary>The <see cref="Item.Decompose"/> of an item that may not be taken apart.</summary>
    public const int Never = 2;

    /// <summary>The <see cref="Item.Decompose"/> of equipment that may be taken apart in a batch.</summary>
    public const int Batched = 1;

    /// <summary>
    /// Whether a batch up to a quality takes the item apart: batchable, at a cost, and no better than the quality. The
    /// furnace counts the batch before the player confirms it and the server takes the same pieces.
    /// </summary>
    public static bool InBatch(Item row, int quality) =>
        row is { Decompose: Batched, Decomposeitem: [_, ..] } && row.Quality <= quality;

    /// <summary>
    /// What a batch costs, in silver: the sum of its pieces' first costs, whatever they are priced in. The furnace asks
    /// for it before the batch and the server takes it.
    /// </summary>
    public static long BatchCost(IEnumerable<Item> rows) =>
        rows.Sum(row => row.Decomposeitem is [var first, ..] ? (long)first.Num : 0);

    /// <summary>
    /// The cost of taking one apart: the first of the item's Decomposeitem, with what a strengthened piece's level adds
    /// of the same kind; none where the item costs nothing.
    /// </summary>
    public static (ItemTypeEnum Type, int Id, long Num)? CostOf(Item row, EquipStrengthenBean? level = null)
    {
        if (row.Decomposeitem is not [var first, ..])
            return null;

        var extra = level?.Decomposeextra.Where(more => more.Id == first.Id && more.Type == first.Type).Sum(more => (long)more.Num) ?? 0;
        return (first.Type, first.Id, first.Num + extra);
    }

    /// <summary>
    /// What taking one apart gives back: the item's own returns, then what a core's level adds, then a strengthened
    /// piece's money and items.
    /// </summary>
    public static IEnumerable<TypeIdNumBean> ReturnsOf(Item row, EquipStrengthenBean? level = null, CoreLevelBean? coreLevel = null) =>
        [.. row.Decomposerewards, .. coreLevel?.Decompose ?? [], .. level?.Moneyreturn ?? [], .. level?.Itemreturn ?? []];
}
