using Lanfan.LocalServer;
using processData;
using managers;
using module.ship;
using module.ui;

namespace Lanfan.Journeys;

/// <summary>
/// The shipyard, on the war chain 1011 海燕快船 (3000 silver), 1021 海鹞三角帆船 (8000 silver, 20 planks and 10
/// canvas, one 1011) and 1031 怒涛桨帆战船 (20000 silver, one 1021). A new role owns one 1011.
/// </summary>
public sealed class ShipyardJourneys
{
    private const string GoldTopUp = "材料不足，是否花费金币直接补满以下材料并建造？";
    private const int Cog = 2011;
    private const int Wine = 101;
    private const int TradeShip = 2;

    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void Tabs_scroll_the_tree_a_locked_blueprint_says_why_and_a_build_unlocks_the_next() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000).Wait(3);
        Proxies.menu.OpenCreateShip();
        player.WaitFor("海燕快船").Wait(0.5).Screenshot("tree");
        Assert.False(player.Sees("金狮盖伦战船"));

        player.Tap("5阶").Wait(1).Screenshot("grade-5");

        // The tree stands where the screen's height puts the grade, whatever the height of its view.
        var tree = player.Find("treeList/view/content").Rect!;
        Assert.Equal(CreateShipListV.ContentYOf(4, ScreenSize.GetCurScreenSize().Y, tree.Size.Y), tree.AnchoredPosition.Y, 1);
        Assert.NotEqual(player.Find("treeList/view").Rect!.Size.Y, ScreenSize.GetCurScreenSize().Y, 1);
        Assert.True(player.Sees("金狮盖伦战船"));
        Assert.False(player.Sees("海燕快船"));
        player.Tap("8阶").Wait(1).Screenshot("grade-8");
        Assert.True(player.Sees("澜帆旗舰"));

        // The tab leaves the tree short of its top by what the frame takes of the screen; the wheel goes the rest.
        player.Wheel("澜帆旗舰", 5).WaitFor("虚位以待");

        // The great navigator's title tells what it is, and the information button tells how the shipyard works.
        player.Tap("titleInfoBtn").WaitFor("大航海家").Wait(0.5).Screenshot("title");
        player.Tap("closeBtn", beside: "大航海家").WaitUntilGone("大航海家");
        player.Tap("infoBtn").WaitFor("*前置船只*").Wait(0.5).Screenshot("help");
        player.TapAt(Corner).WaitUntilGone("*前置船只*");
        player.Tap("1阶").WaitFor("海燕快船");

        // A blueprint whose predecessor is missing is refused with a toast, which is no fault of the game's.
        player.Tap("海鹞三角帆船").WaitFor("请先造出前置船只");
        Assert.True(LockOf(player, "海鹞三角帆船").IsActiveSelf);

        player.Tap("海燕快船").WaitFor("船只属性").Wait(0.5).Screenshot("info");
        var silver = player.Silver;
        player.Tap("造船", beside: "3000").WaitFor("造船成功").Wait(0.8).Screenshot("done");
        Assert.Equal(silver - 3000, player.Silver);
        Assert.Contains(1011, Proxies.ship.buildDoneList);
        CloseAll(player);

        player.Tap("closeBtn").WaitFor("海鹞三角帆船");
        Assert.False(LockOf(player, "海鹞三角帆船").IsActiveSelf);
        player.Tap("海鹞三角帆船").WaitFor("造船消耗");
        Assert.Equal("2/1", player.Reads("shipCost"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void Materials_that_are_short_are_bought_with_gold_and_the_ranking_shows_the_builder() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000, 2, 1000).Wait(3);
        Proxies.ship.SendCreateShip(1011, 0, 0, []);
        player.WaitUntil(() => Proxies.ship.buildDoneList.Contains(1011));
        CloseAll(player);

        // A jump opens the blueprint at once.
        Proxies.menu.OpenCreateShip(new CreateShipUIData { jumpData = new JumpToData(JumpType.造船, 1021) });
        player.WaitFor("船只属性").WaitFor("海鹞三角帆船");
        Assert.False(player.Sees("海燕快船"));
        player.Tap("查看更多属性").WaitFor("*抗暴*").Wait(0.3).Screenshot("more-attributes");
        player.TapAt(Corner).WaitUntilGone("*抗暴*");
        player.Tap("造船", beside: "8000").WaitFor("材料不足，是否花费金币直接补满以下材料并建造？").Wait(0.5).Screenshot("gold");
        var gold = player.Gold;
        player.Tap("确定").WaitFor("造船成功");
        Assert.Equal(gold - 30, player.Gold);
        Assert.Contains(1021, Proxies.ship.buildDoneList);
        CloseAll(player);

        player.Tap("造船排行").WaitFor("【排名】").Wait(0.5).Screenshot("ranking");
        Assert.Equal("我的排名：1", player.Reads("myRankTxt"));
        Assert.True(player.Sees("已造出"));
        Assert.Equal(Proxies.player.vo.PlayerInfo.Name, player.Reads("nameTxt", beside: "已造出"));
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_build_takes_a_spare_before_the_flagship_and_warns_before_taking_her_captain() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000, 2, 1000).Wait(3);
        var flagship = Proxies.ship.GetFleetShipList(ShipType.fight)[0].ship.ShipId;
        var captain = Proxies.ship.GetShipVoBySnId(flagship)!.ship.GetCaptainList().Single()!;
        Proxies.ship.SendCreateShip(1011, 0, 0, []);
        player.WaitUntil(() => Proxies.ship.GetShipCount(1011) == 2);
        CloseAll(player);

        // With a spare ship of the grade below, the build takes that one and asks nothing about captains.
        Proxies.menu.OpenCreateShip(new CreateShipUIData { jumpData = new JumpToData(JumpType.造船, 1021) });
        player.WaitFor("船只属性").WaitFor("海鹞三角帆船");
        player.Tap("造船", beside: "8000").WaitFor(GoldTopUp);
        Assert.False(player.Sees("船长换船"));
        player.Tap("确定").WaitFor("造船成功");
        var lead = Proxies.ship.GetFleetShipList(ShipType.fight)[0];
        Assert.Equal(flagship, lead.ship.ShipId);
        Assert.Equal([captain.captain.CaptainId], lead.ship.CaptainInfo.CaptainList);
        CloseAll(player);

        // Now only the flagship is left to take: the window says what becomes of her captain before it builds.
        player.Tap("造船", beside: "8000").WaitFor("船长换船").Wait(0.5).Screenshot("captain-warning");
        Assert.True(player.Sees($"*船长{captain.GetName(false)}将登上新造的海鹞三角帆船。*"));

        // Closed, the question builds nothing and the flagship keeps her; asked again, it goes on.
        player.Tap("closeBtn", beside: "船长换船").WaitUntilGone("船长换船").Wait(0.5);
        Assert.False(player.Sees(GoldTopUp));
        Assert.Equal(flagship, Proxies.ship.GetFleetShipList(ShipType.fight)[0].ship.ShipId);
        Assert.Equal(1, Proxies.ship.GetShipCount(1011));
        player.Tap("造船", beside: "8000").WaitFor("船长换船");
        player.Tap("继续造船").WaitFor(GoldTopUp).Tap("确定").WaitFor("造船成功");
        lead = Proxies.ship.GetFleetShipList(ShipType.fight)[0];
        Assert.Equal(1021, lead.ship.ConfigId);
        Assert.Equal([captain.captain.CaptainId], lead.ship.CaptainInfo.CaptainList);
        Assert.Equal(lead.ship.ShipId, Proxies.captain.GetCaptainVoBySnId(captain.captain.CaptainId)!.captain.ShipId);

        // The formation opens on the new flagship with her aboard, and its free seat does not offer her again.
        CloseAll(player);
        Proxies.menu.OpenShipFormation();
        player.WaitFor("阵型设置").WaitFor("2阶").Wait(0.5).Screenshot("formation-after-build");
        player.Tap("captainList/frames/品质框切图-空白道具框", beside: "captainTitle").WaitFor("船长搭载");
        player.WaitFor("无可用船长，可通过酒馆招募获取船长");
        player.Tap("operateV/mask").WaitUntilGone("船长搭载");
        player.Tap("captainList/frames/品质框切图-道具框-蓝", beside: "captainTitle").WaitFor("卸下");
        Assert.True(player.Sees(captain.GetName(false)));

        // Her seat is the first one of the fleet.
        CloseAll(player);
        Proxies.menu.OpenShipFormation();
        player.WaitFor("阵型设置").Tap("阵型设置").WaitFor("当前队伍").Wait(0.8).Screenshot("seats-after-build");
        var seats = Proxies.ship.GetFleetEnrollList(ShipType.fight).ShipList;
        Assert.Equal(lead.ship.ShipId, seats.Single(seat => seat.Seat == 1).Holder);
    });

    /// <summary>
    /// The trade chain: 2011 圆腹商船, the first trade ship of a role, and 2021 远航福船 (8000 silver, one 2011). The
    /// second 2011, which leads no fleet, carries 40 wine bought at 60 each, so only its cargo keeps the build from
    /// taking it before the empty leader.
    /// </summary>
    [Fact]
    [Trait("Window", "true")]
    public void A_build_takes_an_empty_trade_ship_first_and_says_that_the_cargo_moves_to_the_new_one() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000)
            .Gm("item", 1001, 100, 1002, 100).Wait(3);
        Build(player, Cog);
        var laden = player.World.Server.Run(world =>
        {
            var role = world.Roles.Single();
            var ship = role.Harbour.Ships.Last(ship => ship.ConfigId == Cog);
            Assert.NotEqual(ship.Id, role.Harbour.TradeSeats[0]);
            (ship.GoodsId, ship.GoodsNum, ship.GoodsPaid) = (Wine, 40, 40 * 60);
            return ship.Id;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            Assert.Equal(40, Proxies.ship.GetShipVoBySnId(laden)!.ship.GoodsNum);

            // With an empty ship of the grade below, the build takes that one and asks nothing.
            Proxies.menu.OpenCreateShip(new CreateShipUIData { jumpData = new JumpToData(JumpType.造船, 2021) });
            again.WaitFor("船只属性").WaitFor("远航福船");
            again.Tap("造船", beside: "8000").WaitFor("造船成功");
            Assert.False(again.Sees("货物换船"));
            Assert.Equal((Wine, 40), CargoOf(laden));
            CloseAll(again);

            // Now the laden ship is the one left: the window says where the wine goes before it builds.
            again.Tap("造船", beside: "8000").WaitFor("货物换船").Wait(0.5).Screenshot("cargo-warning");
            Assert.True(again.Sees("*货物葡萄酒×40将转到新造的远航福船上。*"));
            Assert.False(again.Sees("*船长*"));
            again.Tap("继续造船").WaitFor("造船成功");
            var built = Proxies.ship.GetShipListByType(TradeShip).Where(vo => vo.ship.ConfigId == 2021).ToList();
            Assert.Equal([(0, 0), (Wine, 40)], built.Select(vo => CargoOf(vo.ship.ShipId)).Order());
            Assert.Null(Proxies.ship.GetShipVoBySnId(laden));
        });
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_one_key_build_that_takes_the_flagship_says_where_her_captain_goes() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Gm("money", 1, 500000, 2, 5000)
            .Gm("item", 1001, 200, 1002, 200, 1003, 200, 1004, 200).Wait(3);
        var captain = Proxies.ship.GetFleetShipList(ShipType.fight)[0].ship.GetCaptainList().Single()!;
        foreach (var blueprint in new[] { 1011, 1021, 1031 })
            Build(player, blueprint);

        // The grade-2 ship that the chain lacks can only be built from the flagship.
        Assert.Equal(1, Proxies.ship.GetShipCount(1011));
        CloseAll(player);
        Proxies.menu.OpenCreateShip(new CreateShipUIData { jumpData = new JumpToData(JumpType.造船, 1031) });
        player.WaitFor("船只属性").Tap("一键造船").WaitFor("一键建造").WaitFor("2阶材料");
        player.Tap("造船", beside: "一键建造").WaitFor("船长换船").Wait(0.5).Screenshot("one-key-warning");
        Assert.True(player.Sees($"*船长{captain.GetName(false)}将登上新造的怒涛桨帆战船。*"));
        player.Tap("继续造船").WaitFor("造船成功");
        var lead = Proxies.ship.GetFleetShipList(ShipType.fight)[0];
        Assert.Equal(1031, lead.ship.ConfigId);
        Assert.Equal([captain.captain.CaptainId], lead.ship.CaptainInfo.CaptainList);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_chain_is_built_in_one_go_after_its_materials_are_topped_up() => Journey.Run(player =>
    {
        BuildTwoOfTheThirdGrade(player);

        player.Gm("item_purge");
        CloseAll(player);
        Proxies.menu.OpenCreateShip();
        player.WaitFor("怒涛桨帆战船").Tap("怒涛桨帆战船").WaitFor("一键造船");
        player.Tap("一键造船").WaitFor("一键建造").WaitFor("2阶材料").Wait(0.5).Screenshot("one-key");
        Assert.True(player.Sees("1阶材料"));

        // The build may be asked for while rows still lack materials; the server refuses it.
        player.ExpectError("材料不足，无法一键建造");
        player.Tap("造船", beside: "一键建造").WaitFor("材料不足，无法一键建造");
        Assert.Equal(2, Proxies.ship.GetShipCount(1031));

        player.Tap("补满材料", beside: "2阶材料").WaitFor("提示").Wait(0.5).Screenshot("top-up");
        player.Tap("确定").WaitFor("材料补满成功");
        player.Tap("补满材料", beside: "3阶材料").WaitFor("提示").Tap("确定").WaitFor("材料补满成功");
        player.Wait(0.5).Screenshot("filled");

        player.Tap("造船", beside: "一键建造").WaitFor("造船成功");
        Assert.Equal(3, Proxies.ship.GetShipCount(1031));
        Assert.Equal(0, Proxies.ship.GetShipCount(1021));
    });

    [Fact]
    public void Silver_exchanged_in_the_first_check_still_counts_when_the_materials_are_bought_with_gold() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 3).Gm("money", 1, 100000, 2, 1000).Wait(3);
        Build(player, 1011);
        CloseAll(player);
        player.Gm("sub_money", 1, player.Silver - 7000);
        player.WaitUntil(() => player.Silver == 7000);

        Proxies.menu.OpenCreateShip(new CreateShipUIData { jumpData = new JumpToData(JumpType.造船, 1021) });
        player.WaitFor("海鹞三角帆船").Tap("造船", beside: "8000").WaitFor("*兑换？");
        player.Tap("okBtn", beside: "*兑换？").WaitFor("材料不足，是否花费金币直接补满以下材料并建造？");
        player.Tap("确定").WaitFor("造船成功");
        Assert.Contains(1021, Proxies.ship.buildDoneList);
    });

    [Fact]
    public void A_material_that_two_rows_need_goes_to_the_lower_and_the_higher_asks_for_the_rest() => Journey.Run(player =>
    {
        BuildTwoOfTheThirdGrade(player);

        // Planks enough for either row alone, but not for both.
        player.Gm("item_purge").Gm("item", 1001, 30, 1002, 10, 1003, 15, 1004, 10);
        CloseAll(player);
        Proxies.menu.OpenCreateShip();
        player.WaitFor("怒涛桨帆战船").Tap("怒涛桨帆战船").WaitFor("一键造船");
        player.Tap("一键造船").WaitFor("一键建造").WaitFor("3阶材料");
        Assert.True(player.Sees("30/20") && player.Sees("10/30"));

        var gold = player.Gold;
        player.Tap("补满材料", beside: "3阶材料").WaitFor("提示").Tap("确定").WaitFor("材料补满成功");
        Assert.Equal(gold - 20, player.Gold);
        player.Tap("造船", beside: "一键建造").WaitFor("造船成功");
        Assert.Equal(3, Proxies.ship.GetShipCount(1031));
    });

    /// <summary>A role of level 10, with money to spare, that has built its way up to two ships of grade 3.</summary>
    private static void BuildTwoOfTheThirdGrade(Player player)
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 10).Gm("money", 1, 500000, 2, 5000)
            .Gm("item", 1001, 200, 1002, 200, 1003, 200, 1004, 200).Wait(3);
        foreach (var blueprint in new[] { 1011, 1021, 1021, 1031, 1031 })
            Build(player, blueprint);
    }

    private static void Build(Player player, int blueprint)
    {
        var count = Proxies.ship.GetShipCount(blueprint);
        Proxies.ship.SendCreateShip(blueprint, 0, 0, []);
        player.WaitUntil(() => Proxies.ship.GetShipCount(blueprint) > count);
    }

    private static (int Goods, int Num) CargoOf(ulong ship)
    {
        var record = Proxies.ship.GetShipVoBySnId(ship)!.ship;
        return (record.GoodsId, record.GoodsNum);
    }

    private static Node LockOf(Player player, string name) => player.Find(name).Parent!.Parent!.Need("lock");

    private static void CloseAll(Player player)
    {
        player.Wait(1.2);
        while (Panel.IsPanelShow())
            player.TapAt(Corner).Wait(1.2);
    }
}
