/*
 * Plays the early demo's shell, picture overlay and HUD, and reads them at moments worked out from
 * their speeds and durations. Shell and Hud build the objects under test through Placed, which
 * fills in a component's fields while its node is off. The shell tests then wait on either side of
 * an expected burst and look at the target's hit count. The overlay and HUD tests compare
 * positions with the main camera's screen points and check that pictures and labels go away in
 * time.
 */
using BattleTest;
using module.battle;

namespace Lanfan.Journeys;

/// <summary>The early demo's shell, overlay and HUD, each played through.</summary>
public sealed class EarlyDemoJourneys
{
    private const double Slack = 0.05;

    private static T Placed<T>(Node node, Action<T> setUp)
        where T : Component, new()
    {
        // The fields must be set before the component goes live, so the node stays off until setUp
        // has run.
        node.SetActive(false);
        var component = node.Add<T>();
        setUp(component);
        node.SetActive(true);
        return component;
    }

    /// <summary>A shell at a height over the origin, aimed 100 along x, with three impact effects.</summary>
    private static Bullet Shell(int bombType, Node target, List<Node> effects)
    {
        // The tag gives the shell its side: a wall with the same tag lets it pass, one tagged
        // Enemy can stop it.
        var node = new Node("Shell") { Position = new Vector3(0, 10, 0), Tag = "Player" };
        // The ball starts switched off, so finding it on later shows that Init did it.
        new Node("Ball", node).SetActive(false);
        var shell = Placed<Bullet>(node, shell =>
        {
            // At 50 a second, the 100 to the target take two seconds; the waits in both shell
            // tests rest on this.
            shell.vSpeed = 50;
            shell.HitEffect = effects;
        });
        shell.Init(target, bombType, 0);
        return shell;
    }

    /// <summary>
    /// The effects stay switched off as patterns; a burst shows a clone, which is why it is looked
    /// up as Effect0(Clone).
    /// </summary>
    private static List<Node> Effects() => [.. Enumerable.Range(0, 3).Select(i => Inactive(new Node("Effect" + i)))];

    private static Node Inactive(Node node)
    {
        node.SetActive(false);
        return node;
    }

    private static Vector3 Screen(Vector3 world) => Camera.Main!.WorldToScreen(world);

    [Fact]
    public void A_demo_shell_flies_its_arc_and_bursts_on_its_target_once_its_time_is_up() => Journey.Run(player =>
    {
        player.EnterGame();
        var target = new Node("Foe") { Position = new Vector3(100, 0, 0) }.Add<Counting>();
        var effects = Effects();
        var shell = Shell(0, target.Node, effects);
        var node = shell.Node;
        Assert.True(node.Child(0).IsActiveSelf);
        var landed = 0;
        shell.SetCallBack(() => landed++);

        // Two seconds to the target: it climbs for one, falls for the other, and flies half a second on.
        player.WaitFrames(1);
        // The frame just played has already been taken off the remaining time, so adding it back
        // gives the starting 2 s.
        Assert.Equal(2, shell.time + Time.Delta, 0.05);
        player.Wait(1);
        // The shell starts at a height of 10, so more than 14 after about a second shows that it
        // climbed and did not fly straight at the target.
        Assert.True(node.Position.Y > 14, $"The shell is at {node.Position}.");
        // About 2.4 s have passed here, just short of the burst at 2.5 s; the next wait goes to
        // about 2.55 s.
        player.Wait(1.5 - (2 * Slack));
        Assert.Equal(0, landed);
        player.Wait(3 * Slack);
        Assert.Equal(1, landed);
        Assert.Equal(1, target.Hits);
        // The shell is only hidden when it bursts. It and its effect are destroyed later, after
        // CleanUpSeconds.
        Assert.False(node.IsActiveSelf);
        var burst = Node.FindActive("Effect0(Clone)")!;
        Assert.Equal(node.Position, burst.Position);

        player.Wait(Bullet.CleanUpSeconds + Slack);
        Assert.False(node.IsAlive());
        Assert.False(burst.IsAlive());
        Assert.Equal(1, landed);
    });

    /// <summary>
    /// A wall at 75 is met after 1.5 s, in the second half of the flight, while one at 25 is met
    /// after 0.5 s and ignored. Of the walls at 75, bomb type 0 bursts on Enemy but not on Player
    /// or Ocean, and type 2 does burst on Ocean.
    /// </summary>
    [Theory]
    [InlineData(0, "Enemy", 75, true)]
    [InlineData(0, "Enemy", 25, false)]
    [InlineData(0, "Player", 75, false)]
    [InlineData(0, "Ocean", 75, false)]
    [InlineData(2, "Ocean", 75, true)]
    public void A_demo_shell_bursts_on_what_it_meets_in_the_second_half_of_its_flight(
        int bombType, string tag, float at, bool bursts) => Journey.Run(player =>
    {
        player.EnterGame();
        var target = new Node("Foe") { Position = new Vector3(100, 0, 0) }.Add<Counting>();
        var wall = new Node("Wall") { Position = new Vector3(at, 0, 0), Tag = tag }.Add<Collider>();
        // Centred at height 0, the wall reaches 40 up and down, so the shell's arc cannot carry it
        // over the top.
        wall.Size = new Vector3(4, 80, 40);
        var shell = Shell(bombType, target.Node, Effects());

        // It passes 75 after a second and a half, and has its time up at two and a half.
        player.Wait(1.8);
        // At 1.8 s the wall at 75 has been passed but the flight time is not up, so a burst seen
        // now was caused by the wall.
        Assert.Equal(bursts, shell.HasBurst);
        // A burst on the wall still counts as a hit on the target, even though the shell never
        // reached it. Only the miss bomb leaves the target at 0.
        if (bursts)
            Assert.Equal(bombType == Bullet.MissBomb ? 0 : 1, target.Hits);
    });

