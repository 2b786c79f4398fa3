/*
 * Checks the decisions of the shop screens through their static methods: days left, texts, limits,
 * whether a gift may be bought, and which labels and dots appear. Times are passed in as Unix
 * milliseconds with an explicit zone, so results depend on neither the clock nor the machine's
 * zone. Gifts and labels are built as server messages with only the relevant fields set, which
 * makes unset fields part of several cases. Only the picture test needs shipped content.
 */
using module.shop;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>What the month-card, VIP, gift-shop and triggered-gift screens decide without drawing anything.</summary>
public sealed class OfferScreenTests : TablesTest
{
    /// <summary>
    /// This is 10:00 in the UTC+8 zone that the tests pass in.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2030, 5, 15, 2, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(5, 30, 9)]
    [InlineData(6, 0, 10)]
    [InlineData(23, 0, 10)]
    public void Days_left_count_one_fewer_for_a_card_bought_before_six(int hour, int minute, int days)
    {
        var bought = new DateTimeOffset(2030, 5, 15, hour, minute, 0, TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();
        // The extra hour keeps ten whole days clear of the boundary, so the purchase time alone
        // decides between 9 and 10. The hour is read in the given zone, and 06:00 itself already
        // counts in full.
        var due = Now.AddDays(10).AddHours(1).ToUnixTimeMilliseconds();
        var now = Now.ToUnixTimeMilliseconds();
        var zone = TimeSpan.FromHours(8);
        Assert.Equal(days, MonthCardVItem.GetDay(bought, due, now, zone));
        // A card that ran out a day ago gives 0, not a negative number.
        Assert.Equal(0, MonthCardVItem.GetDay(bought, Now.AddDays(-1).ToUnixTimeMilliseconds(), now, zone));
    }

    [Theory]
    [InlineData(-1, 9)]
    [InlineData(0, 10)]
    public void Days_left_turn_on_the_millisecond_that_ends_a_whole_day(long offMs, int days)
    {
        // Noon is past six, so no day is taken off and only the due time matters: one millisecond
        // short of ten days gives 9.
        var bought = new DateTimeOffset(2030, 5, 15, 12, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();
        var now = Now.ToUnixTimeMilliseconds();
        var due = Now.AddDays(10).ToUnixTimeMilliseconds() + offMs;
        Assert.Equal(days, MonthCardVItem.GetDay(bought, due, now, TimeSpan.FromHours(8)));
    }

    [Fact]
    public void The_duration_reads_for_ever_its_length_or_the_days_left_in_the_colour_of_the_state()
    {
        // The arguments are the duration, the state and the days left. A duration of -1 reads as
        // for ever whatever the days. Otherwise the state chooses: 0 and 3 show the full duration,
        // 1 and 2 the days left, in green or red.
        Assert.Equal("<color=#3fcd1e>永久有效</color>", MonthCardVItem.GetDes(-1, 1, 0));
        Assert.Equal("<color=#FBF4E4>永久有效</color>", MonthCardVItem.GetDes(-1, 0, 0));
        Assert.Equal("永久有效", MonthCardAwardPanelItem.GetDes(-1, 1, 0));
        Assert.Equal("（持续30天）", MonthCardVItem.GetDes(30, 0, 7));
        Assert.Equal("（剩余<color=#3fcd1e>7</color>天）", MonthCardVItem.GetDes(30, 1, 7));
        Assert.Equal("剩余<color=#D90000>2</color>天", MonthCardAwardPanelItem.GetDes(30, 2, 2));
        Assert.Equal("持续30天", MonthCardAwardPanelItem.GetDes(30, 3, 2));
    }

    [Fact]
    public void Privileges_are_numbered_lines_and_a_card_of_one_picture_uses_it_for_its_payout()
    {
        var lines = MonthCardVItem.PrivilegesOf("甲|乙|丙").Split("\r\n");
        Assert.Equal(3, lines.Length);
        Assert.Equal("1、甲", lines[0]);
        Assert.EndsWith("3、丙", lines[2]);
        // With two names the payout takes the second; a single name serves for both.
        Assert.Equal("b", MonthCardAwardPanelItem.AwardPictureOf("a,b"));
        Assert.Equal("a", MonthCardAwardPanelItem.AwardPictureOf("a"));
        // Null stands for no fixed position, given for 2 and 3; 4 and 5 both get 1200.
        Assert.Equal([null, null, 1200f, 1200f], new[] { 2, 3, 4, 5 }.Select(MonthCardAwardPanel.ContentXOf));
    }

    [Fact]
    public void Progress_runs_from_the_points_of_the_levels_reached()
    {
        // The index doubles as the level, giving levels 0 to 3.
        var rows = new[] { 0, 100, 400, 1000 }.Select((score, level) => Row<cfg.Vip>(new { Level = level, Socre = score })).ToList();
        var (progress, next) = VIPUI.ProgressOf(rows, 2, 900);
        Assert.Equal((400, 3), (progress, next!.Level));
        // Level 3 is the last row, so callers must expect a null Next.
        Assert.Null(VIPUI.ProgressOf(rows, 3, 2000).Next);
    }

    /// <summary>
    /// The line appears for limit types 1 to 4, even with nothing left, but the badge starts at
    /// type 2. Types 0 and -1 have neither, whatever the number left.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "每日限购：3", "")]
    [InlineData(2, 0, "每周限购：0", "限购")]
    [InlineData(3, 1, "永久限购：1", "限购")]
    [InlineData(4, 2, "活动限购：2", "限购")]
    [InlineData(-1, 99, "", "")]
    [InlineData(0, 5, "", "")]
    public void A_gift_has_its_limit_line_and_a_badge_for_a_limit_longer_than_a_day(int limitType, int left, string line,
        string badge)
    {
        Assert.Equal(line, GiftShopUIContent1VItem.GetLimitDes(limitType, left));
        Assert.Equal(badge, GiftShopUIContent1VItem.LimitBadgeOf(limitType));
    }

    /// <summary>
    /// Only IapType 1 needs a product; both types need stock, so a product with 0 left is still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, true)]
    [InlineData(1, false, 1, false)]
    [InlineData(2, false, 1, true)]
    [InlineData(2, false, 0, false)]
    [InlineData(1, true, 0, false)]
    public void A_gift_for_money_without_a_store_product_cannot_be_bought(int iapType, bool product, int left, bool may)
    {
        var gift = new Down.IapEventGiftInfo { IapType = iapType, LeftStock = left };
        if (product)
            gift.IapProduct = new Down.IapProductInfo { Fee = 600, FeeType = "CNY", PriceLable = "¥{0}" };

        Assert.Equal(may, GiftShopUIContent1VItem.MayBuy(gift));
    }

    [Fact]
    public void Only_labels_that_still_run_are_shown_in_their_order_and_a_free_gift_in_stock_lights_a_dot()
    {
        // A label must stop later than the given time, so a StopTime of 100 at time 100 is already
        // out. Ids, list order and Order all disagree, which shows that the result is sorted by
        // Order.
        var shop = new Down.IapEventGiftUI
        {
            LabelList =
            {
                new Down.IapGiftLabelInfo { LabelId = 1, Order = 2, StopTime = 101 },
                new Down.IapGiftLabelInfo { LabelId = 2, Order = 1, StopTime = 100 },
                new Down.IapGiftLabelInfo { LabelId = 3, Order = 0, StopTime = 102 },
            },
        };
        Assert.Equal([3, 1], GiftShopUI.RunningOf(shop, 100).Select(label => label.LabelId));
        Assert.Equal([1f, 0.85f, 0.85f, 0.7f], new[] { 1, 2, 3, 4 }.Select(GiftShopUIContent1VItem.IconScaleOf));

        var free = new Down.IapEventGiftInfo { LeftStock = 1, LimitType = 1, Currency = new() { Id = 2, Num = 0 } };
        Assert.True(GiftShopUI.HasFreeGift(Label(free)));
        // The stock is changed on a clone because the asserts below still need the free gift in
        // stock.
        var soldOut = free.Clone();
        soldOut.LeftStock = 0;
        Assert.False(GiftShopUI.HasFreeGift(Label(soldOut)));
        // A gift sold for money carries no game price, and is not free for it.
        var paid = new Down.IapEventGiftInfo { IapType = 1, LeftStock = 1, LimitType = 3, Currency = new() };
        Assert.False(GiftShopUI.HasFreeGift(Label(soldOut, paid)));
        // A Currency with nothing set has an amount of 0 as well, yet does not count as free.
        Assert.False(GiftShopUI.HasFreeGift(Label(new Down.IapEventGiftInfo { LeftStock = 1, LimitType = -1, Currency = new() })));
        // The order of gifts matters in these two: a gift in stock without a Currency ahead of the
        // free one turns the answer to no, while a priced one out of stock does not.
        Assert.False(GiftShopUI.HasFreeGift(Label(new Down.IapEventGiftInfo { LeftStock = 1 }, free)));
        Assert.True(GiftShopUI.HasFreeGift(Label(new Down.IapEventGiftInfo { Currency = new() { Id = 2, Num = 300 } }, free)));
    }

    [Fact]
    public void A_picture_that_the_server_names_is_loaded_only_when_the_catalogue_has_it()
    {
        const string Known = "pack_gold_1";
        // The name must be shipped before it is asked for; every other name, including paths, an
        // empty one and null, falls back to the UNKOWN picture.
        ShipContent(Known);
        Assert.Equal(Known, OfferPictures.Of(Known));
        foreach (var named in new[] { "pack_gold_404", "../../data/save", "C:\\art\\pack.png", "", null })
            Assert.Equal(AABUtils.UNKOWN, OfferPictures.Of(named));
    }

    /// <summary>
    /// Gifts keep the order in which they are passed.
    /// </summary>
    private static Down.IapGiftLabelInfo Label(params Down.IapEventGiftInfo[] gifts) => new() { GiftList = { gifts } };
}
