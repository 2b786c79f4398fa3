using Lanfan.LocalServer;
using managers;
using processData;

namespace Lanfan.Journeys;

/// <summary>Trade captains seated from the formation window, whose skills fire when their ship buys or sells.</summary>
public sealed class TradeSkillJourneys
{
    private const int Lighthouse = 102;
    private const int SilverPine = 201;

    /// <summary>沈知微, whose 精打细算 raises the profit of her ship by 5 % on every sale.</summary>
    private const int Reckoner = 2001;

    /// <summary>周满仓, whose 满载 lets the fleet's ships take 5 % more than their holds.</summary>
    private const int Loader = 2002;

    [Fact]
    [Trait("Window", "true")]
    public void A_seated_trade_captain_raises_the_profit_and_is_named_in_the_chat() => Journey.Run(player =>
        SeatOnTheTradeShip(player, "远帆", Reckoner, "沈知微", again =>
        {
            again.DockAt(Lighthouse).Tap("市场").WaitFor("海盐");
            again.Tap("买入", beside: "海盐").WaitUntil(() => again.Holds[0].count > 0);
            again.Tap("前往出售").WaitUntil(() => Proxies.map.curCityId == SilverPine, seconds: 90);
            again.WaitFor("立即出售", seconds: 30).WaitUntil(() => !module.map.CityChangeAniV.instance!.Node.IsActive);

            // The breakdown shows the skill's share, and the chat names the captain and the skill.
            again.Tap("立即出售").WaitFor("贸易结算").WaitFor("总利润：*");
            again.WaitFor("技能加成：+5%").Wait(3).Screenshot("sold");
            again.Tap("closeBtn", beside: "贸易结算").WaitUntilGone("贸易结算");
            again.WaitFor("完成订单");
            for (var tap = 0; tap < 5 && again.Sees("完成订单"); tap++)
                again.TapAt(new(20, 20)).Wait(0.8);

            again.WaitUntilGone("完成订单").Tap("closeBtn", beside: "查看订单").WaitUntilGone("查看订单");
            // The sale's experience opens new functions, whose notice goes first.
            again.WaitFor("新功能解锁");
            for (var tap = 0; tap < 5 && again.Sees("新功能解锁"); tap++)
                again.Tap("点击任意区域关闭窗口").Wait(0.8);

            again.WaitUntilGone("新功能解锁").Tap("chatFaceV/btn").Tap("系统").WaitFor("沈知微成功发动技能：精打细算");
            again.Wait(0.5).Screenshot("chat");
        }));

    [Fact]
    [Trait("Window", "true")]
    public void A_seated_captain_of_full_holds_loads_extra_cargo_and_is_named_in_the_chat() => Journey.Run(player =>
        SeatOnTheTradeShip(player, "满帆", Loader, "周满仓", again =>
        {
            // The hold fills to its capacity and the skill's extra units show beside the count.
            again.DockAt(Lighthouse).Tap("市场").WaitFor("海盐");
            again.Tap("买入", beside: "海盐").WaitUntil(() => again.Holds[0].count > 0);
            var carrier = () => Proxies.ship.GetFleetShipList(ShipType.trede)[0].ship;
            var extra = carrier().GetMaxLoad() * 5 / 100;
            again.WaitUntil(() => carrier().ExtraGoodsNum == extra);
            again.WaitFor($"{carrier().GoodsNum}(+{extra})/{carrier().GetMaxLoad()}").Wait(0.5).Screenshot("extra-cargo");

            again.Tap("closeBtn", beside: "单位利润").WaitUntilGone("单位利润");
            again.Tap("chatFaceV/btn").Tap("系统").WaitFor("周满仓成功发动技能：满载");
            again.Wait(0.5).Screenshot("chat");
        }));

    /// <summary>
    /// A role of level 3 that holds one trade captain, who is seated on the trade fleet's first ship from the formation
    /// window after a restart; then the script, on the restarted client.
    /// </summary>
    private static void SeatOnTheTradeShip(Player player, string role, int captain, string name, Action<Player> script)
    {
        player.EnterGame().TakeName(role);
        player.World.Server.Run(world =>
        {
            var own = world.Roles.Single();
            own.Profile.Level = 3;
            own.Captains.Add(world.Tables.VxCaptain.Get(captain), world.Tables);
            return 0;
        });

        player.Restart(again =>
        {
            again.ReturnToGame().WaitForMap();
            var tradeShip = Proxies.ship.GetFleetShipList(ShipType.trede)[0];
            again.Tap("阵型").WaitFor("阵型设置").Tap("贸易船只").WaitFor("贸易能力：*").Wait(0.5).Screenshot("trade-fleet");
            again.Tap("captainList/frames/品质框切图-空白道具框", beside: "captainTitle").WaitFor("船长搭载");
            again.WaitFor(name).Wait(0.3).Screenshot("captain-pick");
            again.Tap("搭载", beside: name).WaitFor("搭载成功");
            again.WaitUntil(() => Proxies.captain.GetCaptainVoByConfigId(captain)!.captain.ShipId == tradeShip.ship.ShipId);
            again.Wait(0.5).Screenshot("captain-aboard");
            again.Tap("closeBtn", beside: "阵型设置").WaitUntilGone("阵型设置");
            script(again);
        });
    }
}
