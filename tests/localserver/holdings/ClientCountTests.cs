using Google.Protobuf;
using processData;

namespace Lanfan.LocalServer.Tests;

/// <summary>
/// The counts that a client sends to sell, make, break down and buy: one below one, or so large that it would take a
/// price or a quantity past what a count holds, is refused with the command's status before anything is reckoned,
/// and leaves the holdings as they were.
/// </summary>
public sealed class ClientCountTests : ServerTest
{
    private const int Plank = 1001;
    private const int PlankPrice = 30;
    private const int Rope = 1004;
    private const int Figurehead = 6001;
    private const int SaltCard = 5104;
    private const int Sextant = 1002;
    private const int OakPlanks = 20101;

    /// <summary>Far enough on that every feature is open.</summary>
    private const int OpenLevel = 40;

    [Theory]
    [InlineData("sell", long.MaxValue)]
    [InlineData("sell", (long.MaxValue / PlankPrice) + 1)]
    [InlineData("sell", 0)]
    [InlineData("compose", int.MaxValue)]
    [InlineData("compose", -1)]
    [InlineData("decompose", int.MaxValue)]
    [InlineData("decompose", int.MinValue)]
    [InlineData("forge", int.MaxValue)]
    [InlineData("goods card", int.MaxValue)]
    [InlineData("collection", int.MaxValue)]
    [InlineData("shop", 0)]
    [InlineData("shop", int.MinValue)]
    [InlineData("harpoon", int.MaxValue)]
    [InlineData("harpoon", 0)]
    public void A_count_past_what_a_price_can_be_taken_by_is_refused_and_changes_nothing(string command, long count)
    {
        var client = Connect();
        var planks = As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(OpenLevel), byConsole: true);
            foreach (var money in role.World.Tables.VxMoney.DataList.Select(row => row.Id))
                role.Purse.Balances[money] = long.MaxValue;

            // As many planks as a stack can hold, which a reward that saturates can bring about.
            role.Gain(Amount.Item(Plank), Amount.Item(Rope, 10));
            var stack = role.Bag.Spare(Plank)[0];
            stack.Count = long.MaxValue;
            return stack.Id;
        });
        var rope = As(client, role => role.Bag.Spare(Rope)[0].Id);
        var before = Holdings(client);

        IMessage request = command switch
        {
            "sell" => new Up.SellItem { StockList = { new Up.IdNum64 { Id = planks, Num = (ulong)count } } },
            "compose" => new Up.ItemCompose { ConfigId = Rope, Num = (int)count },
            "decompose" => new Up.ItemDecompose { ItemId = rope, Num = (int)count },
            "forge" => new Up.EquipCompose { ConfigId = Figurehead, Num = (int)count },
            "goods card" => new Up.ComposeGoodsCard { GoodsCardId = SaltCard, Num = (int)count },
            "collection" => new Up.CollectionCompose { CollectionId = Sextant, Num = (int)count },
            "shop" => new Up.BuyShopGoods { GoodsId = OakPlanks, BuyNum = (int)count },
            "harpoon" => new Up.PurchaseHarpoon { PurchaseNum = (int)count },
            _ => throw new ArgumentException(command, nameof(command)),
        };

        Assert.Equal(Status.BadRequest, client.StatusOf(request));
        Assert.Equal(before, Holdings(client));
    }

    /// <summary>
    /// Where a gain would take a balance, a stack or the experience past the most that it counts, the whole command is
    /// refused with a tip, before its costs are taken: a sale, a mail's attachment, a check-in, a shop's goods, and
    /// the console's money and experience.
    /// </summary>
    [Theory]
    [InlineData("sale")]
    [InlineData("mail")]
    [InlineData("check-in")]
    [InlineData("shop")]
    [InlineData("console money")]
    [InlineData("console exp")]
    public void A_gain_past_the_top_of_a_count_refuses_the_command_and_changes_nothing(string command)
    {
        Restart(options => options with { GameMaster = true });
        var client = Connect();
        var mail = client.Ask<Down.OpenMail>(new Up.OpenMail()).List[0].Id;
        var planks = As(client, role =>
        {
            role.SetExp(role.World.ExpForLevel(OpenLevel), byConsole: true);
            role.Profile.Exp = int.MaxValue - 5;
            foreach (var money in role.World.Tables.VxMoney.DataList.Select(row => row.Id))
                role.Purse.Balances[money] = long.MaxValue - 100;

            role.Gain(Amount.Item(Plank));
            var stack = role.Bag.Spare(Plank)[0];
            stack.Count = long.MaxValue - 5;
            return stack.Id;
        });
        var before = Holdings(client);

        IMessage request = command switch
        {
            // Ten planks for 300 silver, with room for 100.
            "sale" => new Up.SellItem { StockList = { new Up.IdNum64 { Id = planks, Num = 10 } } },
            "mail" => new Up.GetMailAccessory { Id = mail },
            "check-in" => new Up.IapWeekSignIn { WeekId = 1, Week = 1 },
            // Ten planks onto a stack with room for five, paid for in a currency with room to spare.
            "shop" => new Up.BuyShopGoods { GoodsId = OakPlanks, BuyNum = 1 },
            "console money" => new Up.Gm { Func = "money", Args = { "1", "101" } },
            "console exp" => new Up.Gm { Func = "exp", Args = { "6" } },
            _ => throw new ArgumentException(command, nameof(command)),
        };

        Assert.Equal(HoldingsStatus.Full, client.StatusOf(request));
        Assert.Equal(before, Holdings(client));
    }

    /// <summary>The balances, the bag, the harpoons and the experience, as one text to compare.</summary>
    private string Holdings(RawClient client) => As(client, role => string.Join(
        ' ',
        [
            .. role.Purse.Balances.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}:{pair.Value}"),
            .. role.Bag.Items.Select(item => $"{item.Id}/{item.ConfigId}:{item.Count}"),
            $"harpoons:{role.Fishing.Info.HarpoonNum}",
            $"exp:{role.Profile.Exp}",
        ]));
}