    private static (UI Hud, BuffUI Overlay) Hud()
    {
        var root = Assets.Get<Template>("DemoHud").Instantiate(UIWapper.uiCanvas.node);
        // Cancels the canvas's scale factor, so that one unit inside the HUD is one screen pixel
        // and positions can be compared with screen points.
        root.LocalScale = new Vector3(1 / UIWapper.uiCanvas.canvas.ScaleFactor);
        var overlayNode = root.Find("Overlay")!;
        var overlay = Placed<BuffUI>(overlayNode, overlay =>
        {
            overlay.BuffImage = overlayNode.Find("BuffImage")!.Require<Image>();
            overlay.BuffText = overlayNode.Find("BuffText");
            overlay.anger = Assets.Get<Sprite>("demo_anger");
            overlay.horn = Assets.Get<Sprite>("demo_horn");
            overlay.rudder = Assets.Get<Sprite>("demo_rudder");
            overlay.taunt = Assets.Get<Sprite>("demo_taunt");
        });
        // The overlay lies under this root, so it goes off and on again together with the HUD.
        var hud = Placed<UI>(root, hud =>
        {
            hud.BattleBeginsIcon = root.Find("BattleBeginsIcon")!.Require<Image>();
            hud.Damage_text = root.Find("Damage_text")!.Require<Self_Txt_UI>();
        });
        return (hud, overlay);
    }

    /// <summary>
    /// A type t starts with the glyphs 50 + 2t and 51 + 2t and writes each digit d as 10t + d. Type
    /// 1 with 12 therefore gives 52, 53, 11 and 12. Type 4 has the single glyph 58, and its amount
    /// of -1 adds no digits.
    /// </summary>
    [Theory]
    [InlineData(0, 35, 50, "<size=50><sprite=50><sprite=51><sprite=03><sprite=05>")]
    [InlineData(1, 12, 50, "<size=50><sprite=52><sprite=53><sprite=11><sprite=12>")]
    [InlineData(2, 7, 40, "<size=40><sprite=54><sprite=55><sprite=27>")]
    [InlineData(3, 0, 50, "<size=50><sprite=56><sprite=57><sprite=30>")]
    [InlineData(4, -1, 50, "<size=50><sprite=58>")]
    public void The_demo_writes_a_number_as_its_glyphs(int type, int amount, int size, string text)
    {
        Assert.Equal(text, UI.DamageText(type, amount, size));
    }

