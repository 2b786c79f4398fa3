using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lanfan.Desktop;

/// <summary>Empties SDL's event queue into a stage: input, requests to close, and suspension.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    public bool IsSuspended { get; private set; }

    public void Pump(Stage stage)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (ToInput(next) is { } input)
                Input.Send(input);
            else
                HandleLifeCycle(next.Type, stage);
        }
    }

    /// <summary>SDL counts the caret in characters, the engine in UTF-16 units; a negative one means the end.</summary>
    private static InputEvent.Composition ToComposition(SDL_TextEditingEvent edit)
    {
        var text = edit.GetText() ?? "";
        var caret = edit.start < 0
            ? text.Length
            : text.EnumerateRunes().Take(edit.start).Sum(character => character.Utf16SequenceLength);
        return new InputEvent.Composition(text, caret);
    }

    private InputEvent? ToInput(SDL_Event next) => next.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMove(window.ToScreen(next.motion.x, next.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerDown(window.ToScreen(next.button.x, next.button.y), next.button.clicks),
        SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerUp(window.ToScreen(next.button.x, next.button.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent.PointerLeave(),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(new Vector2(next.wheel.x, next.wheel.y)),
        SDL_EVENT_KEY_DOWN =>
            new InputEvent.KeyDown(KeyMap.KeyOf(next.key.key), KeyMap.ModifiersOf(next.key.mod), next.key.repeat),
        SDL_EVENT_KEY_UP => new InputEvent.KeyUp(KeyMap.KeyOf(next.key.key), KeyMap.ModifiersOf(next.key.mod)),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Text(next.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => ToComposition(next.edit),
        _ => null,
    };

    private void HandleLifeCycle(SDL_EventType type, Stage stage)
    {
        switch (type)
        {
            case SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_QUIT:
                // The game may answer with a question, which nobody would see in a minimised window.
                if (IsSuspended)
                    window.Restore();

                stage.Quit();
                break;

            // Switching to another window is no suspension: the game stays in sight and goes on.
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                SetSuspended(true, stage);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN
                or SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetSuspended(false, stage);
                break;
        }
    }

    private void SetSuspended(bool isSuspended, Stage stage)
    {
        if (IsSuspended == isSuspended)
            return;

        IsSuspended = isSuspended;
        stage.SetFocus(!isSuspended);
    }
}
