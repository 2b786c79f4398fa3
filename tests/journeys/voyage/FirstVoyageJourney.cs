using managers;
using processData;
using module.map;
using module.ship;

namespace Lanfan.Journeys;

/// <summary>The first voyage of a new player, from the registration to a second session that finds it all kept.</summary>
public sealed class FirstVoyageJourney
{
    private static readonly Vector2 Corner = new(20, 20);

    [Fact]
    [Trait("Window", "true")]
    public void A_new_player_trades_builds_recruits_fights_crosses_and_finds_it_all_kept() => Journey.Run(player =>
    {
        var log = new List<string>();
        void Stage(string name) => log.Add($"{name}: {player.World.Clock.GetUtcNow():HH:mm:ss}");
        Stage("start");
        player.EnterGame().TakeName("远帆").WaitForMap();
        Stage("named");
        player.Wait(1).Screenshot("01-named");
        player.Tap("btn", beside: "邮件").WaitFor("欢迎来到澜帆海").Wait(0.5).Screenshot("02-mail");
        player.Tap("一键领取").WaitFor("领取成功").Tap("点击任意区域关闭窗口").WaitUntilGone("领取成功");
        player.Tap("closeBtn").WaitUntilGone("欢迎来到澜帆海");
        player.Tap("btn", beside: "公告").WaitFor("新手航线").Tap("新手航线").WaitFor("第一次远航").Wait(0.5).Screenshot("03-notice");
        player.Tap("closeBtn").WaitUntilGone("第一次远航");
        Stage("mail");

        player.Tap("海图").WaitFor("琥珀海").Wait(0.5).Screenshot("04-chart");
        player.TapCity("葡萄岬").Wait(0.5).Screenshot("05-city").Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == 103, seconds: 600).WaitFor("市场").Wait(1).Screenshot("06-port");
        Stage("sailed");
        player.Tap("市场").WaitFor("葡萄酒").Wait(0.5).Screenshot("07-market");
        player.Tap("买入", beside: "葡萄酒").WaitUntil(() => player.Holds[0].count > 0).Wait(1).Screenshot("08-bought");
        Console.WriteLine($"holds {string.Join(",", player.Holds)} silver {player.Silver}");
        player.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId != 103 && Proxies.map.curCityId != 0, seconds: 900);
        player.WaitFor("立即出售", seconds: 30).WaitUntil(() => !module.map.CityChangeAniV.instance!.Node.IsActive);
        Stage("arrived " + Proxies.map.curCityId);
        player.Wait(0.5).Screenshot("09-arrived");
        player.Tap("立即出售").WaitFor("贸易结算").Wait(3).Screenshot("10-sold");
        Console.WriteLine($"level {Proxies.player.vo.Level} silver {player.Silver}");
        player.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算").Wait(2).Screenshot("11-after-sale");
        Stage("sold");
        player.Tap("closeBtn").Wait(2).Screenshot("12-closed");
        if (player.Sees("新功能解锁"))
            player.Tap("点击任意区域关闭窗口").WaitUntilGone("新功能解锁");
        player.Wait(1).Screenshot("13-main");
        Console.WriteLine(string.Join(" | ", player.Texts));
        player.Tap("造船").WaitFor("海燕快船").Wait(0.5).Screenshot("14-shipyard");
        player.Tap("海燕快船").WaitFor("船只属性").Wait(0.5).Screenshot("15-blueprint");
        player.Tap("造船", beside: "3000").WaitFor("造船成功").Wait(0.8).Screenshot("16-built");
        Stage("built");
        player.Wait(1.2);
        while (aot.framework.gui.Panel.IsPanelShow())
            player.TapAt(Corner).Wait(1.2);
        player.Tap("closeBtn").WaitFor("造船特权卡").Wait(0.5).Screenshot("17-tree");
        player.Tap("closeBtn").WaitUntilGone("造船特权卡");

