/*
 * Drives one market screen through a single session, so each step starts from the tab, scroll
 * position and search text left by the steps before it.
 */
namespace Lanfan.Journeys;

/// <summary>The screen made of the shared pieces, used as a player would use it.</summary>
[Trait("Window", "true")]
public sealed class SampleMarketJourneys
{
    [Fact]
    public void The_sample_market_is_clicked_scrolled_and_typed_into() => Journey.Run<EmptyCanvas>(player =>
    {
        Assets.Get<Scene>("SampleSea").Enter();
        Assets.Instantiate("SampleMarket", Node.FindActive("canvas"));
        player.WaitFor("琥珀港").Screenshot("opened");

        player.Tap("特产");
        Assert.True(player.Find("tab1").Require<Toggle>().IsOn);
        Assert.False(player.Find("tab0").Require<Toggle>().IsOn);

        // Counting clicks catches a tap that fires twice as well as one that never lands.
        var sales = 0;
        player.Find("sellBtn").Require<Button>().Clicked += () => sales++;
        player.Tap("立即出售");
        Assert.Equal(1, sales);

        // 瓷器 must still be out of view after this drag, or the ScrollTo below would prove nothing.
        player.Drag("麦酒", x: -150).WaitUntilGone("葡萄酒");
        Assert.False(player.Sees("瓷器"));
        player.ScrollTo("瓷器", list: "bg/goods");

        player.Tap("自动补货").Drag("amount", x: 400);
        Assert.False(player.Find("auto").Require<Toggle>().IsOn);
        Assert.Equal(1, player.Find("amount").GetInChildren<Slider>()!.NormalizedValue);

        player.Tap("搜索货物").Compose("ciqi");
        Assert.Equal("ciqi", player.Reads("search"));
        // The chosen 瓷器 replaces the composed ciqi, then Backspace removes only the "!", leaving
        // 瓷器和丝绸.
        player.Screenshot("composing").Compose("ciqi", choose: "瓷器").Type("和丝绸!").Press(Key.Backspace);
        Assert.Equal("瓷器和丝绸", player.Reads("search"));
        player.Screenshot("typed");

        // Typing with into replaces the earlier text instead of appending to it.
        player.Resize(1024, 700).Type("琥珀", into: "search").Screenshot("resized");
        Assert.Equal("琥珀", player.Reads("search"));
    });
}
