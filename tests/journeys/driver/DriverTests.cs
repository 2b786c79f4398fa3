/*
 * Tests the journey driver on small hand-built screens instead of the game's own. Nearly all tests
 * go through RunBare, which gives the script an empty canvas; Box, AddButton and Cover fill it,
 * and Hinder spoils it in one chosen way. Failures are expected as exceptions that leave RunBare,
 * so Assert.Throws or Record.Exception wraps the whole run and not the single step. Other tests
 * rely on each client having its own copy of static state, while variables captured by the script
 * are shared with the test around it.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using WebRequest = Lanfan.Engine.WebRequest;

namespace Lanfan.Journeys;

/// <summary>The driver itself: it must fail where a player would be stuck, and keep clients apart.</summary>
public sealed class DriverTests
{
    /// <summary>
    /// Counts separately in each client: a script changes its client's copy, and the one the test
    /// itself sees stays 0.
    /// </summary>
    private static int visits;

    public enum Hindrance
    {
        Covered,
        SwitchedOff,
        Clipped,
        OutOfDepth,
        Faded,
        Missing,
    }

    /// <summary>
    /// Looked up at each use, because every run has a canvas of its own. Use it only inside a
    /// running script.
    /// </summary>
    private static Node Canvas => Node.FindActive("canvas")!;

    [Theory]
    [InlineData(Hindrance.Covered, "is covered by canvas/shade")]
    [InlineData(Hindrance.SwitchedOff, "is switched off")]
    [InlineData(Hindrance.Clipped, "is scrolled out of view")]
    [InlineData(Hindrance.OutOfDepth, "not drawn")]
    [InlineData(Hindrance.Faded, "is transparent")]
    [InlineData(Hindrance.Missing, "There is no")]
    public void What_a_player_cannot_see_fails_with_the_reason(Hindrance hindrance, string reason)
    {
        var failure = Assert.Throws<JourneyException>(() => RunBare(player =>
        {
            var frame = Box("frame", Canvas);
            var button = AddButton("出航", frame);
            // Proves that the button can be seen at first, so the later failure can only come from
            // the hindrance.
            player.WaitFor("出航");
            Hinder(button.Node, frame, hindrance);
            // Added after the hindrance and outside the frame, so it lies above the shade and
            // stays visible in every case. The failure must list it as the one thing on screen.
            AddButton("返回", Canvas, y: 300);
            player.WaitFrames().WaitFor("出航", seconds: 0);
        }));

        Assert.Contains(reason, failure.Message);
        Assert.Contains("On screen: 返回", failure.Message);
    }

    [Fact]
    public void A_tap_waits_out_an_unseen_blocker_and_picks_the_target_in_the_row_named() => RunBare(player =>
    {
        var bought = new List<string>();
        foreach (var (goods, y) in new[] { ("麦酒", 0), ("葡萄酒", 110) })
        {
            var row = Box("row", Canvas, y: y);
            AddButton($"<b>{goods}</b> ×3", row, x: -400);
            AddButton("买入", row, x: 400).Clicked += () => bought.Add(goods);
        }

        // Fully transparent, yet it stops taps. The tap below has to keep trying until the cover
        // is destroyed.
        var blocker = Cover(Color.Clear);
        Tween.After(2, blocker.Destroy);

        // Both rows have the same button, so the neighbouring label decides. The pattern is
        // written without the label's bold tags, and the star stands for the amount. Without a
        // neighbour the tap must fail, not pick one.
        player.Tap("买入", beside: "葡萄酒 ×*");
        Assert.Equal(["葡萄酒"], bought);
        Assert.Equal("麦酒 ×3 买入", player.Reads("canvas/row", beside: "麦酒*"));
        Assert.Contains("shown 2 times", Assert.Throws<JourneyException>(() => player.Tap("买入")).Message);
    });

    [Fact]
    public void A_failure_in_a_stage_starts_with_the_stage_s_name_once() => RunBare(player =>
    {
        AddButton("出航", Canvas);
        var failure = Assert.Throws<JourneyException>(
            () => Journey.Stage("harbour", () => player.WaitFor("返航", seconds: 0)));
        Assert.StartsWith("harbour: There is no \"返航\"", failure.Message);

        // A picture's stage inside its screen's already starts with the screen's name, which is not said twice.
        failure = Assert.Throws<JourneyException>(() => Journey.Stage(
            "harbour", () => Journey.Stage("harbour at 1280×720", () => player.WaitFor("返航", seconds: 0))));
        Assert.StartsWith("harbour at 1280×720: There is no \"返航\"", failure.Message);
    });

    [Theory]
    [InlineData(null, "An error was logged")]
    [InlineData("NoSuchView", null)]
    public void A_missing_asset_fails_the_journey_unless_expected(string? expected, string? failure)
    {
        var outcome = Record.Exception(() => RunBare(player =>
        {
            if (expected is not null)
                player.ExpectError(expected);

            Assets.Instantiate("NoSuchView");
            player.WaitFrames();
        }));

        // Only the words before the first colon are compared. Without an exception the ?. skips
        // the whole chain and gives null, which is the outcome expected when the error was
        // announced.
        Assert.Equal(failure, outcome?.Message.Split(':')[0]);
    }

    [Fact]
    public void An_expected_error_that_never_comes_fails_the_journey() =>
        Assert.Throws<JourneyException>(() => RunBare(player => player.ExpectError("触礁")));

    [Fact]
    public void A_log_that_keeps_only_its_tail_still_fails_on_an_error()
    {
        const int Logged = 1000;
        var failure = Assert.Throws<JourneyException>(() => RunBare(player =>
        {
            player.World.Log.KeepsEveryLine = false;
            for (var line = 0; line < Logged; line++)
                Log.Info($"line {line}");

            Assert.InRange(player.World.Log.Lines.Count, 1, Logged / 10);
            Assert.Equal($"Info: line {Logged - 1}", player.World.Log.Lines[^1]);
            Log.Error("触礁");
            player.WaitFrames();
        }));

        Assert.Contains("触礁", failure.Message);
    }

    [Fact]
    [Trait("Window", "true")]
    public void A_restart_keeps_the_data_folder_and_the_captured_variables_but_no_static_state()
    {
        var savedName = "";
        RunBare(player =>
        {
            visits++;
            // Held so that the restarted client can show that it loaded the game's assembly
            // afresh.
            var firstGame = Assembly.Load("Lanfan.Game");
            File.WriteAllText(Path.Combine(player.DataFolder, "name"), "澜帆");
            player.Restart(again =>
            {
                Assert.Equal(0, visits);
                Assert.NotSame(firstGame, Assembly.Load("Lanfan.Game"));
                // Written to a captured variable, which outlives the restart, while the visits
                // counted above are gone.
                savedName = File.ReadAllText(Path.Combine(again.DataFolder, "name"));
            });
        });

        Assert.Equal(("澜帆", 0), (savedName, visits));
    }

    [Fact]
    public void A_second_client_has_its_own_state_and_both_run_while_either_plays() => RunBare(player =>
    {
        var friendsVisits = 0;
        // This runs in the friend's client, so it raises the friend's count to 5 and leaves the
        // player's at 0.
        var friend = player.Invite(_ => visits += 5);
        friend.Play(other => other.WaitFrames(10));
        Assert.Equal(10, Time.Frame);

        player.WaitFrames(7);
        friend.Play(_ => friendsVisits = visits + Time.Frame);
        // The friend has seen 10 frames of its own play and 7 of the player's, and 5 + 17 = 22.
        Assert.Equal((0, 22), (visits, friendsVisits));
    });

    [Fact]
    public void The_clock_stands_still_until_a_slow_reply_has_come() => RunBare(player =>
    {
        // Port 0 lets the system choose a free one, so parallel runs do not collide.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var request = WebRequest.Get($"http://{server.LocalEndpoint}/", TimeSpan.FromSeconds(1));
        _ = Task.Run(async () =>
        {
            using var connection = await server.AcceptSocketAsync();
            await connection.ReceiveAsync(new byte[1024]);
            // The delay is real time, whereas the wait below is game time, which can pass much
            // faster. The text is there afterwards only if the clock holds for the open request.
            await Task.Delay(300);
            await connection.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8.ToArray());
        });

        player.Wait(5);
        Assert.Equal("ok", request.Text);
    });

    [Fact]
    public void The_code_of_a_finished_journey_is_let_go()
    {
        // A weak reference, because a plain one would itself keep the client's code loaded.
        var code = new WeakReference(null);
        RunBare(player =>
        {
            // Adding and cloning a component whose type belongs to the client's own code brings
            // that type into the engine, where a lasting reference to it would show.
            AddButton("出航", Canvas).Node.Add<OwnComponent>().Node.Clone(Canvas);
            player.WaitFor("出航");
            code.Target = typeof(OwnComponent).Assembly;
        });

        // Unloading may take several rounds of collection and finalizers, so it is tried again for
        // up to 30 seconds.
        var isCollected = SpinWait.SpinUntil(
            () =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                return !code.IsAlive;
            },
            TimeSpan.FromSeconds(30));
        Assert.True(isCollected, "Something static in a shared assembly holds a type or an object of the client.");
    }

    private static void RunBare(Action<Player> script) => Journey.Run<EmptyCanvas>(script, nameof(DriverTests));

    private static void Hinder(Node target, Node frame, Hindrance hindrance)
    {
        switch (hindrance)
        {
            case Hindrance.Covered:
                Cover(Color.Black.WithAlpha(0.6f));
                break;
            case Hindrance.SwitchedOff:
                frame.SetActive(false);
                break;
            case Hindrance.Clipped:
                frame.Add<Clip>();
                // The frame is 100 high, so 200 down puts the button wholly outside the clipped
                // area.
                target.Rect.AnchoredPosition = new Vector2(0, -200);
                break;
            case Hindrance.OutOfDepth:
                frame.LocalPosition = new Vector3(0, 0, 10000);
                break;
            case Hindrance.Faded:
                frame.Add<OpacityGroup>().Alpha = 0;
                break;
            case Hindrance.Missing:
                target.DestroyNow();
                break;
        }
    }

    /// <summary>
    /// Becomes the canvas's last child and so covers what was added before it, but not what comes
    /// later. Its name appears in the expected "is covered by" message.
    /// </summary>
    private static Node Cover(Color color)
    {
        var shade = new Node("shade", Canvas);
        shade.Rect.Stretch();
        shade.Add<Image>().Color = color;
        return shade;
    }

    private static Node Box(string name, Node parent, float x = 0, float y = 0)
    {
        var node = new Node(name, parent);
        node.Rect.Size = new Vector2(300, 100);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.Add<Image>();
        return node;
    }

    private static Button AddButton(string text, Node parent, float x = 0, float y = 0)
    {
        var node = Box("button", parent, x, y);
        var title = new Node("title", node);
        title.Rect.Stretch();
        title.Add<Label>().Text = text;
        return node.Add<Button>();
    }

    private sealed class OwnComponent : Component
    {
        [Setting]
        public int Number { get; set; }
    }
}
