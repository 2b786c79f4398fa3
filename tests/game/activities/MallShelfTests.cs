using managers;
using module.activities;

namespace Lanfan.Game.Tests;

/// <summary>The event shops' screen apart from its nodes: thirteen goods, six a page, and the buy pop-up's count.</summary>
public sealed class MallShelfTests
{
    private static List<ActivityCommodityData> Goods(int count) =>
        [.. Enumerable.Range(1, count).Select(id => new ActivityCommodityData { GoodsId = id })];

    [Fact]
    public void Goods_fill_six_cells_a_page_and_the_pages_turn_within_the_first_and_the_last()
    {
        var shelf = new MallShelf();
        shelf.Show(Goods(13));
        Assert.Equal((1, 3, false, true), (shelf.Index_Page, shelf.AllPage, shelf.HasPreviousPage, shelf.HasNextPage));
        Assert.False(shelf.TurnBack());
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(0, 6).Select(cell => shelf.OnPage(cell)!.GoodsId));

        Assert.True(shelf.TurnOn() && shelf.TurnOn());
        Assert.False(shelf.TurnOn());
        Assert.Equal((3, true, false), (shelf.Index_Page, shelf.HasPreviousPage, shelf.HasNextPage));
        Assert.Equal(13, shelf.OnPage(0)!.GoodsId);
        Assert.All(Enumerable.Range(1, 7), cell => Assert.Null(shelf.OnPage(cell)));

        // Taken again as the shop has them now, the goods stay on their page; shown anew, they start from the first.
        shelf.Take(Goods(14));
        Assert.Equal((3, 14), (shelf.Index_Page, shelf.OnPage(1)!.GoodsId));
        shelf.Show(Goods(6));
        Assert.Equal((1, 1, false), (shelf.Index_Page, shelf.AllPage, shelf.HasNextPage));
        shelf.Show([]);
        Assert.Equal(0, shelf.AllPage);
        Assert.Null(shelf.OnPage(0));
    }

    // The highest count and whether the count may go down or up are worked by hand: the limit's remainder, or ten
    // for goods without a limit, and a step past a bound leaves the way back open only.
    [Theory]
    [InlineData(3, new[] { 1, 1, 1, 3, 3, -1 }, 3, true, 2, 4, true, true)]
    [InlineData(-1, new[] { 20 }, 10, true, 10, 20, true, false)]
    [InlineData(1, new[] { 1, -1 }, 1, false, 1, 2, false, false)]
    public void The_count_keeps_between_one_and_what_the_limit_leaves(
        int limitRemain, int[] steps, int max, bool moreAtFirst, int count, long total, bool fewer, bool more)
    {
        var shelf = new MallShelf();
        shelf.StartBuying(realPrice: 2, currencyId: 3, limitRemain);
        Assert.Equal((1, max, false, moreAtFirst), (shelf.BuyNum, shelf.MaxNum, shelf.CanBuyFewer, shelf.CanBuyMore));
        foreach (var step in steps)
            shelf.ChangeCount(step);

        Assert.Equal((count, total), (shelf.BuyNum, shelf.TotalPrice));
        Assert.Equal((fewer, more), (shelf.CanBuyFewer, shelf.CanBuyMore));
    }

    [Fact]
    public void Free_goods_have_no_total_and_start_again_from_one()
    {
        var shelf = new MallShelf();
        shelf.StartBuying(realPrice: 5, currencyId: 3, limitRemain: 4);
        shelf.ChangeCount(2);
        shelf.StartBuying(realPrice: 0, currencyId: 0, limitRemain: 4);
        Assert.Equal(1, shelf.BuyNum);
        Assert.Null(shelf.TotalPrice);
    }
}
