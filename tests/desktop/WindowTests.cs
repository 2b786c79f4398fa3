/*
 * Pushes made-up SDL events through a real window and checks what the stage, the input and the
 * focused component make of them, and in the other direction what the window shows and how it is
 * named. Events go through Send, which queues them, lets the window pump them and steps the stage
 * once, so the tests can check their effect as soon as it returns. Witness writes down what it is
 * told as strings, in order, for the tests to compare.
 */
using System.Text;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lanfan.Desktop.Tests;

/// <summary>What reaches the stage of the system's events, and what reaches the window of the stage.</summary>
[Trait("Window", "true")]
public sealed unsafe class WindowTests : IDisposable
{
    private readonly GameWindow window = Startup.OpenWindow(Path.GetTempPath());
    private readonly Stage stage;
    private readonly Witness witness;

    public WindowTests()
    {
        stage = new Stage(window, TimeProvider.System, new TerminalLog());
        witness = new Node("Witness").Add<Witness>();
        // With no events this still pumps and steps once, so the witness has been through a frame
        // before the test begins.
        Send();
    }

    public void Dispose()
    {
        stage.Dispose();
        window.Dispose();
    }

    [WindowFact]
    public void After_a_resize_the_pointer_and_the_picture_agree_on_where_things_are()
    {
        window.Resize(800, 600);
        var upperLeft = new Node("UpperLeft", new Node("Canvas").Add<Canvas>().Node);
        upperLeft.Add<Image>().Color = new Color(1, 0, 0);
        upperLeft.Rect.Set(new Vector2(0, 0.5f), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);

        // SDL counts y down from the top and the stage counts it up from the bottom, so 290 in a
        // window 600 high becomes 310. The node covers the left 400 columns and the upper 300
        // rows: this point is just inside its corner, and the two black pixels checked below are
        // just outside.
        Send(new SDL_Event { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, x = 390, y = 290 } });

        Assert.True(Input.IsPointerDown);
        Assert.Equal(new Vector2(390, 310), Input.PointerPosition);
        using var picture = window.Capture();
        Assert.Equal((800, 600), (picture.Width, picture.Height));
        Assert.Equal(SKColors.Red, picture.GetPixel(390, 290));
        Assert.Equal(SKColors.Black, picture.GetPixel(390, 310));
        Assert.Equal(SKColors.Black, picture.GetPixel(410, 290));
    }

    [WindowFact]
    public void Keys_composition_and_text_reach_the_focus()
    {
        Input.Focus = witness;
        // The events carry bare pointers to these bytes, so the bytes stay pinned until Send has
        // pumped them, and SDL's strings need the closing zero.
        fixed (byte* composed = Encoding.UTF8.GetBytes("𠮷gang\0"), committed = Encoding.UTF8.GetBytes("港\0"))
        {
            Send(
                new SDL_Event
                {
                    key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_V, mod = SDL_Keymod.SDL_KMOD_RCTRL },
                },
                new SDL_Event { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = composed, start = 2 } },
                new SDL_Event { text = new() { type = SDL_EVENT_TEXT_INPUT, text = committed } });
        }

        // The start of 2 counts whole characters, the first of which takes two UTF-16 units, so
        // the caret in the string is at 3.
        Assert.Equal(["Control V", "𠮷gang at 3", "港"], witness.Heard);
    }

    [WindowFact]
    public void Only_a_real_suspension_runs_the_focus_hook()
    {
        Send(Plain(SDL_EVENT_WINDOW_FOCUS_LOST), Plain(SDL_EVENT_WINDOW_FOCUS_GAINED));
        Assert.Empty(witness.Heard);

        // Two events of hiding give one call with False, and the two of the return give one with
        // True.
        Send(Plain(SDL_EVENT_WINDOW_MINIMIZED), Plain(SDL_EVENT_WINDOW_HIDDEN));
        Assert.True(window.IsSuspended);
        Send(Plain(SDL_EVENT_WINDOW_RESTORED), Plain(SDL_EVENT_WINDOW_FOCUS_GAINED));
        Assert.Equal(["focus False", "focus True"], witness.Heard);
    }

    [WindowFact]
    public void The_close_button_may_be_refused()
    {
        stage.QuitCheck = () => false;
        Send(Plain(SDL_EVENT_WINDOW_CLOSE_REQUESTED));
        Assert.False(stage.HasQuit);

        stage.QuitCheck = () => true;
        Send(Plain(SDL_EVENT_WINDOW_CLOSE_REQUESTED));
        Assert.True(stage.HasQuit);
    }

    [WindowFact]
    public void A_picture_drawn_on_the_card_can_still_be_drawn_in_memory()
    {
        var sprite = Sprite.FromSvg("Red", """<svg width="8" height="8"><rect width="8" height="8" fill="#f00"/></svg>""");
        var pixels = new SKSizeI(16, 16);
        // A zero for the egl names tells Skia that those functions are absent.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        using var card = GRContext.CreateGl(functions);
        using var onCard = SKSurface.Create(card, budgeted: true, new SKImageInfo(16, 16));
        using var inMemory = new SKBitmap(16, 16);
        using var canvas = new SKCanvas(inMemory);

        Assert.True(sprite.GetImage(onCard.Canvas, pixels)!.IsTextureBacked);
        // The sprite has just given out a texture on the card. The bitmap's canvas has no card
        // behind it, so here the sprite must give a picture that can be drawn in memory.
        canvas.DrawImage(sprite.GetImage(canvas, pixels)!, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        Assert.Equal(SKColors.Red, inMemory.GetPixel(8, 8));

        // The stage lets go of its pictures while the context that holds them stands.
        stage.Dispose();
    }

    [WindowFact]
    public void The_window_is_named_in_utf8_under_the_old_properties_as_well_as_the_new()
    {
        Assert.Equal(("UTF8_STRING", GameWindow.Title), X11Properties.Read("WM_NAME"));

        // SDL writes its own WM_NAME on every change of the name.
        window.SetTitle("澜帆纪行 · 琥珀港");
        foreach (var name in (string[])["WM_NAME", "WM_ICON_NAME", "_NET_WM_NAME"])
            Assert.Equal(("UTF8_STRING", "澜帆纪行 · 琥珀港"), X11Properties.Read(name));
    }

    private static SDL_Event Plain(SDL_EventType type) => new() { type = (uint)type };

    private void Send(params SDL_Event[] events)
    {
        foreach (var next in events)
            SDL_PushEvent(&next);

        window.PumpEvents();
        stage.Step();
    }

    private sealed class Witness : Component, IFocusable
    {
        public List<string> Heard { get; } = [];

        public bool CanTakeFocus => true;

        /// <summary>
        /// Left empty, as is OnFocusLost, so setting Input.Focus adds nothing to Heard; only
        /// OnFocus, the hook for suspension, is recorded.
        /// </summary>
        public void OnFocusGained()
        {
        }

        public void OnFocusLost()
        {
        }

        public bool OnKey(InputEvent.KeyDown key)
        {
            Heard.Add($"{key.Modifiers} {key.Key}");
            return true;
        }

        public void OnText(string text) => Heard.Add(text);

        public void OnComposition(string text, int caret) => Heard.Add($"{text} at {caret}");

        protected override void OnFocus(bool hasFocus) => Heard.Add($"focus {hasFocus}");
    }
}
