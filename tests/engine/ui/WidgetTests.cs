/*
 * Drives buttons, toggles and sliders with simulated pointer moves, presses and releases, then
 * checks the events they raise and the state they end in. A button's look is read from rendered
 * pixels, because its state changes only the drawing and leaves the target's own colour and scale
 * as they were.
 */
using SkiaSharp;

namespace Lanfan.Engine.Tests;

/// <summary>Buttons, toggles and sliders under the pointer.</summary>
public sealed class WidgetTests : InputTest
{
    [Fact]
    public void A_button_is_drawn_by_its_state_and_leaves_its_colour_and_scale_alone()
    {
        var button = Box("button", width: 200).Add<Button>();
        var gold = button.Target!.Color = Color.Parse("#c0913c");
        button.Transition = Transition.Tint | Transition.Scale;
        var normal = Pixel(0);

        Move(0);
        Assert.True(Pixel(0).Red > normal.Red);

        Down();
        Wait(0.2);
        Assert.True(Pixel(0).Red < normal.Red);
        // A width of 200 reaches 100 to either side, so an empty pixel at 98 shows that the
        // pressed button is drawn smaller.
        Assert.Equal(0, Pixel(98).Alpha);

        button.Interactable = false;
        button.Clicked += () => Assert.Fail("A disabled button was clicked.");
        Up();
        // At rest red exceeds blue by 192 - 60 = 132; a gap of at most 20 means a nearly grey
        // button.
        Assert.InRange(Pixel(0).Red - Pixel(0).Blue, 0, 20);
        Assert.Equal((gold, Vector3.One), (button.Target.Color, button.Node.LocalScale));
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = Root.Add<ToggleGroup>();
        var changes = new List<string>();
        var (left, right) = (Choice("left", -200), Choice("right", 200));

        Tap(-200);
        Tap(200);
        Tap(200);
        Assert.Equal(["left True", "left False", "right True"], changes);
        Assert.Equal((false, true), (left.Checkmark!.IsActive, right.Checkmark!.IsActive));

        Toggle Choice(string name, float x)
        {
            var toggle = Box(name, x: x).Add<Toggle>();
            toggle.Checkmark = Box("mark", toggle.Node);
            toggle.Group = group;
            toggle.Changed += isOn => changes.Add($"{name} {isOn}");
            return toggle;
        }
    }

    [Fact]
    public void A_slider_follows_press_drag_and_range_and_reports_each_change_once()
    {
        var slider = Box("slider", width: 400).Add<Slider>();
        slider.Handle = Box("handle", slider.Node, 40, 40);
        slider.WholeNumbers = true;
        slider.Max = 10;
        var values = new List<float>();
        slider.Changed += values.Add;

        // The press gives (200 - 78) / 400 * 10 = 3.05, rounded to 3; -75 rounds to 3 again and
        // reports nothing. The drag goes on outside the slider and stops at 10, which the lower
        // Max then cuts to 8.
        Down(-78);
        Move(-75);
        Move(900, 300);
        Up();
        slider.Max = 8;
        slider.Value = 2;
        Assert.Equal([3, 10, 8, 2], values);
        Assert.Equal(-100, slider.Handle.LocalPosition.X);
        Assert.Equal(2, slider.Node.Clone(Root).Require<Slider>().Value);
    }

    /// <summary>
    /// Renders the interface into a cleared bitmap, so alpha is 0 where nothing is drawn; x counts
    /// from the middle.
    /// </summary>
    private SKColor Pixel(int x)
    {
        using var picture = new SKBitmap((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        Stage.Get<UiRenderer>().Draw(canvas);
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2);
    }
}
