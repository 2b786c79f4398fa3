using managers;
using processData;
using module.map;
using module.ship;

namespace Lanfan.Journeys;

/// <summary>
/// The first voyage of a new player, with nothing but what the game gives and says: the welcome mail's gift, the notice
/// that walks through it, a cargo of amber, the shipyard, the tavern, the formation, a raider at sea and a door to the
/// next sea, and then a second session that finds it all kept.
/// </summary>
public sealed class FirstVoyageJourney
{
    private const int HomeSea = 1;
    private const int ColdSea = 2;
    private const int HomePort = 101;
    private const int SilverPine = 201;
    private const int Amber = 601;
    private const int Rum = 51;
    private const int FightCard = 9;
    private const int FirstRecruit = 1003;
    private const int FirstVoyageTitle = 2;

    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void A_new_player_trades_builds_recruits_fights_crosses_and_finds_it_all_kept() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.WaitUntil(() => Proxies.red.GetRedByType(FuncType.邮件)).Wait(1).Screenshot("01-named");

        // The welcome mail's gift is what the voyage needs, and its text points to the notice that tells the way.
        var silver = player.Silver;
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").WaitFor("*「新手航线」*").Wait(0.5).Screenshot("02-mail");
        player.Tap("一键领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.Tap("closeBtn").WaitUntilGone("欢迎来到澜帆海");
        Assert.Equal(silver + 5000, player.Silver);
        Assert.False(Proxies.red.GetRedByType(FuncType.邮件));
        Assert.Equal(30, Proxies.item.GetItemCountByPId(Rum));
        Assert.Equal(5, Proxies.player.GetMoneyNum(FightCard));
        player.Tap("btn", beside: "公告").Tap("新手航线").WaitFor("第一次远航").Wait(3).Screenshot("03-notice");
        Assert.Contains(player.Texts, text => text.Contains("选琥珀港", StringComparison.Ordinal) && text.Contains("买入琥珀", StringComparison.Ordinal));
        player.Tap("closeBtn").WaitUntilGone("第一次远航");

        // As the notice says and the tutorial's arrows show: put in at the home port by the chart, buy its amber and let
        // the market send the cargo to the best buyer, which lies across the door in the cold sea.
        player.Tap("海图").WaitFor("琥珀海").TapCity("琥珀港").Wait(0.5).Screenshot("04-chart").Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == HomePort, seconds: 300).WaitFor("市场").Wait(1).Screenshot("05-port");
        player.Tap("市场").WaitFor("琥珀").Tap("买入", beside: "琥珀").WaitUntil(() => player.Holds[0].count > 0);
        var (goods, count) = player.Holds[0];
        Assert.Equal(Amber, goods);
        player.WaitFor("前往出售").Wait(1).Screenshot("06-bought");
        var bought = player.Silver;
        player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 600);
        Assert.Equal(ColdSea, Proxies.map.curSceneId);
        player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !CityChangeAniV.instance!.Node.IsActive);
        player.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*").Wait(3).Screenshot("07-sold");
        Assert.True(player.Silver > bought + 60 * count, $"The amber brought {player.Silver - bought} silver.");

        // The profit raises the role to the level that opens the shipyard, the formation and the tavern.
        Assert.True(Proxies.player.vo.Level >= 3, $"The sale left the role at level {Proxies.player.vo.Level}.");
        player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算").Tap("closeBtn");
        player.WaitFor("新功能解锁").Wait(0.5).Screenshot("08-unlocked");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");

        // The first cargo sold ends the first voyage, and its title 初出茅庐 is the player's to wear.
        player.Tap("roleBtn").WaitFor("角色信息").Tap("更换称号").Tap("初出茅庐").WaitFor("佩带").Tap("佩带");
        player.WaitFor("佩带中").Wait(0.5).Screenshot("08b-title");
        Assert.Equal(FirstVoyageTitle, Proxies.player.vo.TitleId);
        player.Tap("点击任意区域关闭窗口").WaitFor("角色信息").Tap("closeBtn").WaitUntilGone("角色信息");

        silver = player.Silver;
        player.Tap("造船").WaitFor("海燕快船").Wait(0.5).Screenshot("09-shipyard");
        player.Tap("海燕快船").WaitFor("船只属性").Tap("造船", beside: "3000").WaitFor("造船成功").Wait(1.5).Screenshot("10-built");
        Assert.Equal(silver - 3000, player.Silver);
        player.Wait(1.2);
        while (aot.framework.gui.Panel.IsPanelShow())
            player.TapAt(Corner).Wait(1.2);
        player.Tap("closeBtn").WaitFor("造船特权卡").Tap("closeBtn").WaitUntilGone("造船特权卡");

        // Two rounds of rum win the first captain of the harbour tavern.
        player.Tap("酒馆").WaitFor("韩破浪").Wait(1).Screenshot("11-tavern");
        while (!player.Sees("招募"))
        {
            player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2);
            player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        }

        player.Tap("招募", beside: "韩破浪").WaitFor("获得船长").Wait(1.5).Screenshot("12-recruited");
        player.Tap("点击任意区域关闭").WaitUntilGone("获得船长").WaitFor("已招满").Tap("closeBtn").WaitUntilGone("港口酒馆");
        Assert.Equal(1, Proxies.captain.GetCaptainVoByConfigId(FirstRecruit)?.captain.ObtainNum);

        // The new ship went to the war fleet's free seat; the new captain goes on board of it.
        player.Tap("阵型").WaitFor("阵型设置");
        player.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)");
        player.Tap("captainList/frames/品质框切图-空白道具框").WaitFor("船长搭载").Wait(0.5).Screenshot("13-captain");
        var power = Proxies.player.fightPower;
        player.Tap("搭载", beside: "韩破浪").WaitUntilGone("船长搭载").WaitUntil(() => Proxies.player.fightPower > power);
        player.Tap("阵型设置").WaitFor("当前队伍").Wait(2).Screenshot("14-seats");
        var fleet = Proxies.ship.GetFleetShipList(ShipType.fight);
        Assert.Equal(2, fleet.Count);
        var recruit = Proxies.captain.GetCaptainVoByConfigId(FirstRecruit)!.captain.CaptainId;
        Assert.Equal([recruit], fleet[1].ship.CaptainInfo.CaptainList);
        player.Tap("closeBtn").WaitUntilGone("当前队伍");

        // Home across the door on the chart, out of port, and at the raider that lies off it.
        player.Tap("海图").WaitFor("霜角海").Tap("prevBtn").WaitFor("琥珀海").TapCity("琥珀港").Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == HomePort, seconds: 600).WaitFor("出港");
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港");
        silver = player.Silver;
        player.WaitFor("近海劫掠船").Tap("近海劫掠船").WaitFor("舰队信息").Wait(0.5).Screenshot("15-raider");
        player.Tap("攻击").WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面).Wait(2).Screenshot("16-battle");
        player.WaitFor("海战胜利", seconds: 600).Wait(1).Screenshot("17-won");
        player.LeaveResult().WaitUntil(() =>
            Proxies.scene.curType == SceneType.游戏界面 && aot.launcher.MainLoadingUI.instance?.Node.IsActive != true);
        player.WaitFor("获得物品").Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品");
        Assert.Equal(silver + 800, player.Silver);
        Assert.Equal(4, Proxies.player.GetMoneyNum(FightCard));

        // The swirl at the edge of the home sea leads into the cold sea.
        var door = MapData.GetMapById(HomeSea)!.TransferList.First(exit => exit.Targetmap == ColdSea);
        var point = door.Transfer.ToWorldVec3();
        player.SailTowards(point).TapWorld(point).WaitUntil(() => Proxies.map.curSceneId == ColdSea, seconds: 300);
        player.WaitForMap().WaitUntilMoored().Wait(1).Screenshot("18-cold-sea");
        Assert.Equal(door.Transferpos.ToWorldVec3(), player.Fleet);

        var kept = (Silver: player.Silver, Level: Proxies.player.vo.Level, Place: player.Fleet,
            Ships: Proxies.ship.GetFleetShipList(ShipType.fight).Select(vo => vo.ship.ShipId).ToList());
        player.Press(Key.Escape).WaitFor("是否确定退出游戏？").Wait(0.3).Screenshot("19-quit").Tap("退出游戏");
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap().Wait(1).Screenshot("20-again");
            Assert.Equal("远帆", Proxies.player.vo.PlayerInfo.Name);
            Assert.Equal(kept.Silver, again.Silver);
            Assert.Equal(kept.Level, Proxies.player.vo.Level);
            Assert.Equal(ColdSea, Proxies.map.curSceneId);
            Assert.Equal(kept.Place, again.Fleet);
            Assert.Equal(kept.Ships, Proxies.ship.GetFleetShipList(ShipType.fight).Select(vo => vo.ship.ShipId));
            Assert.Equal([recruit], Proxies.ship.GetFleetShipList(ShipType.fight)[1].ship.CaptainInfo.CaptainList);
        });
    });
}
