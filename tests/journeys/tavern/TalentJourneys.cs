using System.Globalization;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// The talents and orient tabs of the player's own captain 澜帆 (1001, one star), whose tree has 舵手本能 at the root,
/// 铁壁 and 强攻 after it from one star, and 坚船 after both at level 2 from two stars. Talents open at level 10 and
/// orient points at 13; at VIP0 two uses a day are free, then a card each if chosen, then 10 gold up to the fifth use.
/// </summary>
public sealed class TalentJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_talent_is_unlocked_and_raised_the_next_loses_its_grey_and_a_locked_one_says_why() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆")
                .Gm("level", 13).Gm("money", 1, 100000).Gm("item", 2011, 5).Wait(2);
            Proxies.menu.OpenCaptainList();
            player.Tap("远帆", beside: "1级").WaitFor("总览").Tap("天赋").WaitFor("0/3").Wait(0.8).Screenshot("tree");
            Assert.True(Face(player, "f1").IsGrey);

            player.Tap("b3").WaitFor("船长达到2星后解锁*").Wait(0.5).Screenshot("locked");
            Assert.Equal("船长达到2星后解锁\n天赋「铁壁」达到2级后解锁", player.Reads("lockTxt"));
            Assert.False(player.Sees("解锁"));
            Assert.False(player.Sees("解锁消耗"), "A locked talent that costs no items names no cost.");
            player.Tap("closeBtn", beside: "船长达到2星后解锁*").WaitUntilGone("船长达到2星后解锁*");

            var silver = player.Silver;
            player.Tap("b0").WaitFor("解锁消耗").Wait(0.5).Screenshot("unlock");
            player.Tap("解锁").WaitFor("解锁成功").WaitFor("升级消耗").Wait(0.5).Screenshot("upgrade");
            Assert.Equal(silver - 500, player.Silver);
            player.Tap("升级").WaitUntil(() => LevelOf(100101) == 2).WaitFor("3级");
            player.Tap("closeBtn", beside: "升级消耗").WaitUntilGone("升级消耗").WaitFor("2/3");
            Assert.False(Face(player, "f1").IsGrey);
            Assert.True(Face(player, "f3").IsGrey);
            player.Screenshot("raised");

            // The grey of locked talents comes a frame after the tab is shown; a tab left before then draws nothing.
            TabButton(player, "总览").Click();
            TabButton(player, "天赋").Click();
            TabButton(player, "总览").Click();
            player.WaitFrames(3).WaitFor("战力：*");
            Assert.False(player.Sees("2/3"));
        });

    [Fact]
    [Trait("Window", "true")]
    public void Orient_points_are_placed_free_by_card_and_for_gold_and_the_ship_grows_stronger() =>
        Journey.Run(player =>
        {
            player.EnterGame(gameMaster: true).TakeName("远帆")
                .Gm("level", 13).Gm("money", 2, 1000).Gm("item", 1601, 1).Wait(2);
            var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
            player.World.Server.Run(world => world.FindRole(number)!.Captains.Find(1001)!.Orient = 6);
            player.Restart(again =>
            {
                again.ReturnToGame().WaitForMap();
                var power = PowerOfCaptainsShip();
                Proxies.menu.OpenCaptainList();
                again.Tap("远帆", beside: "1级").WaitFor("总览").Tap("定向").WaitFor("可用定向点：6").Wait(0.5);

                // Two free uses.
                Add(again, "攻击*", 2);
                again.WaitFor("免费次数：0（次日重置，请及时使用）").Screenshot("free");
                again.Tap("确定加点").WaitFor("加点成功").WaitFor("可用定向点：4");
                Assert.True(PowerOfCaptainsShip() > power);
                power = PowerOfCaptainsShip();

                // One card, then gold for the fourth use, which asks first.
                again.Tap("_toggle");
                Add(again, "防御*", 2);
                again.Wait(0.3).Screenshot("card-and-gold");
                var costs = again.Find("确定加点").Parent!.Parent!.Find("costs")!;
                Assert.Equal("10", costs.Child(1).Child(0).Require<Self_Txt_UI>().PlainText);
                var gold = again.Gold;
                again.Tap("确定加点").WaitFor("是否确认花费*").Screenshot("confirm").Tap("确定");
                again.WaitFor("可用定向点：2");
                Assert.Equal(gold - 10, again.Gold);
                Assert.Equal(0, Proxies.item.GetItemCountByPId(1601));
                Assert.True(PowerOfCaptainsShip() > power);
                var captain = Proxies.captain.GetCaptainVoByConfigId(1001)!.captain;
                Assert.Equal([(101, 8), (102, 6)], captain.OrientAttrList.Select(own => (own.Id, own.Num)).Order());
            });
        });

    private static int LevelOf(int talent) =>
        Proxies.captain.GetCaptainVoByConfigId(1001)!.captain.Gift.FirstOrDefault(own => own.Id == talent)?.Num ?? 0;

    private static ulong PowerOfCaptainsShip() =>
        Proxies.ship.GetShipVoBySnId(Proxies.captain.GetCaptainVoByConfigId(1001)!.captain.ShipId)!.ship.Power;

    /// <summary>The button of an operation tab, which lies on the same place as its label.</summary>
    private static Button TabButton(Player player, string tab)
    {
        var label = player.Find(tab, beside: tab == "总览" ? null : "总览");
        return label.Parent!.Parent!.Find("btns")!.Children.First(btn => btn.LocalPosition == label.LocalPosition)
            .Require<Button>();
    }

    private static Self_Image Face(Player player, string place) => player.Find(place).Require<Self_Image>();

    /// <summary>Taps the plus of an attribute's row a number of times.</summary>
    private static void Add(Player player, string row, int times)
    {
        for (var i = 0; i < times; i++)
            player.Tap("addBtn", beside: row).Wait(0.1);
    }
}
