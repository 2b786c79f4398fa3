/*
 * Drives the interface widgets and checks their text, size, state and callbacks. Open puts a new
 * copy of the sample view on the canvas and returns one named node of it, which the test wraps in
 * a widget or asks for a component. The test then calls the widget or lets the player tap, hold,
 * drag and type, with frames or time passing wherever the result is not immediate.
 */
namespace Lanfan.Journeys.Framework;

/// <summary>The widgets, each over the shared piece that is made for it.</summary>
public sealed class WidgetJourneys
{
    [Fact]
    [Trait("Window", "true")]
    public void Bars_show_counts_and_cut_percentages() => Journey.Run<FrameworkOnly>(player =>
    {
        var bar = new XBarGroup(Open(player, "bar"));
        (Action Set, float Fill, string Text)[] cases =
        [
            (() => bar.SetData(0, 100), 0, "0/100"),
            (() => bar.SetData(150, 100, baseStr: "经验{0}"), 1, "经验150/100"),
            (() => bar.SetData(2, 3, 2), 2 / 3f, "66.66%"),
            (() => bar.SetData(3, 0, 1), 1, "∞%"),
            (() => bar.SetDataPercent(-5, 2), 0, "0%"),
            (() => bar.SetDataPercent(2900), 0.29f, "29%"),
            (() => bar.SetDataPercent(4567, 2), 0.4567f, "45.67%"),
        ];
        // The fill stays between 0 and 1 while the text keeps the real count, as in 150/100.
        // Percentages are cut, not rounded: 2 of 3 reads 66.66%. A total of 0 fills the bar.
        // SetDataPercent counts in hundredths of a percent, so 4567 reads 45.67% with two
        // decimals.
        foreach (var (set, fill, text) in cases)
        {
            set();
            Assert.Equal(fill, bar.barRect.Width / bar.maxBarW, 0.001f);
            Assert.Equal(text, bar.txt!.Text);
        }

        bar.SetBarBottom(7, 10);
        player.Screenshot("widgets");

        var isDone = false;
        bar.SetBarWToTargetWAni(0.2f, 1.5f, 1, 0.5f, null, () => isDone = true);
        player.Wait(1);
        // After one second, half a second of delay and half of the one-second movement are over,
        // so the bar is midway between 0.2 and 1. The target of 1.5 is capped at the full width;
        // without the cap the middle would be 0.85.
        Assert.Equal(0.6f, bar.barRect.Width / bar.maxBarW, 0.03f);
        player.WaitUntil(() => isDone);
        Assert.Equal(bar.maxBarW, bar.barRect.Width);
    });

    [Fact]
    public void A_whole_number_slider_steps_and_stops_at_one() => Journey.Run<FrameworkOnly>(player =>
    {
        var slider = new XSlider(Open(player, "amount"));
        slider.SetData(9, 10, 0, useWhole: true, baseDes: "{0}箱");
        // From 9 the first tap reaches 10 and the second changes nothing. The drag goes far past
        // the left end and still stops at 1, where only the minus button is off.
        player.Tap("add").Tap("add").WaitFor("10箱").Drag("handle", x: -900).WaitFor("1箱");
        Assert.Equal((1, false, true), (slider.SelectNum, slider.subBtn!.btn.Interactable, slider.addBtn!.btn.Interactable));

        var reported = new List<float>();
        slider.valueChange = reported.Add;
        slider.SetData(0, 10, 0, useWhole: true, baseDes: "{0}箱");
        // The 0 that was passed in is raised to 1, and the listener is told the corrected number.
        // Only the last report is checked, so the number of reports is left open.
        Assert.Equal((1, 1), (slider.SelectNum, reported[^1]));
        Assert.Equal("1箱", slider.num.Text);
    });

