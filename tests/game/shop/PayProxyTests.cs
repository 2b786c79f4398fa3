using aot.service;
using managers;
using module.shop;
using Down = Messages.Down;

namespace Lanfan.Game.Tests;

/// <summary>The price labels of the purchase hub, and its bookkeeping of the triggered gifts not yet shown.</summary>
[Collection(SharedProxies.Name)]
public sealed class PayProxyTests : TablesTest
{
    [Theory]
    [InlineData(648, "CNY", "¥{0}", "¥6")]
    [InlineData(99, "USD", "${0}", "$0")]
    [InlineData(3000, "CNY", "{0}元", "30元")]
    [InlineData(648, "JPY", "¥{0}", "¥0")]
    [InlineData(648, "CNY", "{0", "6")]
    [InlineData(648, "CNY", null, "6")]
    public void A_price_shows_whole_units_of_the_known_currencies_and_the_bare_number_for_a_broken_label(
        long fee, string type, string? label, string shown) => Assert.Equal(shown, PayProxy.GetPriceStr(fee, type, label));

    [Theory]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(36, 4)]
    [InlineData(5, 0)]
    [InlineData(15, 2)]
    public void Gold_counts_in_yuan_at_ten_to_one_with_halves_to_the_even(long gold, int yuan) =>
        Assert.Equal(yuan, PayProxy.GetPriceCentForGoldNum(gold));

    [Fact]
    public void A_game_price_without_an_amount_is_free() =>
        Assert.Equal("免费", PayProxy.GetBtnLabelGamePriceStr(new Down.IdNumType { Id = 2, Num = 0 }));

    [Theory]
    [InlineData(2, "2")]
    [InlineData(1.5, "1.5")]
    [InlineData(1.25, "1.25")]
    public void A_first_purchase_ratio_reads_without_trailing_zeros(double ratio, string shown) =>
        Assert.Equal(shown, GoldShopUI.DiamondShopUIItem.RatioText(ratio));

    [Fact]
    public void New_gifts_wait_to_be_shown_and_gone_ones_stop_waiting()
    {
        Ready();
        var pay = new PayProxy();
        Proxies.player.vo = new Down.PlayGame { TriGiftInfo = List((7, 2)) };
        pay.UpdateTriGiftData(List((7, 2), (9, 2)));
        Assert.Equal([9], pay.needShowTriGift.Select(entry => entry.Id));

        pay.UpdateTriGiftData(List((7, 2), (9, 2), (11, 3)));
        pay.UpdateTriGiftData(List((7, 2), (11, 3)));
        Assert.Equal([11], pay.needShowTriGift.Select(entry => entry.Id));
        Assert.Equal(2, Proxies.player.vo.TriGiftInfo.GiftIdList.Count);

        // The pop-up's function is not open: the gift is taken all the same, and nothing opens.
        pay.ShowTriGiftAlert([1, 3]);
        Assert.Empty(pay.needShowTriGift);
    }

    [Fact]
    public void Known_gifts_of_as_many_triggers_as_asked_need_no_new_list()
    {
        Ready();
        using var connection = new RecordingConnection();
        var pay = new PayProxy();
        Proxies.player.vo = new Down.PlayGame { TriGiftInfo = List((7, 1), (8, 1)) };
        pay.GetTriGiftNum([1, 12]);
        Proxies.player.vo = new Down.PlayGame();
        pay.GetTriGiftNum([1]);
        Assert.Equal(0, connection.Sent);

        // One gift known for two triggers asked: the list is asked for.
        Proxies.player.vo = new Down.PlayGame { TriGiftInfo = List((7, 1)) };
        pay.GetTriGiftNum([1, 12]);
        Assert.Equal(1, connection.Sent);
    }

    private static void Ready()
    {
        if (!aot.framework.ProxiesAot.assembly.isInitGame)
            aot.framework.ProxiesAot.assembly.EquipLocal();
    }

    /// <summary>
    /// The shared connection, for the length of a test, with a socket that never connects: what is sent stays with it,
    /// and each request that waits for its reply is counted.
    /// </summary>
    private sealed class RecordingConnection : IDisposable
    {
        private readonly Connection<SocketServiceU>? kept = Model.conn;

        public RecordingConnection()
        {
            Model.InitConn(() => Sent++, () => { });
            Model.conn.AddSocket("127.0.0.1", 0, "", ConnectionType.main);
        }

        public int Sent { get; private set; }

        public void Dispose()
        {
            Model.conn.ClearAll();
            Model.conn = kept!;
        }
    }

    private static Down.IapTriGiftUpdateNotice List(params (int Gift, int Trigger)[] gifts)
    {
        var list = new Down.IapTriGiftUpdateNotice();
        list.GiftIdList.Add(gifts.Select(gift => new Down.IdNum { Id = gift.Gift, Num = gift.Trigger }));
        return list;
    }
}