        player.Tap("酒馆").WaitFor("韩破浪").Wait(1).Screenshot("20-tavern");
        player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2).Screenshot("21-favour");
        player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        player.Tap("喝10杯", beside: "韩破浪").WaitFor("好感度提升").Wait(2);
        player.Tap("closeBtn", beside: "好感度提升").WaitUntilGone("好感度提升");
        player.Wait(0.5).Screenshot("22-can-recruit");
        player.Tap("招募", beside: "韩破浪").WaitFor("获得船长").Wait(1.5).Screenshot("23-recruited");
        player.Tap("点击任意区域关闭").WaitUntilGone("获得船长").Wait(0.5).Screenshot("24-tavern-after");
        Console.WriteLine(string.Join(" | ", player.Texts));
        player.Tap("closeBtn").Wait(1);
        Stage("recruited");

        player.Tap("阵型").WaitFor("阵型设置").Wait(0.5).Screenshot("25-formation");
        player.Tap("海燕快船", beside: "shipList/view/content/items/btn(Clone)");
        player.Tap("captainList/frames/品质框切图-空白道具框").WaitFor("船长搭载").Wait(0.5).Screenshot("26-captain-pick");
        player.Tap("搭载", beside: "韩破浪").WaitUntilGone("船长搭载").Wait(0.5).Screenshot("27-captain-seated");
        player.Tap("阵型设置").WaitFor("当前队伍").Wait(0.5).Screenshot("28-seats");
        Assert.Equal(2, Proxies.ship.GetFleetShipList(ShipType.fight).Count);
        player.Tap("closeBtn").Wait(1);
        Stage("formation");

        player.Tap("海图").WaitFor("霜角海").Tap("prevBtn").WaitFor("琥珀海");
        player.TapCity("琥珀港").Tap("前往");
        player.WaitUntil(() => Proxies.map.curCityId == 101, seconds: 900).WaitFor("出港").Wait(1).Screenshot("29-home");
        Stage("home");
        player.Tap("出港").WaitUntil(() => Proxies.map.curCityId == 0).WaitUntilGone("出港").Wait(1).Screenshot("30-out");
        player.WaitFor("近海劫掠船").Tap("近海劫掠船").WaitFor("舰队信息").Wait(0.5).Screenshot("31-card");
        player.Tap("攻击");
        player.WaitUntil(() => Proxies.scene.curType == SceneType.战斗界面).Wait(2).Screenshot("32-battle");
        player.WaitFor("点击空白位置关闭", seconds: 600).Wait(1).Screenshot("33-result");
        Console.WriteLine(string.Join(" | ", player.Texts));
        player.LeaveResult().WaitUntil(() => Proxies.scene.curType == SceneType.游戏界面 && aot.launcher.MainLoadingUI.instance?.Node.IsActive != true);
        player.WaitFor("获得物品").Wait(1).Screenshot("34-after-fight");
        player.Tap("点击任意区域关闭窗口").WaitUntilGone("获得物品");
        Stage("fought");

        var door = MapData.GetMapById(1)!.TransferList.First(exit => exit.Targetmap == 2);
        var point = door.Transfer.ToWorldVec3();
        player.SailTowards(point).TapWorld(point).WaitUntil(() => Proxies.map.curSceneId == 2, seconds: 300).WaitForMap();
        player.WaitUntilMoored().Wait(1).Screenshot("35-crossed");
        Stage("crossed");

        var kept = (Silver: player.Silver, Level: Proxies.player.vo.Level, Ships: Proxies.ship.GetFleetShipList(ShipType.fight).Count,
            Map: Proxies.map.curSceneId, Fleet: player.Fleet);
        player.Press(Key.Escape).WaitFor("是否确定退出游戏？").Wait(0.3).Screenshot("36-quit");
        Console.WriteLine($"kept {kept}");
        foreach (var line in log)
            Console.WriteLine(line);
        player.Tap("退出游戏").Wait(1);
        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap().Wait(1).Screenshot("37-again");
            Console.WriteLine(string.Join(" | ", again.Texts));
            Assert.Equal(kept.Silver, again.Silver);
            Assert.Equal(kept.Level, Proxies.player.vo.Level);
            Assert.Equal(kept.Map, Proxies.map.curSceneId);
            Assert.True(Vector3.Distance(kept.Fleet, again.Fleet) < 1, $"The fleet lies at {again.Fleet}, not {kept.Fleet}.");
            Assert.Equal(kept.Ships, Proxies.ship.GetFleetShipList(ShipType.fight).Count);
            Assert.Equal(1, Proxies.captain.GetCaptainVoByConfigId(1003)?.captain.ObtainNum);
        });
    });
}