    [Fact]
    public void A_held_button_repeats_and_none_answers_while_input_is_off() => Journey.Run<FrameworkOnly>(player =>
    {
        var (clicks, repeats) = (0, 0);
        var button = new XButton(Open(player, "okBtn"), "买入", () => clicks++, useSpacing: true);
        Assert.Equal(40, button.btnTxt!.LetterSpacing);
        button.node.Require<Self_Button>().UseHoldPressCall(0.5f, 4, () => repeats++);
        player.Hold("买入", 1.4).Hold("买入", 0.6);
        // Each hold also counts as one click. The repeats come from the longer hold, since 0.6
        // seconds end before the first one is due.
        Assert.Equal((2, 3), (clicks, repeats));

        // Turned off while held, it repeats no more, and a press after it is turned on again starts from the delay.
        var held = button.node.Require<Self_Button>();
        // Repeats stand at 3, so the next call gives 4 and leaves the button on, and the one after
        // gives 5 and turns it off. That hold adds no click.
        held.UseHoldPressCall(0.5f, 4, () => held.Interactable = ++repeats < 5);
        player.Hold("买入", 2);
        Assert.Equal((2, 5), (clicks, repeats));
        held.Interactable = true;
        player.Hold("买入", 0.6);
        Assert.Equal((3, 5), (clicks, repeats));

        TouchUtils.DisableInteractiveInTime(1);
        // The tap at the button's place is swallowed while input is off. After the second has
        // passed the next one counts, which takes the clicks from 3 to 4.
        player.TapAt(UiSpace.ScreenBounds(button.node).Center).Wait(1).Tap("买入");
        Assert.Equal(4, clicks);
        Assert.True(TouchUtils.IsPointerOverUIObject());
        // Moves the pointer to the corner of the screen, where no widget lies, so that the check
        // is seen to give both answers.
        player.TapAt(Vector2.One);
        Assert.False(TouchUtils.IsPointerOverUIObject());

        // Someone who is typing keeps the keyboard.
        var field = new XInputField_UI(player.Find("name"), placeDes: "船名");
        player.Tap("船名");
        TouchUtils.SetInteractive(false);
        player.Type("海燕");
        // The tuple is read from left to right: the first call returns the typed text and clears
        // the field, so the second finds nothing left.
        Assert.Equal(("海燕", ""), (field.GetInputDes(isClear: true), field.GetInputDes()));
    });

    [Fact]
    public void A_toggle_reports_what_its_owner_asks_for() => Journey.Run<FrameworkOnly>(player =>
    {
        var toggle = Open(player, "auto").Require<Self_Toggle>();
        var reports = new List<bool>();
        toggle.AddValueChangeAction(reports.Add);
        toggle.Select(true, useCallBack: false);
        // Selecting the state it already has is still reported, unlike the silent call before it.
        // The tap then turns the toggle off, which makes two reports in all.
        toggle.Select(true);
        player.Tap("自动补货");
        Assert.Equal([true, false], reports);
    });

    [Fact]
    public void A_label_reveals_its_text_over_and_over() => Journey.Run<FrameworkOnly>(player =>
    {
        var label = Open(player, "okBtn/txt").Require<Self_Txt_UI>();
        label.SetTxtAni("起航");
        // Shifts the checks by half a step: the text changes every 0.2 seconds, so each look falls
        // between two changes. The fourth look finds the first step again, as the reveal starts
        // over.
        player.Wait(0.1);
        foreach (var step in new[] { "<alpha=#22>起航", "起<alpha=#22>航", "起航", "<alpha=#22>起航" })
        {
            Assert.Equal(step, label.Text);
            player.Wait(0.2);
        }

        label.StopAni();
        label.SetNormalPower(99999);
        // Leaves time for several more steps, which would overwrite the text if the reveal were
        // still running.
        player.Wait(1);
        Assert.Equal("战力：<color=#D90000>99999</color>", label.Text);
    });

    [Fact]
    public void Links_and_presses_outside_are_reported() => Journey.Run<FrameworkOnly>(player =>
    {
        var label = Open(player, "amount/num").Require<Self_Txt_UI>();
        var heard = "";
        label.Text = "<link=a>甲</link><link=b>用户协议</link>丙";
        label.UseLink(link => heard += $"link{link} ");
        label.Node.Add<ButtonPlus>().onClickOut += () => heard += "outside ";
        var bounds = UiSpace.ScreenBounds(label.Node);
        // The middle tap hits the second link, which is reported by its position, 1, and not by
        // its id. The tap near the left edge meets no link but is still inside the label, so it
        // reports nothing. The last one is outside.
        player.TapAt(bounds.Center).TapAt(bounds.PointAt(new Vector2(0.05f, 0.5f))).TapAt(Vector2.One);
        Assert.Equal("link1 outside ", heard);
    });

    [Fact]
    public void A_text_that_a_new_font_overflows_may_shrink() => Journey.Run<FrameworkOnly>(player =>
    {
        var label = Open(player, "auto/Label").Require<Self_Txt_UI>();
        // Checked before the long text is set, so that the later overflow is known to come from
        // that text.
        Assert.False(label.IsOverflowingHorizontal());
        (label.Text, label.Wrap, label.Overflow) = ("一段在这一行里放不下的文字", true, TextOverflow.Truncate);
        Assert.True(label.IsOverflowingHorizontal());

        label.Node.Add<TextPlugin>();
        FontLoader.SetFont(FontFamily.Serif);
        // The font change alone makes the label with the plugin fit its text, at sizes from 21 to
        // 30.
        Assert.Equal((FontFamily.Serif, true, 21, 30), (label.Family, label.BestFit, label.MinFontSize, label.MaxFontSize));
    });