    [Fact]
    public void The_overlay_puts_its_picture_over_a_ship_and_floats_texts_that_go_again() => Journey.Run(player =>
    {
        player.EnterGame();
        var (hud, overlay) = Hud();
        var (width, height) = (overlay.Width, overlay.Height);
        var screen = Stage.Current.Host.ScreenSize;
        // Width and Height are half the screen. Both sides are cut to whole numbers, so an odd
        // screen size does not fail on its half pixel.
        Assert.Equal(((int)screen.X / 2, (int)screen.Y / 2), ((int)width, (int)height));
        Assert.Equal((width, height), (hud.Width, hud.Height));

        var ship = new Vector3(40, 0, 30);
        Image? handed = null;
        overlay.ShowBuffImage("horn", ship, picture => handed = picture);
        var image = overlay.BuffImage!;
        Assert.Same(image, handed);
        Assert.Same(overlay.horn, image.Sprite);
        Assert.Equal(new Color(1, 1, 1, 0), image.Color);
        var p = Screen(ship);
        // Screen points count from a corner and local positions from the centre, so half the
        // screen is taken off: on a screen 1920 wide, x 1000 becomes 40.
        Assert.Equal(new Vector3(p.X - width, p.Y - height + BuffUI.PictureRise, 0), image.Node.LocalPosition);
        // A name without a picture leaves the horn in place, and the callback may be null.
        overlay.ShowBuffImage("锚", ship, null);
        Assert.Same(overlay.horn, image.Sprite);

        // A text over a list of ships lasts 0.85 s each way, the others half a second, and each then lingers half a
        // second.
        var ships = new[] { new Node("A") { Position = ship }.Add<Counting>(), new Node("B").Add<Counting>() };
        overlay.SetMiddleText("士气", Color.Parse("#f3cf74"), ships);
        overlay.SetTopText("加速", Color.Parse("#8fd0ff"), ships[1].Node);
        // The texts are found by their clone name, in the order they were added: two for the list
        // of ships, then the single one at index 2.
        var texts = overlay.Node.Children
            .Where(child => child.Name.StartsWith("BuffText(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, texts.Count);
        // The second ship was given no position, so it stands at the origin.
        var top = Screen(Vector3.Zero);
        Assert.Equal(top.Y - height + BuffUI.TopRise, texts[2].LocalPosition.Y, 0.01);
        // The single text lasts 2 * 0.5 + 0.5 = 1.5 s and is gone here, while the list's texts
        // last 2 * 0.85 + 0.5 = 2.2 s and remain.
        player.Wait((2 * BuffUI.TextSeconds) + BuffUI.TextLinger + Slack);
        Assert.False(texts[2].IsAlive());
        Assert.True(texts[0].IsAlive());
        // Adds the difference of 2 * 0.35 = 0.7 s, which carries the list's texts past their end.
        player.Wait((2 * (BuffUI.ListSeconds - BuffUI.TextSeconds)) + Slack);
        Assert.All(texts, text => Assert.False(text.IsAlive()));

        // A last argument of 2 must show no text at all.
        overlay.SetText("无", Color.Parse("#ffffff"), [ships[0].Node], 2);
        Assert.DoesNotContain(
            overlay.Node.Children,
            child => child.Name.StartsWith("BuffText(Clone)", StringComparison.Ordinal));
    });

    [Fact]
    [Trait("Window", "true")]
    public void The_demo_hud_opens_the_battle_shows_its_numbers_and_taunts() => Journey.Run(player =>
    {
        player.EnterGame();
        var (hud, _) = Hud();
        var banner = hud.BattleBeginsIcon!.Node;
        var text = banner.Find("BattleText")!;
        hud.BattleBegins();
        Assert.True(banner.IsActiveSelf);
        // The banner's text begins enlarged and faint, and has shrunk to its normal size half a
        // second later.
        Assert.Equal(1.5f, text.LocalScale.X);
        Assert.Equal(0.4f, text.Require<Image>().Color.A);
        player.Wait(0.5).Screenshot("banner");
        Assert.Equal(1, text.LocalScale.X, 0.01);
        player.Wait(1.1);
        Assert.False(banner.IsActiveSelf);

        // A number shows for its sequence and goes; a new one takes the label over at once.
        var label = hud.Damage_text!;
        var ship = new Node("Ship") { Position = new Vector3(20, 0, 20) };
        hud.NormalDamage(1234, ship);
        Assert.Equal(UI.DamageText(0, 1234, UI.NumberSize), label.Text);
        player.Wait(0.5);
        // Comes while the number before it is still playing, on the same label, so the scale must
        // jump to 1.5 at once.
        hud.CriticalHit(88, ship);
        Assert.Equal(1.5f, label.Node.LocalScale.X);
        // Timed from the critical hit: the label is still up after 1.05 s and gone after 1.15 s.
        // If the earlier number's sequence ran on, it could hide the label too soon.
        player.Wait(1.1 - Slack);
        Assert.True(label.Node.IsActiveSelf);
        player.Wait(2 * Slack);
        Assert.False(label.Node.IsActiveSelf);

        hud.Miss(ship);
        // Read right after the call, before the slide has moved the label; a second later it must
        // be exactly MissSlide further on.
        var x = label.Node.LocalPosition.X;
        player.Wait(1 + Slack);
        Assert.False(label.Node.IsActiveSelf);
        Assert.Equal(x + UI.MissSlide, label.Node.LocalPosition.X, 0.01);

        // The taunt shakes over the attacker, then anger shows over its target and goes.
        var attacker = new Node("Taunter") { Position = new Vector3(-30, 0, 0) };
        var picture = BuffUI.instance!.BuffImage!;
        hud.Taunt(attacker, ship);
        Assert.Same(BuffUI.instance.taunt, picture.Sprite);
        player.Wait(0.5).Screenshot("taunt");
        Assert.Equal(1, picture.Color.A, 0.01);
        // About 1.8 s after the call the taunt over the attacker is over, and the same image now
        // shows anger over the target.
        player.Wait(1.25 + Slack);
        Assert.Same(BuffUI.instance.anger, picture.Sprite);
        var p = Screen(ship.Position);
        Assert.Equal(p.Y - hud.Height + BuffUI.PictureRise, picture.Node.LocalPosition.Y, 0.01);
        // The shake turned the picture, so it must be upright again before it is used for anger.
        Assert.Equal(0, picture.Node.LocalEulerAngles.Z, 0.01);
        player.Wait(1.5 + Slack);
        Assert.False(picture.Node.IsActiveSelf);
    });

    private sealed class Counting : BattleShipBase
    {
        /// <summary>
        /// Raised by each BeHit, which skips the base method, so the shell tests see the number of
        /// hits and nothing else happens to the target.
        /// </summary>
        public int Hits;

        public override void BeHit() => Hits++;
    }
}
