using processData;

namespace cfg.Tests;

/// <summary>What a captain's percentages make of a figure, and what placing orientation points costs.</summary>
public sealed class CaptainRulesTests
{
    /// <summary>Uses 1 to 5 cost 10 gold each, 6 to 10 cost 20; from the 11th no row prices a use.</summary>
    private static readonly OrientCost[] Prices = [Price(1, 5, 10), Price(6, 10, 20)];

    [Theory]
    [InlineData(100, 1000, 110)]
    [InlineData(140, 500, 147)]
    [InlineData(12345, 1000, 13580)]
    [InlineData(16777216, 0, 16777216)]
    public void A_captains_figure_is_raised_in_single_precision(long value, long percent, long shown) =>
        Assert.Equal(shown, CaptainPercent.Scale(value, percent));

    [Theory]
    // Free uses go first and are all that is spent while they last.
    [InlineData(2, 3, 0, 0, 2, 0, "")]
    // Then cards while they last; the uses after them are priced by their own number among all the captain's uses.
    [InlineData(4, 1, 0, 2, 1, 2, "10")]
    [InlineData(3, 0, 4, 0, 0, 0, "10 20 20")]
    [InlineData(3, 2, 8, 5, 2, 1, "")]
    // A use beyond every row has no price; free uses and cards still come first.
    [InlineData(3, 1, 8, 0, 1, 0, "20 -")]
    // Nothing left to spend: nothing is taken, however much is at hand.
    [InlineData(0, 3, 0, 4, 0, 0, "")]
    public void Orientation_spends_free_uses_then_cards_then_the_price_of_each_use_by_its_number(
        int placed, int free, int usedBefore, long cards, int freeSpent, int cardsSpent, string prices)
    {
        var cost = Orientation.CostOf(Prices, placed, free, usedBefore, cards);

        Assert.Equal((freeSpent, cardsSpent), (cost.Free, cost.Cards));
        Assert.Equal(prices, string.Join(" ", cost.Prices.Select(price => price is null ? "-" : $"{price.Num}")));
        Assert.All(cost.Prices.OfType<TypeIdNumBean>(), price => Assert.Equal((ItemTypeEnum.COIN, 2), (price.Type, price.Id)));
    }

    // Worked by hand: the variable's value in single precision, halves to the even neighbour. 2.5000001 is 2.5 in
    // single precision, so it gives 2, where rounding the double would give 3.
    [Theory]
    [InlineData(AttrType.Atk, "atkadd", 4, 4)]
    [InlineData(AttrType.Def, "defadd", 2.5, 2)]
    [InlineData(AttrType.Hp, "hpadd", 3.5, 4)]
    [InlineData(AttrType.Speed, "speedadd", 2.5000001, 2)]
    [InlineData(AttrType.Movespeed, "movespeedadd", 1.49, 1)]
    [InlineData(AttrType.Load, "loadadd", 2, 2)]
    [InlineData(AttrType.Charm, "charmadd", -1.5, -2)]
    public void A_point_adds_its_attributes_variable_rounded_in_single_precision(
        int attribute, string variable, double value, int gain)
    {
        Assert.Equal(variable, Orientation.GainVariableOf(attribute));
        var read = Orientation.GainOf(attribute, name => name == variable ? value : throw new KeyNotFoundException(name));
        Assert.Equal(gain, read);
    }

    [Fact]
    public void A_point_adds_1_to_an_attribute_without_a_variable() =>
        Assert.Equal(1, Orientation.GainOf(AttrType.Crit, name => throw new KeyNotFoundException(name)));

    [Fact]
    public void The_first_row_whose_range_holds_a_use_prices_it()
    {
        OrientCost[] overlapping = [Price(1, 10, 10), Price(5, 20, 20)];

        Assert.Equal(10, Orientation.PriceOf(overlapping, 10)?.Num);
        Assert.Equal(20, Orientation.PriceOf(overlapping, 11)?.Num);
        Assert.Null(Orientation.PriceOf(overlapping, 0));
        Assert.Null(Orientation.PriceOf(overlapping, 21));
    }

    private static OrientCost Price(int first, int last, int gold) =>
        Rows.Of<OrientCost>(("Time", new[] { first, last }), ("Money", Rows.Amount(ItemTypeEnum.COIN, 2, gold)));
}
