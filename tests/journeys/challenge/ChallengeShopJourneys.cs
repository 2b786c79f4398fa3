using Lanfan.LocalServer;
using managers;
using module.challenge;

namespace Lanfan.Journeys;

/// <summary>
/// The route shop, shop 2: tab 航海物资 sells 亚麻帆布 twice a day for 20 badges, and 柚木龙骨 only to a player with a
/// ship of stage 2. A player who has cleared two barriers of 碧波航路 has its daily reward of 15 badges waiting.
/// </summary>
public sealed class ChallengeShopJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_routes_daily_reward_is_collected_and_spent_in_the_shop_until_the_goods_are_sold_out() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Gm("money", 5, 100).Wait(3);
        player.World.Server.Run(world => world.OnlineRoles.Single().State<EndlessProgress>().Get(1).Cleared = 2);
        Proxies.menu.OpenChallengeUI(new ChallengeUIData { jumpData = new JumpToData(JumpType.挑战_无尽航路, 2) });
        player.WaitFor("碧波航路").WaitFor("领取").Wait(1).Screenshot("reward-waits");
        player.Tap("领取").WaitFor("获得物品").TapAt(new Vector2(30, 30)).WaitUntilGone("获得物品");
        Assert.False(player.Sees("领取"));
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));

        player.Tap("兑换商店").WaitFor("亚麻帆布").Wait(1).Screenshot("shop");
        Assert.Equal("航路商店", player.Reads("bg/titleTxt"));
        Assert.Equal("1/2", player.Reads("pageV/txt"));
        // 100 badges and the daily reward of the barrier reached, the third: 20.
        Assert.Contains("120", player.Texts);

        // The whole card buys, its price's picture too.
        player.Tap("prices/item(Clone)/money_route_badge", beside: "亚麻帆布").WaitFor("购买数量：1");
        player.Tap("add").WaitFor("购买数量：2").Tap("购买");
        player.WaitFor("购买成功").TapAt(new Vector2(30, 30)).WaitUntilGone("购买成功");
        Assert.Contains("80", player.Texts);
        Assert.True(player.Sees("已售罄"));
        player.Tap("亚麻帆布").WaitFor("已售罄，无法继续购买");
        Assert.Contains("Warning: 已售罄，无法继续购买", player.World.Log.Lines);

        // Goods without a limit are bought one at a time: the count stays at 1 and its step up is switched off.
        player.Tap("橡木板").WaitFor("购买数量：1").Wait(0.5).Screenshot("unlimited");
        Assert.False(player.Find("add").Require<Button>().Interactable);
        player.Tap("closeBtn", beside: "购买数量：1").WaitUntilGone("购买数量：1");

        // Goods that wait for a bigger ship are no fault: the log keeps the refusal as a warning.
        player.Tap("柚木龙骨").WaitFor("拥有2阶船只后开放");
        Assert.Contains("Warning: 拥有2阶船只后开放", player.World.Log.Lines);

        player.Tap("closeBtn").WaitFor("碧波航路");
        Assert.Equal("无尽航路", player.Reads("bg/titleTxt"));
    });

    [Fact]
    public void A_jump_to_the_shop_opens_it_and_close_returns_to_the_route_list() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 8).Wait(3);
        JumpUtil.StartJump(new JumpToData(JumpType.商店_无尽航路));
        player.WaitFor("航海物资").WaitFor("亚麻帆布");
        Assert.Equal("航路商店", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("碧波航路");
        player.Tap("closeBtn").WaitFor("排名赛");
        player.Tap("closeBtn").WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
    });

    [Fact]
    public void Closing_the_fog_sea_shop_goes_back_to_the_maze_list() => Journey.Run(player =>
    {
        player.EnterGame(gameMaster: true).TakeName("远帆").Gm("level", 12).Wait(3);
        JumpUtil.StartJump(new JumpToData(JumpType.挑战_迷宫探索商店));
        player.WaitFor("迷雾物资").WaitFor("磨刀石");
        Assert.Equal("迷雾商店", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("开始探索");
        Assert.Equal("迷雾海域", player.Reads("bg/titleTxt"));
        player.Tap("closeBtn").WaitFor("可参与").Tap("closeBtn");
        player.WaitUntil(() => !ScenePanel.GetLiveScenePanels().OfType<ChallengeUI>().Any());
    });
}
