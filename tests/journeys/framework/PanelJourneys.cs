using static Lanfan.Journeys.Framework.Probes;

namespace Lanfan.Journeys.Framework;

/// <summary>Panels and screens opening over each other, closing and being thrown out.</summary>
public sealed class PanelJourneys
{
    /// <summary>Real seconds for which presses go nowhere: a press sent at once is surely dropped.</summary>
    private const double DroppingSeconds = 0.5;

    [Fact]
    [Trait("Window", "true")]
    public void A_popup_dims_a_screen_and_a_click_beside_it_closes_only_the_popup() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenScreen("market").WaitFor("琥珀港").OpenPanel("popup", otherVisible: true).WaitFor("出航补给").Wait(0.5);
        player.Screenshot("dimmed");
        Assert.False(player.Sees("立即出售"));
        Assert.Equal(Color.Black.WithAlpha(0.8f), Panel.Blocker.Node.Require<Image>().Color);
        Assert.Equal("market live, market update, face, popup data, popup live, popup update", Heard());

        player.TapAt(new Vector2(100, 300)).WaitUntilGone("出航补给").WaitFor("立即出售");
        Assert.Equal("popup dead", Heard());

        player.Tap("closeBtn").WaitUntilGone("琥珀港");
        Assert.Equal("market dead", Heard());
        Assert.False(Panel.Blocker.Node.IsActive);
    });

    [Fact]
    [Trait("Window", "true")]
    public void A_tap_on_the_dimming_answers_only_the_popup_it_was_pressed_over() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            var beside = new Vector2(100, 300);
            player.OpenScreen("market").WaitFor("琥珀港").OpenPanel("reward", otherVisible: true).Wait(0.5);
            Heard();

            // A pop-up that opens unasked while the finger is down was not seen at the press: the release closes
            // neither it nor the one that the press was aimed at, which it now covers.
            Input.Send(new InputEvent.PointerDown(beside));
            player.WaitFrames();
            player.OpenPanel("gift", otherVisible: true);
            Input.Send(new InputEvent.PointerUp(beside));
            player.WaitFrames(2);
            var heard = Heard();
            Assert.False(heard.Contains("dead", StringComparison.Ordinal), heard);
            player.Screenshot("gift-kept");

            // Once seen, the next tap beside it closes it, and the one after that the pop-up it covered.
            player.TapAt(beside).WaitFrames(2);
            Assert.Equal("gift dead", Heard());
            player.TapAt(beside).WaitFrames(2);
            Assert.StartsWith("reward dead", Heard(), StringComparison.Ordinal);
        });

    [Fact]
    [Trait("Window", "true")]
    public void A_slow_tap_a_wandering_tap_and_one_after_a_dropped_press_each_close_the_top_popup() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            var beside = new Vector2(100, 300);
            player.OpenScreen("market").WaitFor("琥珀港");
            foreach (var name in (string[])["reward", "gift", "popup", "notice"])
                player.OpenPanel(name, otherVisible: true);

            player.WaitFor("出航补给").Wait(0.5);
            var onPopup = player.LabelsInSight.First(seen => seen.Label.Text == "出航补给").Box.Center;
            Assert.NotSame(Panel.Blocker.Node, UiHits.Front(onPopup)?.Node);
            Heard();

            // Held for a while over many frames, with nothing opening between, the tap is still one tap.
            Input.Send(new InputEvent.PointerDown(beside));
            player.Wait(0.3);
            Input.Send(new InputEvent.PointerUp(beside));
            player.WaitFrames(2);
            Assert.Equal("notice dead", Heard());

            // Dragged onto the pop-up and back, the press is still a tap of the dimming, as for any other control.
            Input.Send(new InputEvent.PointerDown(beside));
            player.WaitFrames();
            Input.Send(new InputEvent.PointerMove(onPopup));
            player.Wait(0.2);
            Input.Send(new InputEvent.PointerMove(beside));
            player.WaitFrames();
            Input.Send(new InputEvent.PointerUp(beside));
            player.WaitFrames(2);
            Assert.Equal("popup dead", Heard());

            // Released on the pop-up it is no tap; it leaves nothing behind that holds back the next one.
            Input.Send(new InputEvent.PointerDown(beside));
            player.WaitFrames();
            Input.Send(new InputEvent.PointerMove(onPopup));
            player.WaitFrames();
            Input.Send(new InputEvent.PointerUp(onPopup));
            player.WaitFrames(2);
            Assert.Equal("", Heard());

            // A click handed on with no press of its own, as the tutorial's pointer hands its tap, closes the top one.
            player.OpenPanel("mail", otherVisible: true).Wait(0.5);
            Heard();
            Input.SendClick(Panel.Blocker.Node, new PointerEvent(beside));
            player.WaitFrames(2);
            Assert.StartsWith("mail dead", Heard(), StringComparison.Ordinal);

            // A press that goes nowhere, as one made while a pop-up opens unasked, leaves nothing behind either.
            Input.DropPressesFor(DroppingSeconds);
            Input.Send(new InputEvent.PointerDown(beside));
            player.WaitFrames();
            Assert.True(Input.DropsPresses);
            Input.Send(new InputEvent.PointerUp(beside));
            player.WaitFrames(2);
            Assert.Equal("", Heard());
            while (Input.DropsPresses)
                player.WaitFrames();

            player.TapAt(beside).WaitFrames(2);
            Assert.Equal("gift dead", Heard());
            Input.Send(new InputEvent.PointerDown(beside));
            player.Wait(0.3);
            Input.Send(new InputEvent.PointerUp(beside));
            player.WaitFrames(2);
            Assert.StartsWith("reward dead", Heard(), StringComparison.Ordinal);
        });

    [Fact]
    public void An_eighth_panel_evicts_the_oldest_and_every_panel_dies_once() => Journey.Run<FrameworkOnly>(player =>
    {
        for (var i = 1; i <= Panel.PoolNum; i++)
            player.OpenPanel($"p{i}", otherVisible: true);

        var oldest = Panel.panelList[0];
        Heard();
        player.OpenPanel("p8", otherVisible: true);
        Assert.Equal("face, p1 dead, p8 data, p8 live, p8 update", Heard());
        Assert.True(oldest.IsDestroyed);

        Panel.GetPanel("p7")!.Close();
        Assert.Equal("p8 dead, p7 dead", Heard());

        Panel.Clear();
        player.WaitFrames(2);
        Assert.Equal("p2 dead, p3 dead, p4 dead, p5 dead, p6 dead", Heard());
        Assert.Empty(Panel.panelList);
        Assert.False(Panel.Blocker.Node.IsActive);
    });

    [Fact]
    public void A_covered_panel_comes_back_and_a_closed_one_is_reused() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenPanel("a", otherVisible: false).OpenPanel("b", otherVisible: false);
        var (a, b) = (Panel.GetPanel("a")!, Panel.GetPanel("b")!);
        Assert.Equal([b], Panel.GetLivePanels());
        Heard();

        b.SetLv();
        b.Close();
        Assert.Equal("b dead, a update", Heard());
        Assert.Equal([b, a], Panel.panelList);

        player.OpenPanel("b", otherVisible: false);
        Assert.Equal("b data, b live, b update", Heard());

        // At the deepest level a close takes the covered panel along, and stops that level's loads.
        Panel.InitPanel<Panel>(new PanelData { resName = "SampleMarket" });
        b.Close();
        player.WaitFrames(3);
        Assert.Equal("b dead, a dead", Heard());
        Assert.Null(Panel.GetPanel("SampleMarket"));
    });

    [Fact]
    public void A_popup_covered_as_it_opens_comes_back_whole() => Journey.Run<FrameworkOnly>(player =>
    {
        // Covered within its opening, and shown again when what covered it closes.
        player.OpenPanel("popup", otherVisible: true).OpenPanel("cover", otherVisible: false);
        var (popup, cover) = (Panel.GetPanel("popup")!, Panel.GetPanel("cover")!);
        cover.SetLv();
        cover.Close();
        player.Wait(1);
        AssertWhole(popup);

        // Covered within its opening, and asked for again while still covered.
        Panel.Clear();
        player.WaitFrames(2).OpenPanel("popup", otherVisible: true).OpenPanel("cover", otherVisible: false);
        player.OpenPanel("popup", otherVisible: true).Wait(1);
        AssertWhole(Panel.GetPanel("popup")!);

        static void AssertWhole(Panel panel)
        {
            Assert.True(panel.Node.IsActive, $"{panel.uiName} is switched off.");
            var opacity = OpacityGroup.OpacityOf(panel.Node);
            Assert.True(opacity > 0.99f, $"{panel.uiName} is {opacity:0.00} clear.");
            Assert.Equal(Vector3.One, panel.Node.LocalScale);
        }
    });

    [Fact]
    public void A_popup_covered_before_it_goes_live_comes_when_its_cover_closes() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenPanel("cover", otherVisible: false);
        Panel.GetPanel("cover")!.Close();
        player.WaitFrames(2);

        // The cover, held, opens again at once, over a pop-up that has just arrived and has not yet gone live: a
        // reward over an announcement of the same moment.
        Panel.InitPanel<Panel>(new PanelData { resName = "SamplePopup" }, otherVisible: true, popup =>
        {
            popup.uiName = "popup";
            Panel.InitPanel<Panel>(new PanelData { resName = "cover" }, otherVisible: false);
        });
        player.WaitUntil(() => Panel.GetPanel("popup") is not null).WaitFrames(3);
        var (popup, cover) = (Panel.GetPanel("popup")!, Panel.GetPanel("cover")!);
        Assert.False(popup.isLiving);
        Assert.True(cover.isLiving);

        cover.SetLv();
        cover.Close();
        player.WaitFrames(3);
        Assert.True(popup.isLiving, "The pop-up never went live.");
        Assert.True(popup.Node.IsActive, "The pop-up is switched off.");
    });

    [Fact]
    public void A_popup_asked_for_over_a_panel_still_comes_when_that_panel_closes() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenPanel("reward", otherVisible: false);
        var reward = Panel.GetPanel("reward")!;
        Heard();

        // Both are meant for the reward's level and still loading when it closes: the pop-up follows it, the panel
        // goes with it.
        Panel.InitPanel<Panel>(new PanelData { resName = "SamplePopup" }, otherVisible: true);
        Panel.InitPanel<Panel>(new PanelData { resName = "SampleMarket" });
        reward.Close();
        player.WaitFrames(3);
        Assert.Equal("reward dead", Heard());
        Assert.Equal(["SamplePopup"], Panel.panelList.Where(panel => panel.isLiving).Select(panel => panel.uiName));
        Assert.Null(Panel.GetPanel("SampleMarket"));

        // Closing the level by name still stops every load meant for it, a pop-up's too.
        Panel.Clear();
        Panel.InitPanel<Panel>(new PanelData { resName = "SamplePopup" }, otherVisible: true);
        Panel.CloseLv(NodeWapper.LayerDistance.Lv0);
        player.WaitFrames(3);
        Assert.Empty(Panel.panelList);
    });

    [Fact]
    public void A_screen_shown_through_rests_until_it_is_on_top_again() => Journey.Run<FrameworkOnly>(player =>
    {
        player.OpenScreen("a").OpenScreen("b", otherVisible: true);
        var screens = ScenePanel.GetLiveScenePanels();
        Assert.Equal([false, true], screens.Select(screen => screen.isActive));
        Assert.Equal([screens[1]], Panel.Blocker.list);
        Heard();

        screens[1].Close();
        Assert.Equal("b dead, a update", Heard());
        Assert.True(ScenePanel.IsTop(screens[0]));

        // The third and fourth push out the dead one, which must not die again.
        player.OpenScreen("c").OpenScreen("d");
        Assert.Equal("c live, c update, d live, d update", Heard());
        Assert.Equal(["a", "c", "d"], ScenePanel.panelList.Select(screen => screen.uiName));
    });

    [Fact]
    public void A_screen_counts_as_coming_only_while_it_can_still_arrive() => Journey.Run<FrameworkOnly>(player =>
    {
        Assert.False(ScenePanel.IsAnyScenePanelOpenOrComing());

        // Asked for again while on top, it keeps its opening pending; closed, it is gone all the same.
        player.OpenScreen("a");
        ScenePanel.InitPanel<ScenePanel>(new PanelData { resName = "a" });
        Assert.True(ScenePanel.IsAnyScenePanelOpenOrComing());
        ScenePanel.GetLiveScenePanels()[0].Close();
        player.WaitFrames(2);
        Assert.False(ScenePanel.IsAnyScenePanelOpenOrComing());

        // A template that cannot be loaded never arrives.
        player.ExpectError("NoSuchScreen");
        ScenePanel.InitPanel<ScenePanel>(new PanelData { resName = "NoSuchScreen" });
        Assert.True(ScenePanel.IsAnyScenePanelOpenOrComing());
        player.WaitFrames(3);
        Assert.Empty(ScenePanel.GetLiveScenePanels());
        Assert.False(ScenePanel.IsAnyScenePanelOpenOrComing());
    });

    [Fact]
    public void A_sub_view_goes_live_only_while_its_host_is_on() => Journey.Run<FrameworkOnly>(player =>
    {
        var page = new Page(new Node("host", UIWapper.uiCanvas.node));
        page.ShowData("first");
        page.Close();
        player.WaitFrames(2);
        Assert.Equal(["face"], page.Calls);

        page.ShowData("second");
        player.WaitFor("琥珀港");
        page.Close();
        page.Close();
        Assert.Equal(["face", "live second", "dead"], page.Calls);
        Assert.Null(page.Data);

        // Shown again, its body loaded: it goes live with its host on, so that what it reports holds then.
        page.ShowData("third");
        Assert.Equal(["face", "live second", "dead", "live third"], page.Calls);
    });

    private sealed class Page(Node host) : ViewPanel("SampleMarket", host)
    {
        public List<string> Calls { get; } = [];

        protected override void InitFace() => Calls.Add("face");

        protected override void OnLive() => Calls.Add($"live {Data}" + (hostNode.IsActive ? "" : " while off"));

        protected override void OnDead() => Calls.Add("dead");
    }
}
