using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>The bag, as a player looks through it, sells from it and opens boxes.</summary>
public sealed class BagJourneys
{
    private const int SupplyCrate = 4002;
    private const int Goblet = 8002;
    private const int Figurehead = 6001;
    private const long CratePrice = 100;

    [Fact]
    [Trait("Window", "true")]
    public void Selling_from_a_stack_pays_silver_and_clears_the_red_marks() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true);
        player.Gm("item_purge").Gm("item", SupplyCrate, 7, Goblet, 10, Figurehead, 20);
        Proxies.menu.OpenItemBag();
        player.WaitFor("持有数量：7").WaitUntil(() => Proxies.red.GetRedByType(FuncType.背包)).Screenshot("bag");
        Assert.True(player.Find("btns").Child(0).Child(0).IsActiveSelf, "The tab with the crates is marked.");

        // Twenty pieces of equipment fill one page and a bit of the next, and the bag offers one page more.
        player.Tap("装备").WaitFor("1/3").Tap("nextBtn").WaitFor("2/3").Screenshot("equipment");
        player.Tap("endBtn").WaitFor("3/3");
        player.Tap("道具").WaitFor("1/2").WaitFor("持有数量：7");

        var silver = player.Silver;
        player.Tap("saleBtn").WaitFor("出售数量：1*");
        foreach (var _ in Enumerable.Range(0, 6))
            player.Tap("xSlider/add");

        player.WaitFor("出售数量：7*").WaitFor("700").Screenshot("selling");
        player.Tap("operateV/btn").WaitFor("获得*").Screenshot("sold");

        Assert.Equal(silver + (7 * CratePrice), player.Silver);
        player.WaitFor("持有数量：10").WaitUntil(() => !Proxies.red.GetRedByType(FuncType.背包));
        Assert.False(player.Find("btns").Child(0).Child(0).IsActiveSelf, "No tab holds anything usable.");
        Assert.Equal(0, Proxies.item.GetItemCountByPId(SupplyCrate));
    });
}
