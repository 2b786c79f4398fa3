namespace Lanfan.Driver;

// What the player does. All of it goes through the input queue, as a window's events do.
public sealed partial class Player
{
    private const int DragFrames = 10;

    /// <summary>Long enough for a drag to lose all its speed before it is released.</summary>
    private const double RestSeconds = 0.4;

    /// <summary>The frames that a moving target is given to come to rest; some bob for ever.</summary>
    private const int SettlingFrames = 50;

    private const int MostNotches = 200;

    /// <summary>The most frames that a tap waits for presses to be taken again; they drop for a moment only.</summary>
    private const int UnaimedFrames = 100;

    public Player Tap(string target, string? beside = null) => TapAt(Aim(target, beside));

    /// <summary>Taps a screen point, in pixels from the bottom left, whatever is there.</summary>
    public Player TapAt(Vector2 point) => PressAt(point).Release();

    /// <summary>
    /// Taps with the press and the release in one frame, as a quick click does while frames are slow: what the click
    /// closes is gone before the rest of the frame looks at the press.
    /// </summary>
    public Player QuickTap(string target, string? beside = null) => QuickTapAt(Aim(target, beside));

    /// <inheritdoc cref="QuickTap"/>
    public Player QuickTapAt(Vector2 point)
    {
        client.ShowWhatIsLive();
        AwaitAimable();
        Input.Send(new InputEvent.PointerDown(point));
        return Send(new InputEvent.PointerUp(point)).WaitFrames();
    }

    public Player Hold(string target, double seconds, string? beside = null) =>
        PressAt(Aim(target, beside)).Wait(seconds).Release();

    /// <summary>
    /// Drags a target by some pixels, y up, and lets go at rest; with <paramref name="fling"/>, in motion.
    /// </summary>
    public Player Drag(string target, float x = 0, float y = 0, string? beside = null, bool fling = false)
    {
        var start = Aim(target, beside);
        return DragAt(start, start + new Vector2(x, y), fling);
    }

    public Player DragAt(Vector2 from, Vector2 to, bool fling = false)
    {
        PressAt(from);
        for (var frame = 1; frame <= DragFrames; frame++)
            Send(new InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames)));

        return Wait(fling ? 0 : RestSeconds).Release();
    }

    /// <summary>Turns the wheel over a target, and waits for its list to stop. Negative notches scroll down.</summary>
    public Player Wheel(string target, float notches) => WheelAt(Aim(target, null), notches);

    public Player WheelAt(Vector2 point, float notches)
    {
        Input.Send(new InputEvent.PointerMove(point));
        var list = UiHits.Front(point)?.Node.GetInParents<ScrollView>();
        return Send(new InputEvent.Wheel(new Vector2(0, notches)))
            .WaitUntil(() => list is not { IsRunning: true, IsMoving: true });
    }

    /// <summary>Wheels a list down, and then up, until a target is in view.</summary>
    /// <param name="list">The list's node, or anything that is shown in it now.</param>
    public Player ScrollTo(string target, string list)
    {
        var point = Aim(list, null);
        var view = UiHits.Front(point)?.Node.GetInParents<ScrollView>() ?? throw Failure($"\"{list}\" is in no list.");
        foreach (var notch in (int[])[-1, 1])
        {
            for (var turns = 0; turns < MostNotches && !Sees(target); turns++)
            {
                var before = view.NormalizedPosition;
                WheelAt(point, notch);
                if (view.NormalizedPosition == before)
                    break;
            }
        }

        return WaitFor(target, seconds: 0);
    }

    /// <summary>
    /// Types into the focused field; with <paramref name="into"/>, taps that one and replaces its text.
    /// </summary>
    public Player Type(string text, string? into = null)
    {
        if (into is not null)
            Tap(into).Press(Key.A, KeyModifiers.Control).Press(Key.Backspace);

        RequireFocus();
        foreach (var character in text.EnumerateRunes())
            Input.Send(new InputEvent.Text(character.ToString()));

        return WaitFrames();
    }

    /// <summary>
    /// Types through an input method: composes a spelling letter by letter, then commits a candidate.
    /// </summary>
    /// <param name="choose">The candidate; without one the composition stays open.</param>
    public Player Compose(string spelling, string? choose = null)
    {
        RequireFocus();
        for (var length = 1; length <= spelling.Length; length++)
            Send(new InputEvent.Composition(spelling[..length], length));

        if (choose is null)
            return this;

        Input.Send(new InputEvent.Composition("", 0));
        return Send(new InputEvent.Text(choose));
    }

    public Player Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new InputEvent.KeyDown(key, modifiers)).Send(new InputEvent.KeyUp(key));

    private Player PressAt(Vector2 point)
    {
        client.ShowWhatIsLive();
        AwaitAimable();
        return Send(new InputEvent.PointerDown(point));
    }

    /// <summary>A person taps what has just opened unasked only once it has been seen, as presses drop until then.</summary>
    private void AwaitAimable()
    {
        for (var frame = 0; frame < UnaimedFrames && Input.DropsPresses; frame++)
            WaitFrames();
    }

    /// <summary>The second frame lets what the release has started to load arrive.</summary>
    private Player Release() => Send(new InputEvent.PointerUp(Input.PointerPosition)).WaitFrames();

    private Player Send(InputEvent input)
    {
        Input.Send(input);
        return WaitFrames();
    }

    /// <summary>Waits until a target can be touched and has stopped sliding, and gives the spot.</summary>
    private Vector2 Aim(string target, string? beside)
    {
        var point = Await(target, beside, toTouch: true, Patience).Point;
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            var before = point;
            point = WaitFrames().Await(target, beside, toTouch: true, Patience).Point;
            if (Vector2.Distance(before, point) < 0.5f)
                break;
        }

        return point;
    }

    private void RequireFocus()
    {
        if (Input.Focus is null)
            throw Failure("No field has the focus; tap one before typing.");
    }
}
