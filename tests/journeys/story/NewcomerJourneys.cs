using System.Globalization;
using Lanfan.LocalServer;
using managers;

namespace Lanfan.Journeys;

/// <summary>
/// What a new role meets first: the talk that names it, the arrow that follows, and the talk that a tap there plays.
/// </summary>
public sealed class NewcomerJourneys
{
    /// <summary>How near its tap area the arrow's picture must stand to be read as pointing there.</summary>
    private const float ArrowReach = 220;

    /// <summary>More lines than the naming talk has.</summary>
    private const int Lines = 10;

    private static bool Shows(int step) =>
        Proxies.guide.guideCenter is { } center && center.isActive() && center.item.curStepId == step;

    private static Rect Box(Node node) => UiSpace.ScreenBounds(node);

    private static IEnumerable<Node> Below(Node node) => node.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>Puts the role where the chart's step begins: the old sailor met, the report to the harbour master due.</summary>
    internal static void MetTheOldSailor(Player player)
    {
        var number = long.Parse(Proxies.player.vo.PlayerInfo.Roleid, CultureInfo.InvariantCulture);
        player.World.Server.Run(world =>
        {
            world.FindRole(number)!.Story.Chapters[1] = new ChapterRecord
            {
                State = 2,
                ScriptId = 101,
                ScriptState = 3,
                Tasks = [new TaskRecord { Id = 10101, Status = 5 }],
            };
            return 0;
        });
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_window_over_the_charts_step_holds_its_arrow_back_until_it_closes() => Journey.Run(player =>
    {
        // A role raised to the level of the tasks and the achievements, whose buttons show from the next sign-in.
        player.EnterGame(gameMaster: true, tutorial: true).TakeName("远帆").WaitForMap();
        player.Gm("level", 5).WaitUntil(() => Proxies.player.vo.Level >= 5);
        player.Restart(again =>
        {
            again.ReturnToGame(tutorial: true).WaitForMap();
            ClickThroughJourneys.CloseAll(again);

            // The step comes while a window is open: it waits behind it. (The harbour master's step before it would
            // leave nothing to tap but her head.)
            Proxies.menu.OpenTaskUI();
            again.WaitFor("活跃度").Wait(0.5);
            MetTheOldSailor(again);
            again.WaitUntil(() => Proxies.guide.curStep?.Id == 201).Wait(1).Screenshot("came-behind");
            Assert.False(Shows(201), "The chart's arrow comes up over the window of the tasks.");
            again.Tap("closeBtn").Wait(0.5).WaitUntil(() => Shows(201));

            // A window opened over the step holds it back until it closes.
            foreach (var (button, title) in new[] { ("任务", "活跃度"), ("成就", "成就") })
            {
                again.Tap(button, beside: "海图").WaitFor(title).Wait(0.5);
                again.Screenshot($"over-{button}");
                Assert.False(Shows(201), $"The chart's arrow stays over the window of {button}.");
                again.Tap("closeBtn").Wait(0.5).WaitUntil(() => Shows(201));
            }
        });
    });

    private const float GreyedAtMost = 0.75f;

    private static Color Tint(Player player, string portrait) => player.Find(portrait)!.Require<Self_Image>().Color;

    /// <summary>
    /// The share of bright pixels in the window's picture of a portrait's face and shoulders, which stand clear of
    /// the text box; null without a window.
    /// </summary>
    private static double? BrightShare(Player player, string portrait)
    {
        const byte Bright = 200;
        using var picture = player.Capture();
        if (picture is null)
            return null;

        var box = UiSpace.ScreenBounds(player.Find(portrait)!);
        var (left, right) = ((int)(box.X + (box.Width * 0.35f)), (int)(box.X + (box.Width * 0.65f)));
        var top = picture.Height - (int)(box.Y + (box.Height * 0.65f));
        var bottom = picture.Height - (int)(box.Y + (box.Height * 0.35f));
        var (bright, all) = (0, 0);
        for (var y = Math.Max(0, top); y < Math.Min(picture.Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(picture.Width, right); x++)
            {
                var pixel = picture.GetPixel(x, y);
                all++;
                bright += Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) > Bright ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (double)bright / all;
    }

    [Fact]
    [Trait("Window", "true")]
    public void The_first_talk_sends_the_new_role_where_the_arrow_points_and_the_tap_there_goes() => Journey.Run(player =>
    {
        // The naming talk played to its end, as a player who reads it does.
        player.EnterGame(tutorial: true).WaitFor("晨雾*");
        for (var line = 0; !player.Sees("确认"); line++)
        {
            Assert.True(line < Lines, "The naming form does not open.");
            if (player.Sees("我准备好了。"))
                player.Tap("我准备好了。").Wait(0.3);
            else
                player.Tap("DialogueUI/bgBtn").Wait(0.3);
        }

        player.Type("远帆", into: "xInputField").Tap("确认").Tap("确定");
        player.WaitUntil(() => Proxies.player.vo.PlayerInfo.Name == "远帆");
        for (var line = 0; !player.Sees("点击任意区域完成对话"); line++)
        {
            Assert.True(line < Lines, "The naming talk does not end.");
            player.Tap("DialogueUI/bgBtn").Wait(0.3);
        }

        // A tap shows the rest of a line that is being typed.
        var last = player.Tap("DialogueUI/bgBtn").Wait(0.3).Reads("chatTxt");
        player.Screenshot("01-last-line");
        Assert.Contains("海伦", last);

        // 葛伦 speaks on the right; the captain, silent on the left, stands greyed behind him.
        var (silent, speaking) = (Tint(player, "chatV/player1"), Tint(player, "chatV/player2"));
        Assert.True(silent.R < GreyedAtMost && speaking.R > GreyedAtMost, $"Silent {silent}, speaking {speaking}.");
        if (BrightShare(player, "chatV/player1") is { } dim && BrightShare(player, "chatV/player2") is { } lit)
        {
            Assert.True(dim < lit / 4, $"The silent portrait shows {dim:P0} bright pixels, the speaking one {lit:P0}.");
        }
        player.Tap("点击任意区域完成对话").WaitUntilGone("点击任意区域完成对话");

        // The arrow points at the head of the one she named, clear of the own fleet's plate, which stands beside it.
        player.WaitUntil(() => Shows(101));
        var item = Proxies.guide.guideCenter!.item;
        ScreenSizeJourneys.AtEverySize(player.Wait(0.5), "head", check: width =>
        {
            var area = Box(item.node);
            var arrow = Box(Below(item.arrow.Node).Last(node => node.Name == "arrow"));
            var name = player.LabelsInSight.First(
                label => label.Label.Text == "远帆" && label.Label.Node.Path.Contains("mapRoleTitleV", StringComparison.Ordinal));
            var plate = Box(name.Label.Node.Parent!);
            Assert.False(arrow.Overlaps(plate), $"At {width} the arrow {arrow} lies on the own plate {plate}.");
            Assert.True(
                Vector2.Distance(arrow.Center, area.Center) < ArrowReach,
                $"At {width} the arrow {arrow} stands far from its tap area {area}.");
        });

        // The tap there plays her talk, under her name, and asks about 莫岚 once she has named him.
        player.Tap("guideItem").WaitFor("莫岚是谁？");
        player.Screenshot("02-her-talk");
        Assert.Contains("莫岚", player.Reads("chatTxt"));
        Assert.True(player.Sees("海伦"), "The speaker's name is not shown.");
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_story_books_tab_of_finished_chapters_says_that_none_is_finished_yet() => Journey.Run(player =>
    {
        player.EnterGame().TakeName("远帆").WaitForMap();
        player.Tap("剧情", beside: "邮件").WaitFor("主线任务").Tap("已完成").WaitUntilGone("主线任务");
        player.WaitFor("尚未完成任何章节").Wait(0.5).Screenshot("none-finished");
        player.Tap("进行中").WaitFor("主线任务").WaitUntilGone("尚未完成任何章节");
    });
}
