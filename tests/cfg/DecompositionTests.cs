namespace cfg.Tests;

/// <summary>Which pieces a batch takes apart, and what it costs.</summary>
public sealed class DecompositionTests
{
    [Theory]
    // Batchable, priced and no better than the quality asked for.
    [InlineData(Decomposition.Batched, 2, 30, 3, true)]
    [InlineData(Decomposition.Batched, 3, 30, 3, true)]
    [InlineData(Decomposition.Batched, 4, 30, 3, false)]
    // One taken apart alone, or never, stays out of a batch; so does one without a cost.
    [InlineData(0, 2, 30, 3, false)]
    [InlineData(Decomposition.Never, 2, 30, 3, false)]
    [InlineData(Decomposition.Batched, 2, null, 3, false)]
    public void A_batch_takes_the_batchable_priced_pieces_up_to_its_quality(
        int decompose, int quality, int? cost, int asked, bool taken) =>
        Assert.Equal(taken, Decomposition.InBatch(Piece(decompose, quality, cost), asked));

    [Fact]
    public void A_batch_costs_the_sum_of_its_pieces_first_costs_in_silver()
    {
        // The second piece's first cost is in gold and counts as silver all the same; later costs count for nothing.
        Item[] pieces =
        [
            Piece(Decomposition.Batched, 1, 30),
            Rows.Of<Item>(("Decomposeitem", new[] { Rows.Amount(ItemTypeEnum.COIN, 2, 45), Rows.Amount(ItemTypeEnum.COIN, 1, 1000) })),
            Piece(Decomposition.Batched, 2, null),
            Piece(Decomposition.Batched, 2, int.MaxValue),
        ];

        Assert.Equal(30 + 45 + (long)int.MaxValue, Decomposition.BatchCost(pieces));
        Assert.Equal(0, Decomposition.BatchCost([]));
    }

    private static Item Piece(int decompose, int quality, int? cost) => Rows.Of<Item>(
        ("Decompose", decompose),
        ("Quality", quality),
        ("Decomposeitem", cost is { } silver ? new[] { Rows.Amount(ItemTypeEnum.COIN, 1, silver) } : Array.Empty<TypeIdNumBean>()));
}