    [Fact]
    public void A_flip_book_runs_row_by_row_from_the_top() => Journey.Run<FrameworkOnly>(player =>
    {
        var image = Open(player, "okBtn").Require<Image>();
        // Hidden until the columns and rows are set, so that the flip book goes live with its grid
        // complete.
        image.Node.SetActive(false);
        var book = image.Node.Add<RawImageAni>();
        (book.XNum, book.YNum) = (2, 2);
        image.Node.SetActive(true);
        // The region's origin is at the bottom, so y = 0.5 is the upper row of the two. One cell
        // is shown each frame, and the fifth frame is back at the first cell.
        foreach (var corner in new Vector2[] { new(0, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0.5f, 0), new(0, 0.5f) })
        {
            player.WaitFrames();
            Assert.Equal(corner, image.Region.Min);
        }
    });

    [Fact]
    public void A_round_picture_is_hit_on_its_disc_only() => Journey.Run<FrameworkOnly>(player =>
    {
        var disc = Open(player, "disc").Require<Self_CircleImage>();
        Assert.Equal(51, disc.Vertices.Skip(1).Count(vertex => vertex.Color == disc.Color));
        Assert.Same(disc, UiHits.Front(UiSpace.ScreenBounds(disc.Node).Center));
        // The point is inside the square but off the disc: 0.45 from the centre on both axes is a
        // distance of about 0.64, and the radius is 0.5.
        Assert.NotSame(disc, UiHits.Front(UiSpace.ScreenBounds(disc.Node).PointAt(new Vector2(0.95f))));
    });

    [Fact]
    public void A_virtual_list_fills_only_what_comes_into_view() => Journey.Run<FrameworkOnly>(player =>
    {
        var list = Open(player, "days").Require<VirtualScroll>();
        // The renderer has to be set before the count; the other order throws.
        Assert.Throws<InvalidOperationException>(() => list.numItems = 50);
        var filled = new List<int>();
        list.itemRenderer = (index, item) =>
        {
            filled.Add(index);
            item.Node.Child(0).Require<Label>().Text = $"第{index + 1}天";
        };

        list.numItems = 50;
        Assert.Equal(5490, list.Content!.Rect.Height);
        list.ScrollToView(1);
        // Eight rows are filled, each once, although the content is sized for all fifty. Scrolling
        // to a row that is already in view fills nothing again.
        Assert.Equal(Enumerable.Range(0, 8), filled);

        list.ScrollToView(ScrollTo.Last, anim: true);
        player.WaitFor("第50天").Wait(0.5).Wheel("days", 3).WaitUntilGone("第50天").WaitFor("第43天");

        list.numItems = 3;
        player.WaitFor("第1天");
        // Three items have the indices 0 to 2, so index 3 is just past the end and gives null. The
        // list was near its end before it shrank, and has to come back to the first day.
        Assert.Null(list.GetListAt(3));
    });

    [Fact]
    public void An_upright_list_shows_its_arrows_by_its_own_direction() => Journey.Run<FrameworkOnly>(player =>
    {
        var list = Open(player, "days").Require<VirtualScroll>();
        var (up, down) = (new Node("up", list.Node), new Node("down", list.Node));
        (list.LeftArrow, list.RightArrow) = (up, down);
        list.itemRenderer = (_, _) => { };
        list.numItems = 3;
        player.WaitFrames();
        Assert.False(up.IsActiveSelf || down.IsActiveSelf, "A list that its view holds whole has no arrow.");

        list.numItems = 50;
        player.WaitFrames();
        Assert.Equal((false, true), (up.IsActiveSelf, down.IsActiveSelf));
        list.ScrollToView(ScrollTo.Last);
        player.WaitFrames();
        Assert.Equal((true, false), (up.IsActiveSelf, down.IsActiveSelf));
    });

    /// <summary>
    /// Each call creates another whole view, so a second widget of the same view is reached through
    /// player.Find and not through another Open. The name is a path below "bg" and may go deeper,
    /// as in "okBtn/txt". The frame that passes lets the new view settle before it is measured.
    /// </summary>
    private static Node Open(Player player, string name)
    {
        var view = Assets.Get<Template>("SampleWidgets").Instantiate(UIWapper.uiCanvas.node);
        player.WaitFrames();
        return view.Find($"bg/{name}")!;
    }
}
