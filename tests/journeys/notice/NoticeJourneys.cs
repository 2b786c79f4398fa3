using managers;

namespace Lanfan.Journeys;

/// <summary>The notice board of the main screen.</summary>
public sealed class NoticeJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void A_post_shows_its_picture_between_its_texts_and_follows_its_link() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆");
        player.Tap("btn", beside: "公告").WaitFor("晨曦之海开服啦").WaitFor("前往官网");
        var column = player.Find("contentG/txtContent/view/content");
        var shown = column.Children.Where(node => node.IsActiveSelf).Select(node => node.Name).ToList();
        Assert.Equal(["desTxt", "linkImg", "desTxt(Clone)", "linkTxt"], shown);
        Assert.NotNull(column.Find("linkImg")!.Get<Image>()!.Sprite);
        player.Wait(0.5).Screenshot("post");

        // In the real window the link would open a browser; the run without one records what it would open.
        if (Stage.Current.Host is WindowlessHost host)
        {
            player.Tap("前往官网");
            Assert.Equal("https://lanfan.example.com/", Assert.Single(host.OpenedAddresses).AbsoluteUri);
        }

        // The dot of a post not yet read sits inside its entry's corner, where the list's edge cannot cut it.
        var dots = player.Find("contentTabG").SelfAndDescendants()
            .Where(node => node.Name == "red" && node.IsActive)
            .ToList();
        Assert.NotEmpty(dots);
        foreach (var dot in dots)
        {
            var (box, entry) = (UiSpace.ScreenBounds(dot), UiSpace.ScreenBounds(dot.Parent!));
            Assert.True(
                box.X >= entry.X && box.Right <= entry.Right && box.Y >= entry.Y && box.Top <= entry.Top,
                $"The dot {dot.Path} at {box} reaches past its entry at {entry}.");
        }

        player.Tap("活动").WaitFor("兑换码领好礼");
        Assert.False(player.Sees("前往官网"));
    });
}
