/*
 * Sends pointer and key input to small components on a canvas and compares what they heard,
 * alongside what polling Input reports. Listener logs pointer calls as words and empties its log
 * when read; Focusable logs focus and text and keeps its log. The tests cover presses that bubble
 * up, are dropped or are cut short, and focus that moves by press and Tab.
 */
namespace Lanfan.Engine.Tests;

/// <summary>Which handlers hear of the pointer and the keys, and in what order.</summary>
public sealed class InputRoutingTests : InputTest
{
    [Fact]
    public void A_press_is_passed_up_to_a_handler_and_clicks_only_when_released_on_it()
    {
        var listener = Box("button").Add<Listener>();
        // The icon handles nothing itself, so a press on it goes up to the button.
        Box("icon", listener.Node, 20, 20);

        Tap();
        Assert.Equal("enter down up click", listener.Take());

        Down();
        Move(300);
        Up();
        // The release still goes to the node that was pressed, but outside it no click follows.
        // There is no new "enter", as the pointer had stayed on the button since the tap.
        Assert.Equal("down exit up", listener.Take());

        // Lies in front of the button and has no handler, yet it keeps the press from reaching
        // what is behind it.
        Box("cover");
        Tap();
        Assert.Equal("", listener.Take());
    }

    [Fact]
    public void Switching_input_off_ends_the_press_without_a_click_but_polling_goes_on()
    {
        var listener = Box("button").Add<Listener>();
        Down();
        // Ends the open press at once with "up" and "exit". The press made while input is off is
        // seen by polling alone.
        Input.Enabled = false;
        Up();
        Down();
        Assert.True(Input.PointerWentDown);

        Input.Enabled = true;
        Up();
        // Switching back on brings a fresh "enter", but the release has no press to answer and
        // adds nothing.
        Assert.Equal("enter down up exit enter", listener.Take());
    }

    [Fact]
    public void Presses_go_nowhere_for_the_time_set_and_its_release_with_them()
    {
        var listener = Box("button").Add<Listener>();
        Move(0);
        // Throws away the "enter" from moving onto the button.
        listener.Take();

        Input.DropPressesFor(0.3);
        Assert.True(Input.DropsPresses);
        Down();
        Wait(0.4);
        // The dropping time is over by now, but this release belongs to a dropped press and is
        // dropped too.
        Up();
        Assert.Equal("", listener.Take());

        Assert.False(Input.DropsPresses);
        Tap();
        Assert.Equal("down up click", listener.Take());
    }

    [Fact]
    public void Two_clicks_gathered_in_one_frame_do_not_both_reach_a_button_that_closes()
    {
        var button = Box("button").Add<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        button.Clicked += button.Node.Destroy;
        // Both presses and releases are queued before any frame runs. Destroy does not remove a
        // node at once, so the second click has to be held back in another way.
        for (var i = 0; i < 2; i++)
        {
            Input.Send(new InputEvent.PointerDown(At(0, 0)));
            Input.Send(new InputEvent.PointerUp(At(0, 0)));
        }

        Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_a_button_closes_within_its_frame_still_tells_what_it_landed_on()
    {
        var button = Box("button").Add<Button>();
        var hitsInFrame = new List<int>();
        button.Clicked += () => button.Node.SetActive(false);
        Input.Send(new InputEvent.PointerDown(At(0, 0)));
        Input.Send(new InputEvent.PointerUp(At(0, 0)));
        Step();

        // The world polls after the click: the button is gone from under the pointer, but the press was its.
        Assert.True(Input.PointerWentDown);
        Assert.Null(UiHits.Front(At(0, 0)));
        // The hits are kept from the moment of the press and outlive the button's deactivation.
        Assert.Contains(Input.PressHits, hit => hit.Node == button.Node);

        Down(300);
        // A press on an empty spot replaces the earlier hits with none.
        Assert.Empty(Input.PressHits);
        Up();
    }

    [Fact]
    public void The_focus_follows_presses_and_tab_and_passes_over_what_is_covered()
    {
        var (first, _, third) = (Field(-200), Field(0), Field(200));
        Box("cover");

        Tap(-200);
        Send(new InputEvent.KeyDown(Key.Tab));
        // Tab goes from the first field to the third, because the cover lies over the middle one.
        Assert.Same(third, Input.Focus);

        Send(new InputEvent.KeyDown(Key.Tab, KeyModifiers.Shift));
        Send(new InputEvent.Text("帆"));
        Send(new InputEvent.KeyDown(Key.Escape));
        // The focused field handles Escape by returning true from OnKey, which hides the key from
        // polling.
        Assert.False(Input.KeyWentDown(Key.Escape));

        // Deactivating the focused field takes its focus away, so the next Escape is free for
        // polling.
        first.Node.SetActive(false);
        Send(new InputEvent.KeyDown(Key.Escape));
        Assert.True(Input.KeyWentDown(Key.Escape));
        Assert.Equal("gained lost gained 帆 lost", string.Join(' ', first.Heard));

        Focusable Field(float x) => Box("field", x: x).Add<Focusable>();
    }

    [Fact]
    public void A_resting_pointer_makes_no_garbage()
    {
        Box("button").Add<Button>();
        Move(0);
        // Lets the pointer settle, so that the frame measured below brings no enter event or
        // first-time work.
        Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        private readonly List<string> heard = [];

        public string Take()
        {
            var all = string.Join(' ', heard);
            heard.Clear();
            return all;
        }

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add("click");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }

    private sealed class Focusable : Component, IFocusable
    {
        public List<string> Heard { get; } = [];

        public bool CanTakeFocus => true;

        public void OnFocusGained() => Heard.Add("gained");

        public void OnFocusLost() => Heard.Add("lost");

        /// <summary>
        /// Claims Escape and lets other keys, such as Tab, go on to move the focus.
        /// </summary>
        public bool OnKey(InputEvent.KeyDown key) => key.Key == Key.Escape;

        public void OnText(string text) => Heard.Add(text);

        public void OnComposition(string text, int caret) => Heard.Add($"[{text}]");
    }
}
